using System.Reflection;
using System.Text;
using System.Xml.Linq;

namespace ScriptReference;

/// <summary>
/// The XML documentation comments of compiled assemblies, by member: the summary, the parameters' texts and the
/// returns text, each as one line of plain text (references become the name they refer to).
/// </summary>
internal sealed class DocComments
{
    private readonly Dictionary<string, XElement> members = new(StringComparer.Ordinal);

    /// <summary>Reads the documentation files given as XML texts.</summary>
    public DocComments(IEnumerable<string> xmlTexts)
    {
        foreach (XElement member in xmlTexts.SelectMany(text => XDocument.Parse(text).Descendants("member")))
        {
            if (member.Attribute("name")?.Value is string name)
            {
                members[name] = member;
            }
        }
    }

    /// <summary>The documentation beside each assembly's file (its name with ".xml"), for the assemblies that have one.</summary>
    public static DocComments Beside(IEnumerable<Assembly> assemblies) =>
        new(assemblies.Select(a => Path.ChangeExtension(a.Location, ".xml")).Where(File.Exists).Select(File.ReadAllText));

    public string? Summary(MemberInfo member) => Text(Member(member)?.Element("summary"));

    /// <summary>The remarks, one line per item of their list (as Markdown bullets) after any plain text.</summary>
    public IReadOnlyList<string> Remarks(MemberInfo member)
    {
        XElement? remarks = Member(member)?.Element("remarks");
        if (remarks == null)
        {
            return [];
        }
        var lines = new List<string>();
        if (Text(new XElement("text", remarks.Nodes().Where(n => n is not XElement { Name.LocalName: "list" }))) is { Length: > 0 } plain)
        {
            lines.Add(plain);
        }
        lines.AddRange(remarks.Descendants("item").Select(item => "- " + Text(item)));
        return lines;
    }

    public string? Returns(MethodInfo method) => Text(Member(method)?.Element("returns"));

    public string? Parameter(MethodInfo method, string name) =>
        Text(Member(method)?.Elements("param").FirstOrDefault(p => p.Attribute("name")?.Value == name));

    private XElement? Member(MemberInfo member) => members.GetValueOrDefault(DocId(member));

    /// <summary>The documentation id of a type, method or property: "M:Ns.Type.Name(System.String,System.Single)".</summary>
    public static string DocId(MemberInfo member) => member switch
    {
        MethodInfo method => "M:" + TypeName(method.DeclaringType!) + "." + method.Name + Parameters(method),
        PropertyInfo property => "P:" + TypeName(property.DeclaringType!) + "." + property.Name,
        Type type => "T:" + TypeName(type),
        _ => throw new ArgumentException("Only types, methods and properties have entries here.", nameof(member)),
    };

    private static string Parameters(MethodInfo method)
    {
        ParameterInfo[] parameters = method.GetParameters();
        return parameters.Length == 0 ? "" : "(" + string.Join(",", parameters.Select(p => TypeName(p.ParameterType))) + ")";
    }

    private static string TypeName(Type type)
    {
        if (type.IsGenericType)
        {
            string outer = type.GetGenericTypeDefinition().FullName!;
            outer = outer[..outer.IndexOf('`')].Replace('+', '.');
            return outer + "{" + string.Join(",", type.GetGenericArguments().Select(TypeName)) + "}";
        }
        return (type.FullName ?? type.Name).Replace('+', '.');
    }

    // Plain text of a comment: <see cref="T:Ns.Type.Member"/> becomes "Member", <paramref name="x"/> "x", <c>x</c> "x".
    private static string? Text(XElement? element)
    {
        if (element == null)
        {
            return null;
        }
        var text = new StringBuilder();
        foreach (XNode node in element.Nodes())
        {
            text.Append(node switch
            {
                XText plain => plain.Value,
                XElement { Name.LocalName: "see" or "seealso" } see => Referenced(see),
                XElement { Name.LocalName: "paramref" or "typeparamref" } reference => reference.Attribute("name")?.Value,
                XElement { Name.LocalName: "c" } code => "`" + code.Value + "`",
                XElement inner => Text(inner),
                _ => "",
            });
        }
        return string.Join(" ", text.ToString().Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries));
    }

    private static string Referenced(XElement see)
    {
        string target = see.Attribute("cref")?.Value ?? see.Attribute("langword")?.Value ?? see.Value;
        target = target.Contains(':') ? target[(target.IndexOf(':') + 1)..] : target;
        int call = target.IndexOf('(');
        target = call < 0 ? target : target[..call];
        return target[(target.LastIndexOf('.') + 1)..];
    }
}
