/*
 * Plays a Lua level made of a code quiz followed by a coin quiz, with answer probes in place of
 * tappable actors. The constructor publishes the command factory and the probes as Lua globals
 * before the script runs, and both sides reach the same probe by its name. Picks then advance the
 * level, while the refused and paid globals and the LevelComplete message show how far it has
 * come.
 */
using Quorvel.Scripting;
using Vell.Lua.Binding;
using Quorvel.Tests.Commands;
using Quorvel.Tests.Scripting;
using QV.EventSystem;

namespace Quorvel.Tests.Mechanics.Quiz;

public sealed class QuizScriptTests : IDisposable
{
    private readonly LevelStage stage = new(loadTrack: false);
    private readonly LuaEnvAdapter lua = new();
    private readonly AnswerProbes answers = new();
    private bool levelComplete;

    public QuizScriptTests()
    {
        lua.Global.Set("cmdFactory", stage.Factory);
        lua.Global.Set("answers", answers);
        Messenger.AddListener(EventKey.LevelComplete, () => levelComplete = true);
    }

    public void Dispose()
    {
        lua.Dispose();
        Messenger.Cleanup(includePermanent: true);
    }

    [Fact]
    public void ALevelOfTwoQuizzesCompletesOnlyWhenTheRightAnswersArePicked()
    {
        string source = File.ReadAllText(Path.Combine(ScriptFixtures.Root, "Levels", "Quiz", "CodeAndCoins.lua"));
        bool ran = false;
        stage.Host.Scheduler.Run(() =>
        {
            ran = new LevelScript(lua, stage.Host.Log).Run(source, "Levels/Test.lua");
            return Task.CompletedTask;
        });
        Assert.True(ran, string.Join("\n", stage.Log.Errors));

        Pick("one", "three", "two");
        Assert.True(answers.Get("three").Armed, "a wrong code arms every button again");
        Assert.False(answers.Get("coin2").Armed, "the coins wait for the code");

        // The right code arms the coins. Submitting coin2 alone is refused once, and paid has not
        // been set yet, so it reads as null.
        Pick("three", "one", "two", "coin2", "till");
        Assert.Equal([1L, null], Globals("refused", "paid"));
        Assert.False(levelComplete);

        Pick("coin5", "coin2", "till");
        stage.Host.Step(3);

        Assert.Equal([1L, true], Globals("refused", "paid"));
        Assert.True(levelComplete, string.Join("\n", stage.Log.Entries));
    }

    private void Pick(params string[] names)
    {
        foreach (string name in names)
        {
            // Picking a probe that is not waiting would do nothing and say nothing, so the helper
            // fails at the exact name where the script and the test part ways.
            Assert.True(answers.Get(name).Armed, name + " is not waiting for a pick");
            answers.Get(name).Pick();
            stage.Host.Step(2);
        }
    }

    private object?[] Globals(params string[] names) => lua.DoString("return " + string.Join(", ", names), "read").ToArray();
}
