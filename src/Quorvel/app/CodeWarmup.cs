using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvel.App;

/// <summary>
/// Compiles the methods of the program's own assemblies and the packages they use on a background thread, once per
/// process. Without it, code that a level is the first to run (its mechanic, its actors' input and colliders) is
/// compiled inside the frame that loads that level: the third level's first run spent 17 of its 22 ms compiling.
/// The base library is shipped precompiled and is left out.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    private static int started;

    /// <summary>Starts the warm-up from the assemblies <paramref name="root"/> references; later calls do nothing.</summary>
    /// <returns>The warm-up's thread, or null when it was started before.</returns>
    public static Thread? Start(Assembly root)
    {
        if (Interlocked.Exchange(ref started, 1) == 1)
        {
            return null;
        }
        var thread = new Thread(() => CompileAll(root)) { IsBackground = true, Name = "Code warm-up" };
        thread.Start();
        return thread;
    }

    /// <summary>The assemblies the warm-up compiles: <paramref name="root"/> and everything it references, transitively, outside the base library.</summary>
    public static IReadOnlyList<Assembly> Assemblies(Assembly root)
    {
        var found = new List<Assembly>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Stack<Assembly>([root]);
        while (pending.TryPop(out Assembly? assembly))
        {
            if (!seen.Add(assembly.GetName().Name ?? "") || IsBaseLibrary(assembly.GetName()))
            {
                continue;
            }
            found.Add(assembly);
            foreach (AssemblyName reference in assembly.GetReferencedAssemblies().Where(r => !IsBaseLibrary(r)))
            {
                if (TryLoad(reference) is { } loaded)
                {
                    pending.Push(loaded);
                }
            }
        }
        return found;
    }

    /// <summary>
    /// The methods of <paramref name="type"/> that can be compiled ahead: those with a body, a generic type or method
    /// closed over classes where its constraints allow (the code that every instantiation over classes shares), those
    /// of the generic classes it derives from, as it closes them (a saver's generic base class), those of the generic
    /// types its fields hold over value types, which no other instantiation shares (a dictionary keyed by an enum, its
    /// collections and enumerators), and for an async method's state machine, the base library's code that runs it
    /// (<see cref="AsyncMachinery"/>).
    /// </summary>
    public static IEnumerable<MethodBase> CompilableMethods(Type type)
    {
        if (type.IsInterface || (type.ContainsGenericParameters ? Shared(type) : type) is not { } closed)
        {
            return [];
        }
        return GenericBases(closed).Prepend(closed).Concat(OverValueTypes(closed)).SelectMany(DeclaredMethods).Concat(AsyncMachinery.Of(closed))
            .Where(m => !m.IsAbstract
                && (m.Attributes & MethodAttributes.PinvokeImpl) == 0
                && (m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0);
    }

    private static IEnumerable<MethodBase> DeclaredMethods(Type closed) =>
        closed.GetMethods(Declared).Select(m => m.IsGenericMethodDefinition ? Shared(m) : m).OfType<MethodBase>()
            .Concat(closed.GetConstructors(Declared));

    private static IEnumerable<Type> OverValueTypes(Type type) =>
        type.GetFields(Declared).Select(f => f.FieldType)
            .Where(t => t.IsConstructedGenericType && !t.ContainsGenericParameters && t.GenericTypeArguments.Any(a => a.IsValueType))
            .Distinct()
            .SelectMany(t => Nested(t.GetGenericTypeDefinition())
                .Where(n => n.IsGenericTypeDefinition && n.GetGenericArguments().Length == t.GenericTypeArguments.Length)
                .Select(n => Close(n.MakeGenericType, t.GenericTypeArguments)).OfType<Type>().Prepend(t));

    private static IEnumerable<Type> Nested(Type type) => type.GetNestedTypes(Declared).SelectMany(n => Nested(n).Prepend(n));

    private static IEnumerable<Type> GenericBases(Type type)
    {
        for (Type? parent = type.BaseType; parent != null; parent = parent.BaseType)
        {
            if (parent.IsGenericType)
            {
                yield return parent;
            }
        }
    }

    private static Type? Shared(Type definition) => Close(definition.MakeGenericType, ClassArguments(definition.GetGenericArguments()));

    private static MethodInfo? Shared(MethodInfo definition) => Close(definition.MakeGenericMethod, ClassArguments(definition.GetGenericArguments()));

    // Any class argument gives the code that all class arguments share: object where the parameter is free, else the
    // class or the one interface it is constrained to (a screen lookup's presenter type).
    private static Type[] ClassArguments(Type[] parameters) => parameters.Select(p =>
    {
        Type[] constraints = p.GetGenericParameterConstraints().Where(c => !c.ContainsGenericParameters).ToArray();
        return constraints.FirstOrDefault(c => c.IsClass) ?? (constraints is [{ IsInterface: true } only] ? only : typeof(object));
    }).ToArray();

    /// <summary>A generic type or method closed over <paramref name="arguments"/>, or null when its constraints do not allow them.</summary>
    internal static T? Close<T>(Func<Type[], T> close, Type[] arguments) where T : class
    {
        try
        {
            return close(arguments);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Compiles what <see cref="Start"/> compiles, on the calling thread.</summary>
    /// <returns>The number of methods prepared.</returns>
    public static int CompileAll(Assembly root)
    {
        int compiled = 0;
        foreach (Assembly assembly in Assemblies(root))
        {
            foreach (Type type in LoadableTypes(assembly))
            {
                compiled += Compile(type);
            }
        }
        return compiled;
    }

    /// <summary>Compiles the <see cref="CompilableMethods"/> of <paramref name="type"/> on the calling thread.</summary>
    /// <returns>The number of methods prepared.</returns>
    public static int Compile(Type type)
    {
        // Compiling ahead is only a head start: a type or method that cannot be prepared is compiled when it first runs,
        // as always, and nothing that goes wrong here may end the program from its background thread.
        int compiled = 0;
        try
        {
            foreach (MethodBase method in CompilableMethods(type))
            {
                try
                {
                    Prepare(method.MethodHandle);
                    compiled++;
                }
                catch (Exception)
                {
                }
            }
        }
        catch (Exception)
        {
        }
        return compiled;
    }

    // A virtual method whose entry point the runtime has not made yet (it makes them lazily) is silently left alone by
    // PrepareMethod: asking for the entry point first makes it, and the method is then compiled. Without this, over a
    // third of the game's virtual methods (interface implementations and overrides among them) were compiled where they
    // first ran, in the frame of the level switch that first used them.
    private static void Prepare(RuntimeMethodHandle method)
    {
        _ = method.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method);
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            return ex.Types.OfType<Type>();
        }
    }

    private static Assembly? TryLoad(AssemblyName name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (Exception ex) when (ex is FileNotFoundException or FileLoadException or BadImageFormatException)
        {
            return null;
        }
    }

    private static bool IsBaseLibrary(AssemblyName name) =>
        name.Name is null or "netstandard" or "mscorlib"
        || name.Name.StartsWith("System", StringComparison.Ordinal)
        || name.Name.StartsWith("Microsoft", StringComparison.Ordinal);
}
