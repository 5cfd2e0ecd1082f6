/*
 * Compares the members marked `ScriptCallable` in two assemblies with the XML documentation files
 * built beside them. `Summaries` collects the ids that have text, `DocId` and `Name` build the
 * same ids from reflection, and the ids found on the reflection side alone are the failures.
 */
using System.Reflection;
using System.Xml.Linq;
using Quorvel.Commands;
using Vell.Commands;
using Vell.Lua;

namespace Quorvel.Tests.Scripting;

public sealed class ScriptDocsTests
{
    [Fact]
    public void EveryScriptVisibleMemberHasADocumentationSummary()
    {
        Assembly[] assemblies = [typeof(CommandFactory).Assembly, typeof(BaseCommand).Assembly];
        HashSet<string> documented = assemblies.SelectMany(Summaries).ToHashSet();

        // `DeclaredOnly` lists a member under the type that declares it, which is where its
        // documentation id points.
        string[] undocumented = assemblies.SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            .Where(m => m.IsDefined(typeof(ScriptCallableAttribute), inherit: false))
            .Select(DocId)
            .Where(id => !documented.Contains(id))
            .ToArray();

        Assert.Empty(undocumented);
    }

    /// <summary>
    /// An empty or blank summary counts as none, and a missing XML file makes the load throw, which
    /// fails the test.
    /// </summary>
    private static IEnumerable<string> Summaries(Assembly assembly) =>
        XDocument.Load(Path.ChangeExtension(assembly.Location, ".xml")).Descendants("member")
            .Where(m => !string.IsNullOrWhiteSpace(m.Element("summary")?.Value))
            .Select(m => (string)m.Attribute("name")!);

    /// <summary>
    /// For example, `ScriptProbe.Twice` becomes
    /// `M:Quorvel.Tests.Scripting.ScriptProbe.Twice(System.Int32)`; a method without parameters
    /// gets no brackets.
    /// </summary>
    private static string DocId(MemberInfo member) => member switch
    {
        MethodInfo method => "M:" + Name(method.DeclaringType!) + "." + method.Name
            + (method.GetParameters().Length == 0 ? "" : "(" + string.Join(",", method.GetParameters().Select(p => Name(p.ParameterType))) + ")"),
        _ => "P:" + Name(member.DeclaringType!) + "." + member.Name,
    };

    /// <summary>
    /// `Func&lt;bool&gt;` becomes `System.Func{System.Boolean}`, and a nested type's plus sign
    /// becomes a dot.
    /// </summary>
    private static string Name(Type type) => type.IsGenericType
        ? type.GetGenericTypeDefinition().FullName!.Split('`')[0] + "{" + string.Join(",", type.GetGenericArguments().Select(Name)) + "}"
        : type.FullName!.Replace('+', '.');
}
