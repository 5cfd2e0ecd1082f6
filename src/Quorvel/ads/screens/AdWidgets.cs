using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Quorvel.Ads.Screens;

/// <summary>Small builders for the ad screens' rectangles, labels and buttons, in canvas units.</summary>
internal static class AdWidgets
{
    /// <summary>A child spanning the anchors' box of its parent, inset by <paramref name="offsetMin"/> and <paramref name="offsetMax"/>.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        var node = new SceneObject(name, parent.Host);
        node.Transform.SetParent(parent.Transform, false);
        RectTransform rect = RectTransform.Of(node);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return node;
    }

    /// <summary>A child of <paramref name="size"/> whose centre sits at <paramref name="anchor"/> of its parent, moved by <paramref name="shift"/>.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 shift = default)
    {
        SceneObject node = Node(parent, name, anchor, anchor);
        RectTransform rect = RectTransform.Of(node);
        rect.SizeDelta = size;
        rect.AnchoredPosition = shift;
        return node;
    }

    public static Image Fill(SceneObject node, Color color, bool blocksFingers = true)
    {
        Image image = node.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = blocksFingers;
        return image;
    }

    /// <summary>A label filling its parent; fingers pass through it to what lies below.</summary>
    public static Text Label(SceneObject parent, string name, string value, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        SceneObject node = Node(parent, name, Vector2.Zero, Vector2.One);
        Text text = node.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    public static Button Button(SceneObject node, Color color, Action onClick)
    {
        Image background = Fill(node, color);
        Button button = node.AddComponent<Button>();
        button.TargetGraphic = background;
        // Opaque while it cannot be pressed too: an ad covers the game, which must not show through its buttons.
        button.DisabledColor = button.DisabledColor with { A = 1f };
        button.OnClick.AddListener(onClick);
        return button;
    }
}
