using System.Reflection;
using Quorvel.App;

namespace Quorvel.Tests.App;

public sealed class CodeWarmupTests
{
    [Fact]
    public void The_warm_up_covers_the_games_assemblies_and_packages_but_not_the_base_library()
    {
        List<string?> names = CodeWarmup.Assemblies(typeof(GameContext).Assembly).Select(a => a.GetName().Name).ToList();

        Assert.Superset(new HashSet<string?> { "Quorvel", "Engine", "QV", "Vell", "NLua", "KeraLua", "Aether.Physics2D" }, names.ToHashSet());
        Assert.DoesNotContain(names, n => n!.StartsWith("System", StringComparison.Ordinal) || n == "netstandard");
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void Methods_that_cannot_be_compiled_without_type_arguments_or_a_body_are_left_out()
    {
        string[] names = CodeWarmup.CompilableMethods(typeof(Sample)).Select(m => m.Name).Order(StringComparer.Ordinal).ToArray();

        Assert.Equal([".ctor", "Plain", "Static"], names);
        Assert.Empty(CodeWarmup.CompilableMethods(typeof(List<>)));
        Assert.Empty(CodeWarmup.CompilableMethods(typeof(IDisposable)));
    }

    [Fact]
    public void Compiling_every_method_of_the_real_assemblies_finishes_without_throwing()
    {
        // The warm-up runs on a background thread, where an exception would end the program.
        int compiled = CodeWarmup.CompileAll(typeof(GameContext).Assembly);

        Assert.True(compiled > 1000, $"only {compiled} methods compiled");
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

        public abstract void Abstract();

        [System.Runtime.InteropServices.DllImport("libc")]
        private static extern int getpid();
    }
}
