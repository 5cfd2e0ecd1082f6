/*
 * Writes scripts into a temporary mod folder and plays them as level 1 of a real session, with a
 * well-behaved level after it. `Stage` writes the file and builds the session, and `PlayThenNext`
 * also runs level 1 for some frames, moves on and lets level 2 run. The tests then read the
 * session's error list and its count of completed levels. They cover single errors, command trees
 * that do not wait, changes to the shared Lua state, and what the player sees after a script is
 * stopped.
 */
using QV.EventSystem;
using Vell.Lua.Binding;

namespace Quorvel.Tests.Session;

/// <summary>
/// Level scripts written to break the game, run as a mod's level 1 through the real session, Lua state and member
/// list. Whatever each does, the error log names the script and what happened, and level 2 still plays to its end.
/// The state's memory ceiling is 16 MB here, so that reaching it takes little time on a busy machine.
/// </summary>
public sealed class HostileScriptTests : IDisposable
{
    /// <summary>
    /// Serves both as the place the script is written to under the mod folder and as the name
    /// expected in the log. It hides the framework's `Path` class inside this class, which is why
    /// that one is written out as `System.IO.Path`.
    /// </summary>
    private const string Path = "Levels/Hostile/Level.lua";

    // Lets a command tree start before the hostile part runs, so that the part runs as a callback of the game.
    private const string Later = "local f = cmdFactory\nlocal s = f:Sequence() s:Add(f:WaitMillis(50))\n";

    private static readonly LuaLimits Limits = new() { MemoryBytes = 16L * 1024 * 1024 };

    /// <summary>
    /// xUnit creates a new instance for each case, so each case gets an empty folder of its own and
    /// `Dispose` removes it.
    /// </summary>
    private readonly DirectoryInfo mods = Directory.CreateTempSubdirectory("quorvel-hostile-");

