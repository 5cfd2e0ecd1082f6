/*
 * Checks which assemblies and methods CodeWarmup chooses to compile ahead of use, and that
 * preparing a method really compiles it. Some tests inspect the lists from Assemblies and
 * CompilableMethods; others run Compile or CompileAll and look at the count they return, once
 * against the runtime's own count of compiled methods. The private types are fixtures whose
 * constraints, modifiers and fields each try a rule of the selection, so adding or renaming a
 * member there can change an expected list.
 */
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using Quorvel.App;

namespace Quorvel.Tests.App;

public sealed class CodeWarmupTests
{
    [Fact]
    public void The_warm_up_covers_the_games_assemblies_and_packages_but_not_the_base_library()
    {
        List<string?> names = CodeWarmup.Assemblies(typeof(GameContext).Assembly).Select(a => a.GetName().Name).ToList();

        // Superset takes the required names first: all of these must be present, and further
        // assemblies may be.
        Assert.Superset(new HashSet<string?> { "Quorvel", "Engine", "QV", "Vell", "NLua", "KeraLua", "Aether.Physics2D" }, names.ToHashSet());
        Assert.DoesNotContain(names, n => n!.StartsWith("System", StringComparison.Ordinal) || n == "netstandard");
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    /// <summary>
    /// Expected names are in ordinal order, which puts ".ctor" first and capitals before "get_".
    /// Sample lacks ValueGeneric, whose struct constraint no class meets, Made, whose new() an
    /// interface such as IShape cannot meet, and Abstract and getpid, which have no body.
    /// ValuesOnly gives nothing because its own parameter must be a struct.
    /// </summary>
    public static TheoryData<Type, string[]> Fixtures => new()
    {
        { typeof(Sample), [".ctor", "Generic", "OfSample", "Plain", "Shaped", "Static"] },
        { typeof(Holder<>), [".ctor", "Keep", "get_Kept", "set_Kept"] },
        { typeof(ValuesOnly<>), [] },
        { typeof(Derived), [".ctor", ".ctor", "Keep", "Twice", "get_Kept", "set_Kept"] },
        { typeof(IDisposable), [] },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Generic_code_is_closed_over_classes_its_constraints_allow_and_methods_without_a_body_are_left_out(Type type, string[] expected)
    {
        List<MethodBase> methods = CodeWarmup.CompilableMethods(type).ToList();

        Assert.Equal(expected, methods.Select(m => m.Name).Order(StringComparer.Ordinal));
        // True for a method that is still open in its own type parameters or in those of its
        // declaring type; such a method cannot be compiled as it stands.
        Assert.DoesNotContain(methods, m => m.ContainsGenericParameters);
    }

    [Fact]
    public void Compiling_every_method_of_the_real_assemblies_finishes_without_throwing()
    {
        // The warm-up runs on a background thread, where an exception would end the program.
        int compiled = CodeWarmup.CompileAll(typeof(GameContext).Assembly);

        // A floor instead of an exact count, which would change with each method added to the
        // game. It catches a sweep that finishes quietly after finding almost nothing.
        Assert.True(compiled > 1000, $"only {compiled} methods compiled");
    }

    [Theory]
    [InlineData(typeof(Implementation))]
    [InlineData(typeof(Shared<>))]
    public void Prepared_methods_are_really_compiled(Type type)
    {
        // Counts this thread only, so tests running in parallel on other threads do not raise the
        // number.
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);

        int prepared = CodeWarmup.Compile(type);

        // Each fixture is compiled by this test alone, and nothing of it has run yet.
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        Assert.Equal(CodeWarmup.CompilableMethods(type).Count(), prepared);
        // At least as many, not exactly as many: the warm-up's own code may be compiled on this
        // thread during the same span.
        Assert.True(compiled >= prepared, $"{prepared} methods prepared, {compiled} compiled");
    }

    [Fact]
    public void Generic_types_held_over_value_types_come_with_their_nested_collections_and_those_over_classes_do_not()
    {
        // Keyed holds a Dictionary<Day, string> and a List<string>. Code for a value type argument
        // such as Day is compiled separately, while instantiations over classes share theirs, so
        // only the dictionary is expected, along with its value collection and that collection's
        // enumerator.
        List<MethodBase> methods = CodeWarmup.CompilableMethods(typeof(Keyed)).ToList();

        Assert.Contains(methods, m => m.DeclaringType == typeof(Dictionary<Day, string>) && m.Name == "TryGetValue");
        Assert.Contains(methods, m => m.DeclaringType == typeof(Dictionary<Day, string>.ValueCollection) && m.Name == "GetEnumerator");
        Assert.Contains(methods, m => m.DeclaringType == typeof(Dictionary<Day, string>.ValueCollection.Enumerator) && m.Name == "MoveNext");
        Assert.DoesNotContain(methods, m => m.DeclaringType == typeof(List<string>));
    }

    private enum Day
    {
        One,
        Two,
    }

    private sealed class Keyed
    {
        private readonly Dictionary<Day, string> names = new();
        private readonly List<string> spare = new();

        public string? Name(Day day) => names.GetValueOrDefault(day) ?? spare.FirstOrDefault();
    }

    [Fact]
    public void An_async_methods_state_machine_brings_the_base_librarys_code_that_runs_it()
    {
        // The state machine's type has a name that C# code cannot write, so it is reached through
        // the attribute on the async method.
        Type machine = typeof(CodeWarmupTests).GetMethod(nameof(YieldsAndDelays), BindingFlags.NonPublic | BindingFlags.Static)!
            .GetCustomAttribute<AsyncStateMachineAttribute>()!.StateMachineType;

        List<MethodBase> methods = CodeWarmup.CompilableMethods(machine).ToList();

        // Started, awaited once for each kind of awaiter, and kept in a box between the awaits.
        Assert.Contains(methods, m => m.Name == "Start" && m.GetGenericArguments().SequenceEqual([machine]));
        Assert.Contains(methods, m => m.Name == "AwaitUnsafeOnCompleted" && m.GetGenericArguments()[0] == typeof(YieldAwaitable.YieldAwaiter));
        Assert.Contains(methods, m => m.Name == "AwaitUnsafeOnCompleted" && m.GetGenericArguments()[0] == typeof(TaskAwaiter));
        Assert.Contains(methods, m => m.Name == "MoveNext" && m.DeclaringType!.Name.StartsWith("AsyncStateMachineBox", StringComparison.Ordinal)
            && m.DeclaringType.GetGenericArguments().Contains(machine));
        Assert.DoesNotContain(methods, m => m.ContainsGenericParameters);
        // Compile returns how many methods it prepared; equality means that none of the listed
        // ones was passed over.
        Assert.Equal(methods.Count, CodeWarmup.Compile(machine));
    }

    private static async Task YieldsAndDelays()
    {
        // The two awaits are there for their awaiter types, YieldAwaiter here and TaskAwaiter for
        // the delay. The method is only looked up by reflection and never run.
        await Task.Yield();
        await Task.Delay(1);
    }

    private interface IShape
    {
        int Corners(int sides);
    }

    private sealed class Implementation : IShape
    {
        public int Corners(int sides) => sides * 2 + 1;

        public override string ToString() => "implementation";
    }

    private abstract class Sample
    {
        public static void Static()
        {
        }

        public void Plain()
        {
        }

        public void Generic<T>()
        {
        }

        public void ValueGeneric<T>() where T : struct
        {
        }

        public void OfSample<T>() where T : Sample
        {
        }

        public void Shaped<T>() where T : IShape
        {
        }

        public void Made<T>() where T : IShape, new()
        {
        }

        public abstract void Abstract();

        [System.Runtime.InteropServices.DllImport("libc")]
        private static extern int getpid();
    }

    private class Holder<T>
    {
        public T? Kept { get; private set; }

        public void Keep(T value) => Kept = value;
    }

    private sealed class ValuesOnly<T> where T : struct
    {
        public T Value { get; set; }
    }

    /// <summary>
    /// Fixing T to string closes the inherited members, so they are listed with Derived's own. That
    /// is why ".ctor" is expected twice, once for each of the two classes.
    /// </summary>
    private sealed class Derived : Holder<string>
    {
        public void Twice(string value)
        {
            Keep(value);
            Keep(value);
        }
    }

    private sealed class Shared<T>
    {
        private readonly List<T> items = new();

        public void Add(T item) => items.Add(item);

        public override string ToString() => $"{items.Count} items";
    }
}
