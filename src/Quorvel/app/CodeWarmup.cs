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

    /// <summary>The methods of <paramref name="type"/> that can be compiled without choosing type arguments.</summary>
    public static IEnumerable<MethodBase> CompilableMethods(Type type)
    {
        if (type.ContainsGenericParameters || type.IsInterface)
        {
            return [];
        }
        return type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
            .Where(m => !m.IsAbstract && !m.ContainsGenericParameters
                && (m.Attributes & MethodAttributes.PinvokeImpl) == 0
                && (m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0);
    }

    /// <summary>Compiles what <see cref="Start"/> compiles, on the calling thread.</summary>
    /// <returns>The number of methods compiled.</returns>
    public static int CompileAll(Assembly root)
    {
        int compiled = 0;
        foreach (Assembly assembly in Assemblies(root))
        {
            foreach (Type type in LoadableTypes(assembly))
            {
                compiled += CompileType(type);
            }
        }
        return compiled;
    }

    // Compiling ahead is only a head start: a type or method that cannot be prepared is compiled when it first runs, as
    // always, and nothing that goes wrong here may end the program from its background thread.
    private static int CompileType(Type type)
    {
        int compiled = 0;
        try
        {
            foreach (MethodBase method in CompilableMethods(type))
            {
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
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
