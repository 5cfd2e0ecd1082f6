/*
 * Runs the DrawAndErase.lua level script against a headless stage and solves it with simulated
 * strokes: first a drawing, then a scratch card. The constructor hands the script its command
 * factory, so that happens before the script runs. Each stroke is followed by frame steps, and the
 * results are read back as Lua globals, as the count of LevelComplete messages and from the
 * stage's log.
 */
using System.Numerics;
using Quorvel.Scripting;
using Quorvel.Tests.Scripting;
using QV.EventSystem;
using Vell.Lua.Binding;

namespace Quorvel.Tests.Mechanics.Erase;

public sealed class DrawAndEraseLevelTests : IDisposable
{
    private readonly PuzzleStage stage = new();
    private readonly LuaEnvAdapter lua = new();

    public DrawAndEraseLevelTests() => lua.Global.Set("cmdFactory", stage.Stage.Factory);

    public void Dispose()
    {
        lua.Dispose();
        // Listeners hang on the static Messenger rather than on this instance, so they would
        // outlive the test if they were not removed here.
        Messenger.Cleanup(includePermanent: true);
    }

    [Fact]
    public void ALevelOfADrawingAndAScratchCardCompletesWhenThePlayerSolvesBoth()
    {
        int completions = 0;
        Messenger.AddListener(EventKey.LevelComplete, () => completions++);
        string source = File.ReadAllText(Path.Combine(ScriptFixtures.Root, "Levels", "DrawAndErase.lua"));
        bool ran = false;
        stage.Host.Scheduler.Run(() =>
        {
            ran = new LevelScript(lua, stage.Host.Log).Run(source, "Levels/Test.lua");
            return Task.CompletedTask;
        });
        stage.Host.Step();
        Assert.True(ran, string.Join("\n", stage.Stage.Log.Errors));

        // This path crosses (0, 0) where the stage's point D_2 lies at (0, 2), so the drawing must
        // stay unsolved; the next stroke goes through D_2.
        stage.Stroke(new(-2, 0), new(0, 0), new(2, 0));
        stage.Host.Step();
        bool drawnAfterMiss = (bool)Globals("drawn")[0]!;
        stage.Stroke(new(-2, 0), new(0, 2), new(2, 0));
        stage.Host.Step(2);
        bool drawnAfterHit = (bool)Globals("drawn")[0]!;
        stage.Stroke(new(-1.5f, 0), new(0, 0));
        stage.Host.Step(2);
        int completionsWhileHalfErased = completions;
        stage.Stroke(new Vector2(1.5f, 0));
        stage.Host.Step(2);

        Assert.Equal((false, true, 0), (drawnAfterMiss, drawnAfterHit, completionsWhileHalfErased));
        Assert.Equal(1, completions);
        Assert.False(stage.Stage.World.HasActor("pen"));
        Assert.Empty(stage.Stage.Log.Errors);
        Assert.Contains("LevelCompleted", stage.Stage.Log.Informations);
    }

    private object?[] Globals(params string[] names) => lua.DoString("return " + string.Join(", ", names), "read").ToArray();
}
