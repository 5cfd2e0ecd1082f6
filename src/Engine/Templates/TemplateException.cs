namespace Engine.Templates;

/// <summary>
/// An object template that cannot be read or built. The message names the file, the object's path in the tree
/// and the field at fault, so one line of the log is enough to find it.
/// </summary>
public sealed class TemplateException : Exception
{
    public TemplateException(string source, string objectPath, string field, string problem)
        : base($"Template '{source}': object '{objectPath}', field '{field}': {problem}")
    {
        TemplateFile = source;
        ObjectPath = objectPath;
        Field = field;
    }

    /// <summary>The file (or the name given to text parsed in code) the template came from.</summary>
    public string TemplateFile { get; }

    /// <summary>The object's names from the template's root down, joined by '/'.</summary>
    public string ObjectPath { get; }

    /// <summary>The field at fault: a key of the object ("layer"), or "Type.Member" of a component.</summary>
    public string Field { get; }
}
