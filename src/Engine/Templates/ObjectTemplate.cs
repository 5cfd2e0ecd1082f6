using System.Text.Json;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;

namespace Engine.Templates;

/// <summary>
/// An object tree described in JSON. Each object has the keys "name", "active", "layer" (0-31), "tag",
/// "position", "rotation" (Euler degrees), "scale", "components" and "children"; each component "type"
/// (a name of <see cref="ResourceStore.Components"/>), "enabled" and "fields", whose values are set by name on
/// the component's public fields and settable properties (exact name first, else the one name equal but for case).
/// Values by the member's type: numbers, true/false, strings, enum members by name, vectors as [x, y(, z)] or
/// {"x", "y", "z"}, a Quaternion as Euler degrees, colours as "#RRGGBB(AA)" or [r, g, b(, a)] from 0 to 1, rects as
/// [x, y, width, height], arrays and lists of these, plain objects member by member, and resources (Sprite,
/// Texture2D, Font, AudioClip, ObjectTemplate ...) by content path; a missing resource leaves null and a warning.
/// A SceneObject, Transform or component member takes a reference inside the same copy: "Points/TextCam1" is
/// the object at that path below the root ("" is the root), "Panel/Button:Button" that object's component of the
/// named type; without ":Type" the first component that fits the member is taken.
/// Each <see cref="Instantiate"/> makes an independent copy whose components see all their fields in Awake.
/// An unknown component type, a field that does not exist or a value of the wrong type logs one error naming
/// the file, the object and the field, and makes nothing.
/// </summary>
/// <example>
/// <code>
/// { "name": "Door", "layer": 9, "position": [1, 2, 0],
///   "components": [ { "type": "SpriteRenderer", "fields": { "Sprite": "Sprites/Door", "Color": "#FFFFFF80" } } ],
///   "children": [ { "name": "Handle", "components": [ { "type": "Latch", "fields": { "Door": ":SpriteRenderer", "Pin": "Handle" } } ] } ] }
/// </code>
/// </example>
public sealed class ObjectTemplate : IObjectTemplate
{
    private readonly TemplateNode root;
    private readonly ResourceStore resources;

    private ObjectTemplate(string name, string source, TemplateNode root, ResourceStore resources)
    {
        Name = name;
        Source = source;
        this.root = root;
        this.resources = resources;
    }

    /// <summary>The resource name (the file's name without extension).</summary>
    public string Name { get; }

    /// <summary>The file the template was read from; errors name it.</summary>
    public string Source { get; }

    /// <summary>The name every instance's root gets.</summary>
    public string RootName => root.Name;

    /// <summary>Reads a template; <see cref="TemplateException"/> when the JSON or an object's own keys are wrong.</summary>
    /// <param name="json">The template's text.</param>
    /// <param name="name">The template's name; the root's name when the JSON gives none.</param>
    /// <param name="source">The file (or a name for text made in code) that errors name.</param>
    /// <param name="resources">Loads the resources its fields name and knows the component types.</param>
    public static ObjectTemplate Parse(string json, string name, string source, ResourceStore resources) =>
        new(name, source, TemplateParser.Parse(json, source, name), resources);

    /// <summary>
    /// The pictures that the tree's fields name (by content path, at any depth of a value), loaded but not drawn: what
    /// a renderer can get ready before an instance first shows: a picture file, or the atlas picture of a sprite packed in
    /// one (once, however many of its sprites are named). Only what is a picture counts; nothing is logged.
    /// </summary>
    public List<Texture2D> Pictures()
    {
        var found = new List<Texture2D>();
        CollectPictures(root, found);
        return found;
    }

    private void CollectPictures(TemplateNode node, List<Texture2D> found)
    {
        foreach (TemplateComponent component in node.Components)
        {
            foreach (KeyValuePair<string, JsonElement> field in component.Fields)
            {
                CollectPictures(field.Value, found);
            }
        }
        foreach (TemplateNode child in node.Children)
        {
            CollectPictures(child, found);
        }
    }

    private void CollectPictures(JsonElement value, List<Texture2D> found)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                string path = value.GetString() ?? "";
                if (resources.FindAll<Sprite>(path).Count > 0 && resources.Load<Sprite>(path)?.Texture is Texture2D picture && !found.Contains(picture))
                {
                    found.Add(picture);
                }
                break;
            case JsonValueKind.Array:
                foreach (JsonElement item in value.EnumerateArray())
                {
                    CollectPictures(item, found);
                }
                break;
            case JsonValueKind.Object:
                foreach (JsonProperty member in value.EnumerateObject())
                {
                    CollectPictures(member.Value, found);
                }
                break;
        }
    }

    /// <summary>A copy of the tree in the active scene (under <paramref name="parent"/> when given), or null after logging why it cannot be built.</summary>
    public SceneObject? Instantiate(Transform? parent = null)
    {
        var host = parent?.SceneObject.Host ?? resources.Host;
        return TemplateBuild.Run(host, Name, root.Name, parent, instance =>
        {
            new TemplateInstance(Source, resources).Fill(instance, root);
            return root.Active;
        });
    }
}
