using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.Raylib.Window;
using Quorvel.App;
using Quorvel.Config;
using Quorvel.Desktop.Hosting;
using Quorvel.Desktop.Tests.Support;

namespace Quorvel.Desktop.Tests.Window;

/// <summary>The shipped game in a real window, its level scene left and loaded again and again.</summary>
[Collection(WindowCollection.Name)]
public sealed class SceneReloadWindowTests : IDisposable
{
    private const int Reloads = 15;

    // Loads before the counts are taken: the first ones upload the pictures, fonts and screens for good, and the
    // process's memory grows over the first four.
    private const int WarmUpReloads = 5;

    // Two view textures kept by every load would add about 12 MB a load here; after the warm-up the process stays
    // within a megabyte or two.
    private const long ProcessMemoryMargin = 32L * 1024 * 1024;

    private readonly string folder = DesktopProcess.TempFolder();
    private readonly MemoryLogSink log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void Loading_the_level_scene_again_and_again_keeps_the_gpu_textures_and_the_process_memory_flat()
    {
        var host = new RaylibHost(
            new GameHostOptions { Log = new Log(log), DataDirectory = folder, ContentRoots = [ContentFolder.Locate(AppContext.BaseDirectory)!] },
            new RaylibWindowOptions());
        var reloader = new SceneObject("Reloader", host).AddComponent<LevelSceneReloader>();
        reloader.SceneObject.DontDestroyOnLoad();
        reloader.Loads = WarmUpReloads + Reloads;
        GameScenes.Start(host, h => new GameServices(h, GameSettings.Load(folder, h.Log), new GameOptions { StartLevel = 1 }));

        host.Run(maxFrames: reloader.Loads * LevelSceneReloader.MaxFramesPerLoad);

        Assert.True(reloader.Loaded.Count == reloader.Loads, $"only {reloader.Loaded.Count} loads of the level scene ran:\n" + string.Join("\n", log.Errors.TakeLast(10)));
        // The home screen draws one camera at most; the level draws its two views' cameras (in its first frames: they
        // are not drawn again while the pictures stay as they are).
        Assert.All(reloader.Loaded, load => Assert.True(load.CamerasDrawn >= 2, "the level's two picture views were not drawn"));
        LevelSceneReloader.Counts settled = reloader.Loaded[WarmUpReloads - 1];
        Assert.All(reloader.Loaded.Skip(WarmUpReloads), load => Assert.Equal(settled.GpuTextures, load.GpuTextures));
        long grown = reloader.Loaded[^1].ProcessBytes - settled.ProcessBytes;
        Assert.True(grown < ProcessMemoryMargin, $"the process grew by {grown / 1024 / 1024} MB over {Reloads} loads");
    }

    /// <summary>
    /// Once each load of the level scene has settled (its level running, its views drawn for some frames), notes the
    /// GPU textures, the most cameras drawn in one frame since the load was asked for and the process's memory, then
    /// asks for the scene again; after the last load it ends the run.
    /// </summary>
    private sealed class LevelSceneReloader : Component
    {
        public const int MaxFramesPerLoad = 1200;

        // Frames drawn after a load settles before its counts are taken.
        private const int SettleFrames = 10;

        private GameplayScene? counted;
        private int settled;
        private int mostCamerasDrawn;

        public readonly record struct Counts(int GpuTextures, int CamerasDrawn, long ProcessBytes);

        public int Loads { get; set; }

        public List<Counts> Loaded { get; } = new();

        protected override void Update()
        {
            var renderer = (RaylibRenderer)Host.Renderer!;
            mostCamerasDrawn = Math.Max(mostCamerasDrawn, renderer.CamerasDrawnLastFrame);
            if (Host.FindObjectOfType<GameplayScene>() is not { IsLoading: false, CurrentLevel: not null } scene || scene == counted
                || Host.FindObjectOfType<GameContext>() is not { } context)
            {
                settled = 0;
                return;
            }
            if (++settled < SettleFrames)
            {
                return;
            }
            counted = scene;
            Loaded.Add(new Counts(renderer.GpuTextureCount, mostCamerasDrawn, SettledProcessBytes()));
            mostCamerasDrawn = 0;
            if (Loaded.Count == Loads)
            {
                Host.Quit();
                return;
            }
            context.LoadSceneTypeAsync(GameScenes.GameplayController);
        }

        private static long SettledProcessBytes()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            using Process self = Process.GetCurrentProcess();
            return self.WorkingSet64;
        }
    }
}
