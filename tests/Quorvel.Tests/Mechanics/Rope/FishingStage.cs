using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Quorvel.Actors;
using Quorvel.Audio;
using Quorvel.Commands;
using Quorvel.Tests.Audio;
using Quorvel.Tests.Commands;
using Quorvel.Tests.Worlds;
using QV.Services;
using Roper;

namespace Quorvel.Tests.Mechanics.Rope;

/// <summary>
/// A level with a rod and a hook (raw actors) at the given places, a recording vibration motor, and helpers that
/// drag the hook by a scripted finger in world coordinates.
/// </summary>
internal sealed class FishingStage
{
    public FishingStage(Vector3 rod, Vector3 hook)
    {
        Stage = new LevelStage();
        ServiceLocator.Register<IVibrationService>(new VibrationSimple(Motor));
        Rod = Stage.Scene.Build("rod", "Raw")!;
        Rod.Transform.Position = rod;
        Hook = Stage.Scene.Build("hook", "Raw")!;
        Hook.Transform.Position = hook;
    }

    public LevelStage Stage { get; }

    public HeadlessHost Host => Stage.Host;

    public RecordingVibrationDevice Motor { get; } = new();

    public IActor Rod { get; }

    public IActor Hook { get; }

    public Fishing Fishing { get; private set; } = null!;

    public RopeHook Line => Fishing.Actor!.SceneObject.GetComponentInChildren<RopeHook>()!;

    public SpringJoint2D Spring => Rod.SceneObject.GetComponent<SpringJoint2D>()!;

    public Vector3 HookAt => Hook.Transform.Position;

    public int Pulses => Motor.Calls.Count(c => c == "VibratePop");

    public int Stops => Motor.Calls.Count(c => c == "Cancel");

    /// <summary>Adds a named point to the loaded world template.</summary>
    public void AddPoint(string name, Vector3 position)
    {
        var point = new Engine.Objects.SceneObject(name, Host);
        point.Transform.SetParent(Stage.Scene.View.Root.GetChild(0).Find("Points")!);
        point.Transform.Position = position;
    }

    /// <summary>Builds the command with its springs and starts it on the frame loop.</summary>
    public Task Start(Func<Fishing, Fishing>? setUp = null)
    {
        Fishing = Stage.Factory.Fishing("line").AsSprings("rod", "hook");
        setUp?.Invoke(Fishing);
        Task run = Stage.Start(Fishing);
        Host.Step();
        return run;
    }

    /// <summary>Presses on the hook, drags it to <paramref name="to"/> in a few frames and holds it there a moment.</summary>
    public void DragTo(Vector3 to, int frames = 5)
    {
        Vector3 from = HookAt;
        Host.Down(WorldScene.ScreenOf(from));
        for (int i = 1; i <= frames; i++)
        {
            Host.Move(WorldScene.ScreenOf(Vector3.Lerp(from, to, i / (float)frames)));
        }
    }

    public void DragAndRelease(Vector3 to)
    {
        DragTo(to);
        Host.Up();
    }
}
