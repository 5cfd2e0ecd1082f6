using System.Numerics;

namespace Engine.Templates;

/// <summary>One object of a parsed template: its own settings, its components and its children.</summary>
internal sealed class TemplateNode
{
    public required string Name { get; init; }

    /// <summary>The names from the template's root down to this node, joined by '/'; errors name it.</summary>
    public required string Path { get; init; }

    public bool Active { get; init; } = true;

    public int Layer { get; init; }

    public string Tag { get; init; } = "";

    public Vector3 Position { get; init; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation { get; init; }

    public Vector3 Scale { get; init; } = Vector3.One;

    public IReadOnlyList<TemplateComponent> Components { get; init; } = [];

    public IReadOnlyList<TemplateNode> Children { get; init; } = [];
}
