/*
 * Assembles template nodes from the inside out: Component makes a typed entry, Components gathers
 * entries into an array, and Object wraps them with a name and nested children. Optional parts
 * that are null leave no key at all, so the JSON never carries an explicit null for them. A JSON
 * node can have only one parent, so each array or object passed in has to be a fresh one; reusing
 * it in a second template throws.
 */
using System.Text.Json.Nodes;

namespace ContentGen.Output;

/// <summary>Builds the engine's object template JSON: objects with a name, position, layer, components and children.</summary>
internal static class TemplateJson
{
    public static JsonObject Object(string name, JsonArray? position = null, int? layer = null, JsonArray? components = null, params JsonObject[] children)
    {
        var node = new JsonObject { ["name"] = name };
        if (layer != null)
        {
            node["layer"] = layer;
        }
        if (position != null)
        {
            node["position"] = position;
        }
        if (components != null)
        {
            node["components"] = components;
        }
        // A call without children still gets an empty array here, and the key is then left out
        // instead of written as [].
        if (children.Length > 0)
        {
            node["children"] = new JsonArray(children);
        }
        return node;
    }

    public static JsonArray Components(params JsonObject[] components) => new(components);

    public static JsonObject Component(string type, JsonObject? fields = null)
    {
        var node = new JsonObject { ["type"] = type };
        if (fields != null)
        {
            node["fields"] = fields;
        }
        return node;
    }

    /// <summary>A rect transform stretched between two anchors (fractions of the canvas), without offsets.</summary>
    public static JsonObject Anchored(double minX, double minY, double maxX, double maxY) => Component("RectTransform", new JsonObject
    {
        ["AnchorMin"] = new JsonArray(Json.Round(minX), Json.Round(minY)),
        ["AnchorMax"] = new JsonArray(Json.Round(maxX), Json.Round(maxY)),
        ["OffsetMin"] = new JsonArray(0, 0),
        ["OffsetMax"] = new JsonArray(0, 0),
    });
}
