using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Quorvel.Desktop.Tests.Support;

/// <summary>UI items for window test scenes.</summary>
public static class CanvasItems
{
    /// <summary>A new item under <paramref name="canvas"/> stretched between its anchors <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static T Add<T>(SceneObject canvas, Vector2 min, Vector2 max) where T : Component, new()
    {
        var node = new SceneObject(typeof(T).Name, canvas.Host);
        node.Transform.SetParent(canvas.Transform, false);
        RectTransform rect = RectTransform.Of(node);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.SizeDelta = Vector2.Zero;
        return node.AddComponent<T>();
    }
}
