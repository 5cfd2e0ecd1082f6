using Engine.Frame;
using Engine.Rendering;
using QV.EventSystem;
using Quorvel.Commands;

namespace Quorvel.Tests.EndToEnd;

public sealed class LevelPicturesTests
{
    [Fact]
    public void A_solved_level_gets_the_next_levels_pictures_ready_and_a_restart_its_own()
    {
        using var folder = new GameFolder();
        (_, PreparingRenderer renderer) = StartFirstLevel(folder);

        Messenger.Broadcast(EventKey.Restart);
        string[] own = renderer.Take();
        Messenger.Broadcast(EventKey.LevelComplete);
        string[] next = renderer.Take();

        Assert.Equal(["DifferentLevel2/Picture1.png", "DifferentLevel2/Picture2.png"], next);
        Assert.Equal(["DifferentLevel1/Picture1.png", "DifferentLevel1/Picture2.png"], own);
    }

    [Theory]
    [InlineData(2, new[] { "DifferentLevel3/Background.png", "Atlases/DifferentLevel3.png" })]
    [InlineData(8, new[] { "DifferentLevel9/Background.png", "DifferentLevel9/Key.png" })]
    public void The_pictures_of_the_actors_that_the_next_levels_script_creates_are_got_ready_too(int solved, string[] expected)
    {
        using var folder = new GameFolder();
        (Player player, PreparingRenderer renderer) = StartFirstLevel(folder);
        player.Run.Host.FindObjectOfType<Quorvel.App.GameContext>()!.PlayerData.CurrentLevelId = solved;

        Messenger.Broadcast(EventKey.LevelComplete);

        Assert.Equal(expected, renderer.Take());
    }

    /// <summary>The game started on <paramref name="folder"/>, its first level loaded, drawn from now on by a renderer that notes what it is asked to get ready.</summary>
    private static (Player Player, PreparingRenderer Renderer) StartFirstLevel(GameFolder folder)
    {
        Player player = folder.Start();
        GameplayScene scene = player.Run.Host.FindObjectOfType<GameplayScene>()!;
        player.WaitFor(() => !scene.IsLoading, "the first level never finished loading");
        var renderer = new PreparingRenderer();
        player.Run.Host.Renderer = renderer;
        return (player, renderer);
    }

    /// <summary>Draws nothing; notes the pictures it is asked to get ready.</summary>
    private sealed class PreparingRenderer : IFrameRenderer
    {
        private readonly List<Texture2D> prepared = new();

        public void Render(GameHost host)
        {
        }

        public void Prepare(Texture2D texture) => prepared.Add(texture);

        /// <summary>The pictures asked for since the last call, as their folder and file name, in order.</summary>
        public string[] Take()
        {
            string[] names = prepared.Select(p => Path.GetFileName(Path.GetDirectoryName(p.SourcePath)) + "/" + Path.GetFileName(p.SourcePath)).ToArray();
            prepared.Clear();
            return names;
        }
    }
}