    /// <summary>
    /// Each row holds a name for failure messages, the script, and a piece of text that exactly one
    /// logged error must contain. Rows that begin with `Later` do their work in a callback after a
    /// 50 ms wait, the others while the chunk loads. Some texts depend on numbers in the script:
    /// 1e300 is finite in Lua but too large for a 32-bit float, and a string of 2^22 characters
    /// doubled six times would reach 2^28, or 256 MiB, against a ceiling of 16 MiB.
    /// </summary>
    public static TheoryData<string, string, string> Cases() => new()
    {
        // Wrong calls, also after the same operation has been called right once.
        { "no function for Run", "cmdFactory:Run(12)", "Run: argument 1 (action) must be a function, not the number 12" },
        { "a string after a function", "cmdFactory:Run(function() end) cmdFactory:Run('not a function')", "Run: argument 1 (action) must be a function, not a string" },
        { "a number as a predicate", "cmdFactory:If(function() return true end) cmdFactory:If(5)", "If: argument 1 (condition) must be a function that returns a boolean, not the number 5" },
        { "a word for seconds", "cmdFactory:WaitSecs(1) cmdFactory:WaitSecs('two')", "WaitSecs: argument 1 (secs) must be a 32-bit whole number, not a string" },
        { "a word for an order", "cmdFactory:SetSortingOrder('x', 1) cmdFactory:SetSortingOrder('x', 'high')", "SetSortingOrder: argument 2 (order) must be a 32-bit whole number, not a string" },
        { "an infinite size", "cmdFactory:Scale('x', 1, math.huge, 1)", "Scale: argument 3 (scaleTo) must be a finite number, not the number inf" },
        { "a size too large for the game", "cmdFactory:Scale('x', 1, 1e300, 1)", "Scale: argument 3 (scaleTo) must be a finite number, not the number 1E+300" },
        { "a fraction for seconds", "cmdFactory:WaitSecs(1.5)", "WaitSecs: argument 1 (secs) must be a 32-bit whole number, not the number 1.5" },
        { "a missing id", "cmdFactory:RemoveActor()", "RemoveActor: argument 1 (actorId) must be a string, not nothing" },
        { "too many arguments", "cmdFactory:Sequence(1)", "Sequence takes 0 arguments, not 1" },
        { "a call with a dot", "cmdFactory.Sequence()", "Sequence must be called on a game object with ':'" },
        { "a malformed colour", "cmdFactory:DrawPattern('a', 1, 'p', 1, 1, '#12')", "DrawPattern: " },
        // Ways into the rest of the game.
        { "the context of a touch area", "local h = cmdFactory:TouchArea('Diff1', 1, 1, 0, 0, false).Context.Host", "attempt to index a nil value (field 'Context')" },
        { "the context of an eraser", "cmdFactory:EraseGame('e', 1, 'p', 1, 1, 1, 1).Context.PlayerData.CurrentLevelId = 14", "attempt to index a nil value (field 'Context')" },
        { "the actor of a fishing line", "local o = cmdFactory:Fishing('rope').Actor.SceneObject", "attempt to index a nil value (field 'Actor')" },
        { "the factory's world", "cmdFactory.world:FindPoint('x')", "attempt to index a nil value (field 'world')" },
        { "GetType", "cmdFactory:Sequence():GetType():GetMethods()", "attempt to call a nil value (method 'GetType')" },
        { "a callback's target", "local t = cmdFactory:Repeat():Break().Target.Calls", "attempt to index a nil value (field 'Target')" },
        { "assigning a member", "cmdFactory.Sequence = function() end", "a game object's members cannot be assigned ('Sequence')" },
        { "another metatable", "setmetatable(cmdFactory, {})", "cannot change a protected metatable" },
        { "luanet", "luanet.import_type('System.IO.File')", "attempt to index a nil value (global 'luanet')" },
        { "import", "import('System.IO')", "attempt to call a nil value (global 'import')" },
        { "import_type", "import_type('System.IO.File')", "attempt to call a nil value (global 'import_type')" },
        { "load_assembly", "load_assembly('System.IO')", "attempt to call a nil value (global 'load_assembly')" },
        { "io", "io.open('/etc/passwd')", "attempt to index a nil value (global 'io')" },
        { "os.execute", "os.execute('echo escaped')", "attempt to call a nil value (field 'execute')" },
        { "os.exit", "os.exit(1)", "attempt to call a nil value (field 'exit')" },
        { "require io", "require('io').open('/etc/passwd')", "module 'io' not found" },
        { "dofile", "dofile('/etc/passwd')", "attempt to call a nil value (global 'dofile')" },
        { "loadfile", "loadfile('/etc/passwd')", "attempt to call a nil value (global 'loadfile')" },
        { "string.dump", "load(string.dump(function() end))()", "attempt to call a nil value (field 'dump')" },
        { "a binary chunk", "assert(load('\\27Lua'))()", "attempt to load a binary chunk" },
        { "debug", "debug.sethook()", "attempt to call a nil value (field 'sethook')" },
        { "a finalizer", "setmetatable({}, { __gc = function() while true do end end })", "finalizers (__gc) are not available to scripts" },
        // Recursion.
        { "a group inside itself", "local w = cmdFactory:WaitAll() w:Add(w) w:Execute()", "Add: a command cannot be added to itself or to a command inside it" },
        { "two sequences inside each other", "local a, b = cmdFactory:Sequence(), cmdFactory:Sequence() a:Add(b) b:Add(a) a:Execute()", "Add: a command cannot be added to itself" },
        { "deep recursion", "local t = setmetatable({}, { __index = function(t, k) return t[k] end }) local x = t.x", "stack overflow" },
        { "a command run from its own callback", "local r r = cmdFactory:Run(function() r:Execute() end) r:Execute()", "callbacks nested more than 32 deep" },
        // Time.
        { "an endless loop", "while true do end", "was stopped" },
        { "an endless loop in pcall", "while true do pcall(function() while true do end end) end", "was stopped" },
        { "an endless loop in a coroutine", "coroutine.wrap(function() while true do end end)()", "was stopped" },
        { "an endless Run callback", Later + "s:Add(f:Run(function() while true do pcall(error) end end)) s:Execute()", "was stopped" },
        { "an endless condition", Later + "s:Add(f:If(function() while true do end end):Then(f:Run(function() end))) s:Execute()", "was stopped" },
        { "a backtracking pattern", "string.find(string.rep('a', 30), string.rep('a?', 30) .. string.rep('a', 30) .. 'b')", "string.find: the pattern is too complex" },
        // Memory.
        { "a quarter of a gigabyte", "local s = string.rep('x', 2^22) for i = 1, 6 do s = s .. s end", "not enough memory" },
        { "memory in a callback", Later + "s:Add(f:Run(function() local t, x = {}, string.rep('x', 2^22) for i = 1, 64 do t[i] = x .. i end end)) s:Execute()", "not enough memory" },
        { "one long repetition", "local s = string.rep('x', 2^28)", "string.rep: at most 4194304 repetitions" },
        // Plain errors.
        { "a syntax error", "local x = = 1", "unexpected symbol" },
        { "error at load", "error('boom at load')", "boom at load" },
        { "error in a callback", Later + "s:Add(f:Run(function() error('boom in a callback') end)) s:Execute()", "boom in a callback" },
        { "error in OnComplete", "cmdFactory:WaitMillis(50):OnComplete(function() error('boom on complete') end):Execute()", "boom on complete" },
    };

