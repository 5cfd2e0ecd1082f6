/*
 * Runs a fishing level script, drags its hook along a screen path and lets go, then waits for the
 * level-complete message and reads a script global.
 */
using Engine.Hosting;
using Quorvel.Tests.Worlds;
using QV.EventSystem;
using QV.Services;

namespace Quorvel.Tests.Mechanics.Rope;

public sealed class FishingLevelTests : IDisposable
{
    public void Dispose()
    {
        Messenger.Cleanup(includePermanent: true);
        ServiceLocator.Reset();
    }

    [Fact]
    public void TheFishingLevelCompletesWhenAFingerLetsGoOfTheHookOverTheFish()
    {
        var stage = new Commands.LevelStage();
        using var level = new ScriptedLevel(stage, "Rope", "FishingLevel");
        // The script's hook needs to be in place before its position is read for the drag.
        stage.Host.StepSeconds(1f);
        var hook = stage.World.FindActor("hook")!;

        stage.Host.Drag([WorldScene.ScreenOf(hook.Transform.Position), WorldScene.ScreenOf(new(1, 1, 0)), WorldScene.ScreenOf(new(3, 0, 0))]);
        bool completed = stage.Host.StepUntil(() => level.Completed, maxFrames: 60);

        // Checked first, so a script error shows its own log.
        Assert.True(level.Ran, string.Join("\n", stage.Log.Errors));
        Assert.True(completed, "the level never completed: " + string.Join("\n", stage.Log.Entries));
        Assert.Equal(true, level.Global("caught"));
    }
}
