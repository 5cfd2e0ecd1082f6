using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvel.App;

/// <summary>
/// The base library's code that runs one async method: its builder's start and awaits, and the box that keeps its state
/// machine across awaits. All of it is generic over the method's state machine, a struct of its own in a release build,
/// so it is compiled anew for each async method the first time that method runs, and a level switch starts several.
/// It is found by the names the compiler and the base library give these members; what is not found is left out.
/// </summary>
internal static class AsyncMachinery
{
    private const BindingFlags All = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Type? VoidResult = typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult");
    private static readonly Type? BuilderCore = typeof(Task).Assembly.GetType("System.Runtime.CompilerServices.AsyncMethodBuilderCore");

    /// <summary>The methods that run the async method whose state machine is <paramref name="stateMachine"/>; none for another type.</summary>
    public static IEnumerable<MethodBase> Of(Type stateMachine)
    {
        if (!typeof(IAsyncStateMachine).IsAssignableFrom(stateMachine)
            || stateMachine.GetField("<>t__builder", All)?.FieldType is not { } builder)
        {
            return [];
        }
        // The compiler keeps an awaiter of each kind the method awaits in a field of its own.
        Type[] awaiters = stateMachine.GetFields(All).Where(f => f.Name.StartsWith("<>u__", StringComparison.Ordinal))
            .Select(f => f.FieldType).Distinct().ToArray();
        Type? result = builder.IsGenericType ? builder.GetGenericArguments()[0] : VoidResult;
        Type? taskBuilder = result is null ? null : CodeWarmup.Close(typeof(AsyncTaskMethodBuilder<>).MakeGenericType, [result]);
        IEnumerable<MethodBase> steps = new[] { builder, BuilderCore, taskBuilder }.OfType<Type>().Distinct()
            .SelectMany(t => t.GetMethods(All)).Where(m => m.IsGenericMethodDefinition)
            .SelectMany(m => Arguments(m, stateMachine, awaiters).Select(arguments => CodeWarmup.Close(m.MakeGenericMethod, arguments)))
            .OfType<MethodBase>();
        Type? box = taskBuilder?.GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic) is { } definition
            ? CodeWarmup.Close(definition.MakeGenericType, [result!, stateMachine])
            : null;
        return box is null ? steps : steps.Concat(box.GetMethods(All | BindingFlags.DeclaredOnly)).Concat(box.GetConstructors(All | BindingFlags.DeclaredOnly));
    }

    // Start and the box take the state machine; the awaits take an awaiter and the state machine.
    private static IEnumerable<Type[]> Arguments(MethodInfo method, Type stateMachine, Type[] awaiters) =>
        method.GetGenericArguments().Length switch
        {
            1 => [[stateMachine]],
            2 => awaiters.Select(awaiter => new[] { awaiter, stateMachine }),
            _ => [],
        };
}
