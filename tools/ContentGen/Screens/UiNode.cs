using System.Text.Json;
using System.Text.Json.Nodes;

namespace ContentGen.Screens;

/// <summary>One object of a screen template: its rectangle, its components with their fields, its children.</summary>
internal sealed class UiNode
{
    private readonly string name;
    private readonly JsonArray components = new();
    private readonly List<UiNode> children = new();
    private readonly JsonObject rect = new();
    private bool active = true;

    public UiNode(string name)
    {
        this.name = name;
        Centre(0, 0, 100, 100);
    }

    /// <summary>Anchored at the parent's point (<paramref name="ax"/>, <paramref name="ay"/>), pivot there too, offset by (x, y).</summary>
    public UiNode Anchor(float ax, float ay, float x, float y, float w, float h) =>
        SetRect([ax, ay], [ax, ay], [ax, ay], [w, h], [x, y]);

    /// <summary>Centred on the parent's centre, offset by (x, y).</summary>
    public UiNode Centre(float x, float y, float w, float h) => SetRect([0.5f, 0.5f], [0.5f, 0.5f], [0.5f, 0.5f], [w, h], [x, y]);

    /// <summary>Fills the parent less the insets.</summary>
    public UiNode Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0) =>
        SetRect([0, 0], [1, 1], [0.5f, 0.5f], [-(left + right), -(bottom + top)], [(left - right) / 2, (bottom - top) / 2]);

    public UiNode SetRect(float[] anchorMin, float[] anchorMax, float[] pivot, float[] size, float[] position)
    {
        rect["AnchorMin"] = Array(anchorMin);
        rect["AnchorMax"] = Array(anchorMax);
        rect["Pivot"] = Array(pivot);
        rect["SizeDelta"] = Array(size);
        rect["AnchoredPosition"] = Array(position);
        return this;
    }

    /// <summary>Adds a component; <paramref name="fields"/> is an object whose properties name the fields.</summary>
    public UiNode With(string type, object? fields = null)
    {
        var component = new JsonObject { ["type"] = type };
        if (fields != null)
        {
            component["fields"] = JsonSerializer.SerializeToNode(fields);
        }
        components.Add(component);
        return this;
    }

    public UiNode Add(params UiNode[] nodes)
    {
        children.AddRange(nodes);
        return this;
    }

    public UiNode Inactive()
    {
        active = false;
        return this;
    }

    public JsonObject ToJson()
    {
        var all = new JsonArray(new JsonObject { ["type"] = "RectTransform", ["fields"] = rect.DeepClone() });
        foreach (JsonNode? component in components)
        {
            all.Add(component!.DeepClone());
        }
        var json = new JsonObject { ["name"] = name };
        if (!active)
        {
            json["active"] = false;
        }
        json["components"] = all;
        if (children.Count > 0)
        {
            json["children"] = new JsonArray(children.Select(c => (JsonNode)c.ToJson()).ToArray());
        }
        return json;
    }

    private static JsonArray Array(float[] values) => new(values.Select(v => (JsonNode)JsonValue.Create(v)).ToArray());
}
