using Engine.Cameras;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Engine.Physics;
using Quorvel.Worlds;

namespace Quorvel.Actors;

/// <summary>
/// The graphic of a text: a world text (<see cref="TextMesh"/>) or a UI text (<see cref="Text"/>), with the canvas
/// above it when there is one. The canvas carries the sorting order; a world text without a canvas carries its own.
/// </summary>
public sealed class TextGraphic : IGraphic
{
    private readonly Canvas? canvas;
    private readonly Component text;

    /// <param name="root">The node that carries the text.</param>
    /// <param name="canvas">The text's canvas, or null for a world text drawn by itself.</param>
    /// <param name="text">A <see cref="TextMesh"/> or a <see cref="Text"/>.</param>
    public TextGraphic(Transform root, Canvas? canvas, Component text)
    {
        if (text is not (TextMesh or Text))
        {
            throw new ArgumentException("A text graphic needs a TextMesh or a UI Text.", nameof(text));
        }
        GraphicRoot = root;
        this.canvas = canvas;
        this.text = text;
    }

    public Transform GraphicRoot { get; }

    /// <summary>The wrapped text component.</summary>
    public Component TextComponent => text;

    public Bounds Bounds => GraphicBounds.Of(TextRect);

    private Rect? TextRect => text switch
    {
        TextMesh mesh => mesh.WorldBounds,
        Text ui => ui.RectTransform.WorldRect,
        _ => null,
    };

    public void SetSortingOrder(int order)
    {
        if (canvas != null)
        {
            canvas.SortingOrder = order;
        }
        else if (text is TextMesh mesh)
        {
            mesh.SortingOrder = order;
        }
    }

    public void ChangeSkin(string skinName) => text.Host.Log.Info("Text Graphic does not have skin");

    public void AllowMask(bool allow)
    {
    }

    public void SetMaskMode(MaskMode mode)
    {
    }

    public void SetAlpha(float alpha) => ((IFadeable)text).Alpha = alpha;

    public bool IsFullyVisible(Camera camera) => GraphicBounds.Overlaps(camera, TextRect);
}
