/*
 * Runs level scripts from the fixtures folder against a `LevelStage`, whose command factory the
 * scripts see as the global `cmdFactory`. `RunScript` starts a script inside the host's scheduler,
 * the test then steps frames so that the started commands can go on, and `Globals` reads back what
 * the script left in Lua. The results are checked against the stage's world and log.
 */
using System.Numerics;
using Engine.Rendering;
using Quorvel.Commands;
using Quorvel.Scripting;
using Quorvel.Tests.Commands;
using QV.EventSystem;
using Vell.Lua.Binding;

namespace Quorvel.Tests.Scripting;

public sealed class LevelScriptTests : IDisposable
{
    private readonly LevelStage stage = new();
    private readonly LuaEnvAdapter lua = new();

    public LevelScriptTests() => lua.Global.Set("cmdFactory", stage.Factory);

    public void Dispose()
    {
        lua.Dispose();
        // The messenger is static, so a listener added by one test would still be called in later
        // ones unless it is removed here.
        Messenger.Cleanup(includePermanent: true);
    }

    [Fact]
    public void ALevelScriptBuildsActorsAndRunsASequenceWithLuaCallbacksToTheLevelsEnd()
    {
        bool completed = false;
        Messenger.AddListener(EventKey.LevelComplete, () => completed = true);

        bool ran = RunScript("Staging");
        // The frame limit turns a level that hangs into a failed assertion instead of an endless
        // test.
        bool ended = stage.Host.StepUntil(() => completed, maxFrames: 300);

        Assert.True(ran, string.Join("\n", stage.Log.Errors));
        // The message is built even when the check passes, so the script must leave a task in the
        // global `rootTask`.
        Assert.True(ended, "the level never completed: " + ((Task)Globals("rootTask")[0]!).Exception + " " + string.Join("\n", stage.Log.Entries));
        Assert.Equal(["three rounds", 3L], Globals("outcome", "rounds"));
        Assert.Equal(new Vector3(3, 0, 0), stage.World.FindActor("hero")!.Transform.Position);
        // A half turn about Y has a quaternion Y of 1 or -1, both the same rotation, so the sign
        // is dropped.
        Assert.True(MathF.Abs(stage.World.FindActor("hero")!.Transform.Rotation.Y) > 0.999f, "the hero should face right");
        TextMesh sign = stage.World.FindActor("sign")!.SceneObject.GetComponentInChildren<TextMesh>()!;
        Assert.Equal(("Hello", Color.FromBytes(0xFF, 0xCC, 0x00), 48), (sign.Text, sign.Color, sign.FontSize));
        Assert.Equal(new Vector3(-1, 5, 0), stage.World.FindActor("sign")!.Transform.Position);
        Assert.Empty(stage.Log.Errors);
        Assert.Contains("LevelCompleted", stage.Log.Informations);
    }

    [Fact]
    public void AMissingActorIsLoggedAndEndsTheSequenceWhileTheFrameLoopGoesOn()
    {
        bool ran = RunScript("MissingActor");
        stage.Host.Step(10);

        // The chunk itself succeeds: the missing actor shows up when the sequence runs, which ends
        // before `reached` is set.
        Assert.True(ran);
        Assert.True(stage.World.HasActor("hero"));
        Assert.Equal(["Actor id not found: villain"], stage.Log.Errors);
        Assert.Equal([null], Globals("reached"));
    }

    [Fact]
    public void AnErrorIsLoggedAtItsLineAndWhatTheScriptStartedBeforeItRunsOn()
    {
        bool ran = RunScript("RuntimeError");
        stage.Host.StepSeconds(1.2f);

        Assert.False(ran);
        string error = Assert.Single(stage.Log.Errors);
        Assert.Equal("[string \"Level Script\"]:5: attempt to call a nil value (method 'NoSuchOperation') (Levels/Test.lua, line 5)", error.Split('\n')[0]);
        Assert.Equal([null, true], Globals("after", "waited"));
    }

    private bool RunScript(string name)
    {
        string source = File.ReadAllText(Path.Combine(ScriptFixtures.Root, "Levels", name + ".lua"));
        bool ran = false;
        // `ran` is read without stepping a frame, so the scheduler has to call this delegate
        // before `Run` returns.
        stage.Host.Scheduler.Run(() =>
        {
            ran = new LevelScript(lua, stage.Host.Log).Run(source, "Levels/Test.lua");
            return Task.CompletedTask;
        });
        return ran;
    }

    /// <summary>
    /// Joins the names into one statement, such as `return outcome, rounds`, so values come back in
    /// the order asked and an unset global comes back as null.
    /// </summary>
    private object?[] Globals(params string[] names) =>
        lua.DoString("return " + string.Join(", ", names), "read").ToArray();
}
