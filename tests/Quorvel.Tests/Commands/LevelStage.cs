using Engine.Diagnostics;
using Engine.Hosting;
using Quorvel.Actors;
using Quorvel.Commands;
using Quorvel.Data;
using Quorvel.Models.Sheet;
using Quorvel.Tests.Worlds;
using Quorvel.Worlds;
using QV.EventSystem;

namespace Quorvel.Tests.Commands;

/// <summary>
/// A level scene with the "Track" world template loaded, a few actor templates and levels, and a command factory over
/// them; the message bus is clean when it is made.
/// </summary>
internal sealed class LevelStage : ICommandFactoryContext
{
    public LevelStage(bool loadTrack = true)
    {
        Messenger.Cleanup(includePermanent: true);
        Scene = new WorldScene();
        Scene.UsePool();
        ActorRepo = new SheetRepository<ActorData>(
            [
                new ActorData("Hero", "Raw", "", ["player"]),
                new ActorData("Sign", "Prefab", "Prefabs/Test/Label", null),
                new ActorData("Panel", "Sprite", "Sprites/RenderCheck/Panel", null),
                new ActorData("Ghost", "Prefab", "Prefabs/Test/NoSuchTemplate", null),
                new ActorData("Kip", "Spine", "Spine/Kip/Kip", null),
            ],
            Scene.Host.Log);
        WorldRepo = new WorldRepository(
            [
                new WorldData { Id = "1", WorldId = "meadow", TemplatePath = "Worlds/Test/Meadow", Release = true },
                new WorldData { Id = "2", WorldId = "lost", TemplatePath = "Worlds/Test/NoSuchWorld", Release = true },
            ],
            Scene.Host.Log);
        if (loadTrack)
        {
            Scene.LoadWorld("Worlds/Test/Track");
        }
        Factory = new CommandFactory(this, Scene.World);
    }

    public WorldScene Scene { get; }

    public HeadlessHost Host => Scene.Host;

    public World World => Scene.World;

    public MemoryLogSink Log => Scene.Log;

    public CommandFactory Factory { get; }

    public SheetRepository<ActorData> ActorRepo { get; }

    public WorldRepository WorldRepo { get; }

    public Quorvel.Progression.PlayerData PlayerData { get; } = new();

    /// <summary>Starts the command on the frame loop, as the level session does.</summary>
    public Task Start(Vell.Commands.ICommand command) => Host.Scheduler.Run(command.Execute);

    /// <summary>Runs the command to its end on the frame loop; it must end within a frame of starting.</summary>
    public Task RunNow(Vell.Commands.ICommand command)
    {
        Task run = Start(command);
        Host.Step();
        return run;
    }

    public IActor Create(string id, string templateId)
    {
        Task run = RunNow(Factory.CreateActor(id, templateId));
        Assert.True(run.IsCompletedSuccessfully, "the actor could not be created");
        return World.FindActor(id)!;
    }
}
