/*
 * Checks which .NET members Lua scripts can see, by asking `ScriptApi` for its member lists
 * without running any Lua. The first test follows the types reachable from `CommandFactory` and
 * judges their result types with `IsSafe`; the others look at single types.
 */
using System.Reflection;
using Quorvel.Commands;
using Vell.Commands;
using Vell.Lua;

namespace Quorvel.Tests.Scripting;

public sealed class ScriptApiTests
{
    [Fact]
    public void ScriptsReachOnlyTheFactoryCommandsCallbacksAndPlainValues()
    {
        // Methods and properties are flattened into one list of owner, member and result type, so
        // that a failure can name the member that gives away a type scripts should not get.
        IEnumerable<(Type Owner, MemberInfo Member, Type Result)> results = ScriptApi.ReachableFrom(typeof(CommandFactory))
            .SelectMany(type => ScriptApi.Of(type).Methods.Values.SelectMany(group => group)
                .Select(m => (type, (MemberInfo)m, m.ReturnType))
                .Concat(ScriptApi.Of(type).Properties.Values.Select(p => (type, (MemberInfo)p, p.PropertyType))));

        string[] leaks = results.Where(r => !IsSafe(r.Result)).Select(r => $"{r.Owner.Name}.{r.Member.Name}: {r.Result}").ToArray();

        Assert.Empty(leaks);
        // Keeps the check above from passing on a list that is empty or stops at the factory.
        Assert.Contains(typeof(Sequential), ScriptApi.ReachableFrom(typeof(CommandFactory)));
    }

    [Fact]
    public void PublicMembersWithoutTheMarkAreHidden()
    {
        ScriptType touchArea = ScriptApi.Of(typeof(TouchArea));

        Assert.True(touchArea.Has("isCompleted"));
        Assert.True(touchArea.Has("Execute"));
        Assert.False(touchArea.Has("Context"));
        Assert.False(touchArea.Has("Bounds"));
        Assert.False(touchArea.Has("GetType"));
        Assert.False(touchArea.Has("Clone"));
    }

    [Fact]
    public void OverloadsAreListedByAscendingParameterCount()
    {
        IReadOnlyList<MethodInfo> overloads = ScriptApi.Of(typeof(CommandFactory)).Overloads("CreateActor");

        Assert.Equal([1, 2], overloads.Select(m => m.GetParameters().Length));
    }

    /// <summary>
    /// `Task` is compared exactly, so a `Task` with a result counts as a leak, while any class that
    /// implements `ICommand` is accepted.
    /// </summary>
    private static bool IsSafe(Type type) =>
        type == typeof(void) || type.IsPrimitive || type == typeof(string) || type == typeof(Task)
        || type == typeof(Action) || type == typeof(Func<bool>) || typeof(ICommand).IsAssignableFrom(type);
}
