using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Templates;
using Quorvel.Actors;
using QV.Audio;
using Quorvel.Commands;
using Quorvel.Data;
using Quorvel.Models.Sheet;
using Quorvel.Scripting;
using Quorvel.Tests.Data;
using Quorvel.Tests.Worlds;
using QV.EventSystem;
using QV.Services;
using RSD;
using Vell.Lua.Binding;

namespace Quorvel.Tests.Levels;

/// <summary>
/// A shipped level as the level session runs it: the shipped sheets' actor and world rows, the level's script from
/// content/Levels run as one chunk with the one global "cmdFactory", the sound controller, and the level camera of
/// the game (11 units half-height) over a 1024 x 2048 screen. Fingers are placed at world points.
/// </summary>
internal sealed class ShippedLevel : ICommandFactoryContext, IDisposable
{
    private readonly LuaEnvAdapter lua = new();

    public ShippedLevel(int number)
    {
        Messenger.Cleanup(includePermanent: true);
        Scene = new WorldScene();
        Scene.UsePool();
        Scene.Camera.OrthographicSize = 11;
        Host.Resources.Components.RegisterAssembly(typeof(AudioSource).Assembly);
        Host.Resources.Load<IObjectTemplate>("Sound/Templates/SoundController")!.Instantiate();
        var log = new Log(Scene.Log);
        RSDAsset asset = RSDAssetReader.Read(File.ReadAllText(ContentPaths.Data("GameData.json")), log);
        Assert.True(asset.Init(null, new RSDSerializerDefaultMini(new RSDConverterAOT(), log)));
        ActorRepo = new SheetRepository<ActorData>(asset.GetSheet<ActorData>(), log);
        WorldRepo = new WorldRepository(asset.GetSheet<WorldData>(), log);
        Row = WorldRepo.Get(number.ToString(System.Globalization.CultureInfo.InvariantCulture))!;
        Factory = new CommandFactory(this, Scene.World);
        lua.Global.Set("cmdFactory", Factory);
        Messenger.AddListener(EventKey.LevelComplete, () => Completed = true);
        string source = File.ReadAllText(Path.Combine(ContentPaths.Root, "content", "Levels", Row.LuaFile + ".lua"));
        Host.Scheduler.Run(() =>
        {
            Ran = new LevelScript(lua, Host.Log).Run(source, "Levels/Test.lua");
            return Task.CompletedTask;
        });
        Host.Step();
    }

    public WorldScene Scene { get; }

    public HeadlessHost Host => Scene.Host;

    public WorldData Row { get; }

    public CommandFactory Factory { get; }

    public SheetRepository<ActorData> ActorRepo { get; }

    public WorldRepository WorldRepo { get; }

    public Quorvel.Progression.PlayerData PlayerData { get; } = new();

    /// <summary>True when the chunk ran without an error.</summary>
    public bool Ran { get; private set; }

    /// <summary>True once "lvcom" went out.</summary>
    public bool Completed { get; private set; }

    /// <summary>The log, for failure messages.</summary>
    public string Entries => string.Join("\n", Scene.Log.Entries);

    /// <summary>
    /// The number of the shipped level whose script's first line ("-- Level N: theme.") contains
    /// <paramref name="theme"/>, so that a test follows its level when levels are added before it.
    /// </summary>
    public static int Numbered(string theme)
    {
        foreach (string file in Directory.GetFiles(Path.Combine(ContentPaths.Root, "content", "Levels"), "Level*.lua"))
        {
            string first = File.ReadLines(file).First();
            if (first.Contains(theme, StringComparison.Ordinal))
            {
                return int.Parse(first["-- Level ".Length..first.IndexOf(':', StringComparison.Ordinal)], System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        throw new InvalidOperationException("No shipped level is about " + theme);
    }

    public IActor Actor(string id) => Scene.World.FindActor(id) ?? throw new InvalidOperationException("No actor " + id + ":\n" + Entries);

    public Vector3 Point(string name) => Scene.World.FindPoint(name).Position;

    public Vector2 Screen(Vector3 world)
    {
        Vector3 screen = Scene.Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Presses at the first world point, moves through the others one frame each, and lifts.</summary>
    public void Drag(params Vector3[] path) => Host.Drag(path.Select(Screen).ToList());

    /// <summary>Drags the actor from where it stands to <paramref name="to"/> in a dozen even steps and lets go.</summary>
    public void DragTo(string actorId, Vector3 to)
    {
        Vector3 from = Actor(actorId).Transform.Position;
        Drag([.. Enumerable.Range(0, 13).Select(i => Vector3.Lerp(from, to, i / 12f))]);
    }

    public void Down(Vector3 world) => Host.Down(Screen(world));

    public void Move(Vector3 world) => Host.Move(Screen(world));

    public void Up() => Host.Up();

    /// <summary>Steps until the level completes, at most <paramref name="seconds"/> of game time.</summary>
    public bool StepUntilComplete(float seconds = 3f) => Host.StepUntil(() => Completed, (int)(seconds * 60));

    public void Dispose()
    {
        lua.Dispose();
        Messenger.Cleanup(includePermanent: true);
        ServiceLocator.Reset();
    }
}
