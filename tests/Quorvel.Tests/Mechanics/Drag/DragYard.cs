using System.Numerics;
using Engine.Hosting;
using Quorvel.Actors;
using Quorvel.Audio;
using Quorvel.Commands;
using Quorvel.Tests.Audio;
using Quorvel.Tests.Commands;
using Quorvel.Tests.Worlds;
using QV.EventSystem;
using QV.Services;
using Vell.Commands;

namespace Quorvel.Tests.Mechanics.Drag;

/// <summary>
/// A level with the "Yard" world template (points Start (-3, -4), Slot (2, 0), Overlap (2.5, 0), Miss (-2, 2),
/// Centre (0, 0) and Raised (2, 0, 1)), a vibration service over a recording device, and a scripted finger that drags
/// actors by their world positions (128 pixels per unit).
/// </summary>
internal sealed class DragYard : IDisposable
{
    public DragYard()
    {
        Stage = new LevelStage(loadTrack: false);
        Stage.Scene.LoadWorld("Worlds/Test/Yard");
        ServiceLocator.Register<IVibrationService>(new VibrationSimple(Device));
    }

    public LevelStage Stage { get; }

    public HeadlessHost Host => Stage.Host;

    public CommandFactory Factory => Stage.Factory;

    public RecordingVibrationDevice Device { get; } = new();

    /// <summary>Weak vibration pulses so far.</summary>
    public int Pulses => Device.Calls.Count(c => c == "VibratePop");

    public void Dispose()
    {
        Messenger.Cleanup(includePermanent: true);
        ServiceLocator.Reset();
    }

    /// <summary>A touchable panel (0.96 units square) at <paramref name="at"/>, made draggable by the factory's commands.</summary>
    public IActor Draggable(string id, Vector3 at, bool lockX = false, bool lockY = false) =>
        MakeDraggable(Stage.Create(id, "Panel"), at, lockX, lockY);

    /// <summary>A draggable actor of the "Scanner" kind: a lens 2.56 units across, touchable on the lens.</summary>
    public IActor Scanner(string id, Vector3 at) => MakeDraggable(Stage.Scene.Build(id, "Scanner", "Prefabs/Test/Lens")!, at);

    private IActor MakeDraggable(IActor actor, Vector3 at, bool lockX = false, bool lockY = false)
    {
        actor.Transform.Position = at;
        Run(Factory.AllowInput(actor.Id, true));
        Run(Factory.AllowDrag(actor.Id, true, lockX, lockY));
        return actor;
    }

    /// <summary>Runs a command that ends within a frame and requires it to have completed.</summary>
    public void Run(BaseCommand command) => Assert.True(Stage.RunNow(command).IsCompletedSuccessfully, command.GetType().Name + " did not complete");

    public Task Start(BaseCommand command) => Stage.Start(command);

    /// <summary>Presses on the actor, moves the finger to each world point in its own frame, and lifts it.</summary>
    public void DragTo(IActor actor, params Vector3[] path)
    {
        PickUp(actor);
        foreach (Vector3 point in path)
        {
            MoveTo(point);
        }
        Drop();
    }

    /// <summary>Lifts the finger.</summary>
    public void Drop() => Host.Up();

    public void PickUp(IActor actor) => Host.Down(WorldScene.ScreenOf(actor.Transform.Position));

    public void MoveTo(Vector3 world) => Host.Move(WorldScene.ScreenOf(world));
}
