/*
 * Plays a Lua level of drags and a scan through to its end. The script reaches the yard's commands
 * through the global cmdFactory and creates the actors that the scripted finger then drags. The
 * outcome is read from the LevelComplete message, the Lua globals, the final positions and the
 * log.
 */
using System.Numerics;
using Quorvel.Actors;
using Quorvel.Scripting;
using Quorvel.Tests.Scripting;
using QV.EventSystem;
using Vell.Lua.Binding;

namespace Quorvel.Tests.Mechanics.Drag;

public sealed class DragLevelScriptTests : IDisposable
{
    private readonly DragYard yard = new();
    private readonly LuaEnvAdapter lua = new();

    public DragLevelScriptTests() => lua.Global.Set("cmdFactory", yard.Factory);

    public void Dispose()
    {
        // Lua goes first because its globals still refer to the yard's factory.
        lua.Dispose();
        yard.Dispose();
    }

    [Fact]
    public void ALevelScriptOfDragsAndAScanCompletesWhenThePlayerSolvesIt()
    {
        int completions = 0;
        // Subscribed before the script runs, so that a completion sent too early would be counted
        // as well.
        Messenger.AddListener(EventKey.LevelComplete, () => completions++);
        Assert.True(RunScript("DragPuzzle"), string.Join("\n", yard.Stage.Log.Errors));
        yard.Host.Step();
        IActor key = yard.Stage.World.FindActor("key")!;

        // The key is dropped at an empty spot, then on the Miss point at (-2, 2), and last on Slot
        // at (2, 0).
        yard.DragTo(key, new Vector3(-3, -2, 0));
        Settle();
        yard.DragTo(key, new Vector3(-2, 2, 0));
        Settle();
        bool completedAfterWrongDrop = completions > 0;
        yard.DragTo(key, new Vector3(2, 0, 0));
        Settle();
        IActor lens = yard.Stage.World.FindActor("lens")!;
        yard.PickUp(lens);
        yard.MoveTo(Vector3.Zero);
        // The scan needs the lens held over the centre for a while, so time passes before the
        // finger lifts.
        yard.Host.StepSeconds(1.2f);
        yard.Drop();
        Settle();
        yard.DragTo(lens, new Vector3(2.5f, 0, 0));
        Settle();

        Assert.False(completedAfterWrongDrop);
        Assert.Equal(1, completions);
        // Lua integers arrive as long, hence 2L.
        Assert.Equal([2L, true], Globals("tries", "scanning"));
        Assert.Equal(new Vector3(2, 0, 0), key.Transform.Position);
        Assert.Equal(new Vector3(2.5f, 0, 0), lens.Transform.Position);
        Assert.Empty(yard.Stage.Log.Errors);
        Assert.Contains("LevelCompleted", yard.Stage.Log.Informations);
    }

    private void Settle() => yard.Host.StepSeconds(0.3f);

    private bool RunScript(string name)
    {
        string source = File.ReadAllText(Path.Combine(ScriptFixtures.Root, "Levels", name + ".lua"));
        bool ran = false;
        // The script runs inside the scheduler. The delegate awaits nothing, and the result is
        // right only because it has been invoked by the time Run returns.
        yard.Host.Scheduler.Run(() =>
        {
            ran = new LevelScript(lua, yard.Host.Log).Run(source, "Levels/Test.lua");
            return Task.CompletedTask;
        });
        return ran;
    }

    private object?[] Globals(params string[] names) => lua.DoString("return " + string.Join(", ", names), "read").ToArray();
}
