/*
 * Plays the scripted "Bridge" level headlessly from loading to completion. Two seconds of stepping
 * let the rope hang before its middle is read, then a finger drags the hook there and the host
 * steps until the level reports completion.
 */
using Engine.Hosting;
using Engine.Rendering;
using Quorvel.Tests.Worlds;
using QV.EventSystem;
using QV.Services;
using Roper;

namespace Quorvel.Tests.Mechanics.Bridge;

public sealed class BridgeLevelTests : IDisposable
{
    public void Dispose()
    {
        // The messenger and the service locator are static, so listeners, permanent ones included,
        // and services would otherwise carry over into the next test.
        Messenger.Cleanup(includePermanent: true);
        ServiceLocator.Reset();
    }

    [Fact]
    public void TheBridgeLevelHangsAWhiteBridgeAndCompletesWhenTheHookIsLetGoOnItsMiddle()
    {
        var stage = new Commands.LevelStage();
        using var level = new ScriptedLevel(stage, "Bridge", "BridgeLevel");
        stage.Host.StepSeconds(2f);
        RopeBridge bridge = stage.World.WorldView.Root.SceneObject.GetComponentInChildren<RopeBridge>()!;
        var middle = bridge.lineRenderer!.GetPosition(12);
        var hook = stage.World.FindActor("hook")!;

        stage.Host.Drag([WorldScene.ScreenOf(hook.Transform.Position), WorldScene.ScreenOf(middle + new System.Numerics.Vector3(0, 0.2f, 0))]);
        // The frame limit turns a level that never completes into a failed assertion instead of an
        // endless loop.
        bool completed = stage.Host.StepUntil(() => level.Completed, maxFrames: 60);

        Assert.True(level.Ran, string.Join("\n", stage.Log.Errors));
        Assert.Equal(Color.White, bridge.lineRenderer.StartColor);
        Assert.True(middle.Y < 0.5f, $"the bridge should sag below its posts at y = 1, its middle is at {middle}");
        Assert.True(completed, "the level never completed: " + string.Join("\n", stage.Log.Entries));
    }
}