    public void Dispose()
    {
        // The messenger is static, so listeners registered during the session would otherwise
        // receive events from later tests.
        Messenger.Cleanup(includePermanent: true);
        mods.Delete(recursive: true);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGameLogsWhatTheScriptDidAndPlaysTheNextLevel(string name, string script, string logged)
    {
        SessionStage stage = PlayThenNext(script, "Session/Complete");

        // `Single` with a condition fails on no match and on several, so the error must be logged,
        // and logged once; unrelated errors are let through.
        string error = Assert.Single(stage.Errors, e => e.Contains(logged, StringComparison.Ordinal));
        // The opening bracket matches the form in which the script's place is added to a message,
        // path first and then the line.
        Assert.True(error.Contains("(" + Path, StringComparison.Ordinal), name + ": the error does not name the script: " + error);
        // None of the scripts in `Cases` completes its own level, so a count of 1 has to come from
        // level 2.
        Assert.True(stage.LevelCompletes == 1, name + ": level 2 did not complete after it; errors: " + string.Join("\n", stage.Errors));
    }

    // One command under two parents, forty levels deep: the top reaches it in 2^40 ways, and none of them waits.
    [Theory]
    [InlineData("Execute")]
    [InlineData("Undo")]
    public void ACommandTreeThatNeverWaitsIsStoppedAndTheNextLevelPlays(string run)
    {
        // The loop wraps the previous command twice in a new sequence, so 40 turns create just 40
        // sequences but 2^40 paths, about 1.1 trillion. `run` is pasted in as the method name, so
        // both directions of walking the tree are tried.
        SessionStage stage = PlayThenNext(
            "local f = cmdFactory local s = f:StartPlaying() for i = 1, 40 do local n = f:Sequence() n:Add(s) n:Add(s) s = n end s:" + run + "()",
            "Session/Complete",
            frames: 40);

        // However many paths are left when the tree is stopped, one error is expected for it.
        Assert.Single(stage.Errors, e => e.Contains("without waiting", StringComparison.Ordinal));
        Assert.True(stage.LevelCompletes == 1, "the next level did not complete: " + string.Join("\n", stage.Errors));
    }

    // What a level run could change in the Lua state that the levels after it share.
    public static TheoryData<string> Poisons() => new()
    {
        "_G.cmdFactory = nil",
        "string.rep = nil table.insert = nil math.floor = nil coroutine.create = nil",
        "getmetatable('').__index = {}",
        "rawset(cmdFactory, 'Sequence', 1)",
        "getmetatable(_ENV).__index.cmdFactory = nil",
        "load('string.upper = nil')()",
        "require('_G').cmdFactory = nil",
        "require('string').rep = nil",
        "package.loaded.string.upper = nil",
        "package.loaded['Levels/Hostile/Lib'] = { value = 'hijacked' }",
        "require('Levels/Hostile/Lib').value = 'poisoned'",
    };

    /// <summary>
    /// Level 1 does the damage and `Next.lua` looks for it. Its asserts come before the commands
    /// that complete the level, so a change that leaked through would raise an error there and
    /// leave the level unfinished.
    /// </summary>
    [Theory]
    [MemberData(nameof(Poisons))]
    public void WhatALevelChangesInTheSharedLuaStateNeverReachesTheNextLevel(string poison)
    {
        // The library and the next level must be in the mod folder before the session is built and
        // played. `Lib.lua` returns "clean", so any other value seen by level 2 comes from the
        // copy level 1 changed or replaced.
        Directory.CreateDirectory(System.IO.Path.Combine(mods.FullName, "Levels", "Hostile"));
        File.WriteAllText(System.IO.Path.Combine(mods.FullName, "Levels", "Hostile", "Lib.lua"), "return { value = 'clean' }");
        File.WriteAllText(System.IO.Path.Combine(mods.FullName, "Levels", "Hostile", "Next.lua"), """
            assert(cmdFactory.Sequence ~= 1, 'the factory')
            assert(string.rep('a', 2) == 'aa' and ('a'):upper() == 'A' and string.upper('a') == 'A', 'string')
            assert(math.floor(1.5) == 1 and type(coroutine.create) == 'function' and type(table.insert) == 'function', 'libraries')
            assert(require('Levels/Hostile/Lib').value == 'clean', 'the module')
            local f = cmdFactory
            local level = f:Sequence()
            level:Add(f:StopPlaying())
            level:Add(f:CompleteLevel())
            level:Execute()
            """);

        // Levels are named without the `Levels/` folder and the `.lua` ending, so this stands for
        // the `Next.lua` written above.
        SessionStage stage = PlayThenNext(poison, "Hostile/Next");

        Assert.True(stage.LevelCompletes == 1, "the next level did not complete: " + string.Join("\n", stage.Errors));
        // The search is limited to errors that name `Next.lua`, because a poison that is itself
        // refused may log an error for level 1.
        Assert.DoesNotContain(stage.Errors, e => e.Contains("Next.lua", StringComparison.Ordinal));
    }

    /// <summary>
    /// One script loops while its chunk loads and the other in a callback of a running sequence, so
    /// the button has to appear by both routes.
    /// </summary>
    [Theory]
    [InlineData("while true do end")]
    [InlineData(Later + "s:Add(f:Run(function() while true do end end)) s:Execute()")]
    public void AStoppedScriptLeavesThePlayerTheNextLevelButton(string script)
    {
        // Uses `Stage` and not `PlayThenNext`, because moving on would leave the very screen that
        // is to be checked.
        SessionStage stage = Stage(script, "Session/Complete");

        stage.SettleLoading();
        // The frames give the second script time to pass its 50 ms wait, enter the loop and be
        // stopped.
        stage.Host.Step(30);

        Assert.True(stage.Hud.BtnNextLevel!.SceneObject.ActiveSelf);
        Assert.Contains(stage.Errors, e => e.Contains("was stopped", StringComparison.Ordinal));
    }

    /// <summary>A session whose level 1 is <paramref name="script"/> (as a mod's) and level 2 the script <paramref name="next"/>.</summary>
    private SessionStage Stage(string script, string next)
    {
        // The folder has to exist before the file can be written; creating it again is harmless
        // when a test has already done so.
        Directory.CreateDirectory(System.IO.Path.Combine(mods.FullName, "Levels", "Hostile"));
        File.WriteAllText(System.IO.Path.Combine(mods.FullName, Path), script);
        // The limits are set through the callback that receives the session's context, and the
        // level name "Hostile/Level" leads to the file just written at `Path`.
        return new SessionStage(mods, context => context.ScriptLimits = Limits, "Hostile/Level", next);
    }

    /// <summary>Plays <paramref name="script"/> for some frames, then moves on to the next level and lets it run.</summary>
    private SessionStage PlayThenNext(string script, string next, int frames = 30)
    {
        // Loading is settled before the frames are counted, so `frames` is time given to the
        // script and not to the loading screen. The same is done after `NextLevel`, and the last
        // 10 frames let level 2 reach its end. Callers raise `frames` when level 1 needs longer to
        // be stopped.
        SessionStage stage = Stage(script, next);
        stage.SettleLoading();
        stage.Host.Step(frames);
        stage.NextLevel();
        stage.SettleLoading();
        stage.Host.Step(10);
        return stage;
    }
}
