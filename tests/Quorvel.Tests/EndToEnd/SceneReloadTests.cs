/*
 * Loads the level scene over and over in one run and compares live render textures and managed
 * memory with a baseline. The counting renderer goes in first, then one reload, so that the
 * baseline holds a scene drawn wholly through it. Reload returns only once a different HUD is up.
 */
using Quorvel.App;
using Quorvel.UI.Screens;
using Quorvel.Tests.App;
using Quorvel.Tests.Support;

namespace Quorvel.Tests.EndToEnd;

public sealed class SceneReloadTests
{
    [Fact]
    public void Leaving_and_loading_the_level_scene_fifty_times_keeps_its_render_textures_and_heap_flat()
    {
        using var folder = new GameFolder();
        Player player = folder.Start();
        var renderer = new CountingRenderer();
        player.Run.Host.Renderer = renderer;
        Reload(player);
        int targets = renderer.LiveTargets;
        long heap = SettledHeap();

        for (int i = 0; i < 50; i++)
        {
            Reload(player);
        }

        Assert.True(targets > 0, "the level scene draws no camera into a texture");
        Assert.Equal(targets, renderer.LiveTargets);
        long grown = SettledHeap() - heap;
        // The limit is a total: 5 MB over 50 reloads allows about 100 KB each.
        Assert.True(grown < 5 * 1024 * 1024, $"the managed heap grew by {grown / 1024} KB over 50 reloads");
    }

    private static void Reload(Player player)
    {
        GameplayPresenter before = player.Hud;
        player.Context.LoadSceneTypeAsync(GameScenes.GameplayController);
        player.WaitFor(() => player.Run.Host.FindObjectOfType<GameplayPresenter>() is { } now && now != before
            && now.HasViewPresenter<HomePresentor>(), "the level scene was not entered again");
        player.Run.Host.Step(3);
    }

    private static long SettledHeap()
    {
        // The second collection frees objects that had to wait for their finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
