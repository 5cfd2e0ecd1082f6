using Engine.Frame;
using Engine.Objects;

namespace Engine.Templates;

/// <summary>
/// A template written in code: <c>build</c> fills an inactive root (children, components, fields), which is then
/// parented and activated like the copy of a file template. A builder that throws logs an error and makes nothing.
/// </summary>
public sealed class CodeTemplate : IObjectTemplate
{
    private readonly Action<SceneObject> build;
    private readonly GameHost? host;

    /// <param name="name">The template's name and every instance root's name.</param>
    /// <param name="build">Fills the root; runs once per instance.</param>
    /// <param name="host">The host instances go to when no parent is given; the current host when omitted.</param>
    public CodeTemplate(string name, Action<SceneObject> build, GameHost? host = null)
    {
        Name = name;
        this.build = build;
        this.host = host;
    }

    public string Name { get; }

    public SceneObject? Instantiate(Transform? parent = null)
    {
        GameHost target = parent?.SceneObject.Host ?? host ?? GameHost.Current
            ?? throw new InvalidOperationException("No game host is running.");
        return TemplateBuild.Run(target, Name, Name, parent, root =>
        {
            build(root);
            return true;
        });
    }
}
