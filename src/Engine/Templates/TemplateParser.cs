/*
 * Checks a template's text once, before any copy is made, and turns it into nodes that no longer
 * need the JSON document. Parse opens the document and hands its root to ParseNode, which calls
 * itself for children and ParseComponent for components. Both read single values through a
 * FieldReader, which turns the converter's errors into a TemplateException with the object's path
 * and key. An object's own keys are converted here, but component fields stay raw JSON, since
 * their types are known only when the component type is resolved.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Objects;

namespace Engine.Templates;

/// <summary>
/// Reads the JSON of an object template into nodes. Keys of an object: "name", "active", "layer", "tag",
/// "position", "rotation" (Euler degrees), "scale", "components" and "children"; keys of a component:
/// "type", "enabled" and "fields". Any other key is an error, so that a misspelt key does not go unnoticed.
/// </summary>
internal static class TemplateParser
{
    /// <summary>
    /// Built without a resource store or reference resolver, as the keys read here are only
    /// strings, numbers, flags and vectors. Its two fields stay null, so parses share no state
    /// through it.
    /// </summary>
    private static readonly TemplateValueConverter values = new();

    public static TemplateNode Parse(string json, string source, string defaultName)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            throw new TemplateException(source, defaultName, "(file)", $"not valid JSON: {ex.Message}");
        }
        // Elements read from the document become invalid when it is disposed, so whatever the
        // nodes keep must be converted or cloned before this block ends.
        using (document)
        {
            return ParseNode(document.RootElement, source, null, defaultName);
        }
    }

    private static TemplateNode ParseNode(JsonElement element, string source, string? parentPath, string defaultName)
    {
        string name = defaultName;
        // The name is fetched ahead of the loop because errors for the other keys need the path,
        // wherever "name" stands in the object. A name that is no string gives way to the default
        // here and is judged in the loop.
        if (element.ValueKind == JsonValueKind.Object && element.TryGetProperty("name", out JsonElement nameValue))
        {
            name = nameValue.ValueKind == JsonValueKind.String ? nameValue.GetString()! : defaultName;
        }
        // The second child of "Door", if it has no name, gets the path "Door/Child1", as the index
        // counts from 0.
        string path = parentPath == null ? name : parentPath + "/" + name;
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new TemplateException(source, path, "(object)", $"expected an object, got {element.ValueKind.ToString().ToLowerInvariant()}");
        }

        var reader = new FieldReader(source, path);
        bool active = true;
        int layer = Layers.Default;
        string tag = "";
        Vector3 position = Vector3.Zero, rotation = Vector3.Zero, scale = Vector3.One;
        var components = new List<TemplateComponent>();
        var children = new List<TemplateNode>();
        // A repeated single-value key overwrites the earlier one, while repeated "components" or
        // "children" add to the list.
        foreach (JsonProperty p in element.EnumerateObject())
        {
            switch (p.Name)
            {
                // Read only for its type check; the value was taken above. A number fails here,
                // while null passes and leaves the default name.
                case "name": reader.Read<string>(p); break;
                case "active": active = reader.Read<bool>(p); break;
                case "layer": layer = reader.Read<int>(p); break;
                case "tag": tag = reader.Read<string>(p); break;
                case "position": position = reader.Read<Vector3>(p); break;
                case "rotation": rotation = reader.Read<Vector3>(p); break;
                // The default of one holds only when the key is absent: [2, 2] gives (2, 2, 0),
                // since left-out numbers become 0.
                case "scale": scale = reader.Read<Vector3>(p); break;
                // AddRange runs the lazy Select at once, so errors surface here and the document
                // is still open.
                case "components": components.AddRange(reader.Items(p).Select((c, i) => ParseComponent(c, i, source, path))); break;
                case "children": children.AddRange(reader.Items(p).Select((c, i) => ParseNode(c, source, path, $"Child{i}"))); break;
                default: throw new TemplateException(source, path, p.Name, "unknown key (expected name, active, layer, tag, position, rotation, scale, components, children)");
            }
        }
        if (layer is < 0 or >= Layers.Count)
        {
            throw new TemplateException(source, path, "layer", $"a layer is a number from 0 to 31, got {layer}");
        }
        // Only tag needs a fallback: JSON null is a valid string value to the converter, but is
        // refused for the flag, the number and the vectors.
        return new TemplateNode
        {
            Name = name, Path = path, Active = active, Layer = layer, Tag = tag ?? "",
            Position = position, Rotation = rotation, Scale = scale, Components = components, Children = children,
        };
    }

    private static TemplateComponent ParseComponent(JsonElement element, int index, string source, string path)
    {
        var reader = new FieldReader(source, path);
        string prefix = $"components[{index}]";
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new TemplateException(source, path, prefix, "expected an object with \"type\" and \"fields\"");
        }
        string? type = null;
        bool enabled = true;
        var fields = new List<KeyValuePair<string, JsonElement>>();
        foreach (JsonProperty p in element.EnumerateObject())
        {
            switch (p.Name)
            {
                case "type": type = reader.Read<string>(p, prefix); break;
                case "enabled": enabled = reader.Read<bool>(p, prefix); break;
                case "fields":
                    if (p.Value.ValueKind != JsonValueKind.Object)
                    {
                        throw new TemplateException(source, path, $"{prefix}.fields", "expected an object of field names and values");
                    }
                    // Clone detaches each value from the document, which is disposed before any
                    // instance reads it. A list of pairs keeps file order and repeated names, so
                    // the last of two equal names is set last.
                    fields.AddRange(p.Value.EnumerateObject().Select(f => KeyValuePair.Create(f.Name, f.Value.Clone())));
                    break;
                default: throw new TemplateException(source, path, $"{prefix}.{p.Name}", "unknown key (expected type, enabled, fields)");
            }
        }
        // Catches a missing, null or empty type. Whether the name is registered is checked only
        // when an instance is built.
        if (string.IsNullOrEmpty(type))
        {
            throw new TemplateException(source, path, $"{prefix}.type", "a component needs its type");
        }
        return new TemplateComponent(index, type, enabled, fields);
    }

    /// <summary>Reads the values of one object's keys, naming the object and the key when a value is wrong.</summary>
    private readonly struct FieldReader(string source, string path)
    {
        public T Read<T>(JsonProperty p, string? prefix = null)
        {
            try
            {
                return values.Convert<T>(p.Value);
            }
            catch (TemplateValueException ex)
            {
                // With the prefix "components[1]", a wrong "enabled" is reported as
                // "components[1].enabled".
                throw new TemplateException(source, path, (prefix == null ? p.Name : $"{prefix}.{p.Name}") + ex.SubPath, ex.Problem);
            }
        }

        public IEnumerable<JsonElement> Items(JsonProperty p) =>
            p.Value.ValueKind == JsonValueKind.Array
                ? p.Value.EnumerateArray().ToList()
                : throw new TemplateException(source, path, p.Name, $"expected an array, got {p.Value.ValueKind.ToString().ToLowerInvariant()}");
    }
}
