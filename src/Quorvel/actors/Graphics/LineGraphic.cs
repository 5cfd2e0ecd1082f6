using Engine.Cameras;
using Engine.Objects;
using Engine.Rendering;
using Engine.Physics;
using Quorvel.Worlds;

namespace Quorvel.Actors;

/// <summary>What the graphics of a line renderer share: no skin, no masks, alpha on both end colours.</summary>
public abstract class LineGraphic : IGraphic
{
    protected LineGraphic(Transform root, LineRenderer line)
    {
        GraphicRoot = root;
        Line = line;
    }

    public Transform GraphicRoot { get; }

    public LineRenderer Line { get; }

    /// <summary>Always the empty box at the origin.</summary>
    public Bounds Bounds => default;

    public abstract void SetSortingOrder(int order);

    public void ChangeSkin(string skinName) => Line.Host.Log.Info("Line Graphic does not have skin");

    public void AllowMask(bool allow)
    {
    }

    public void SetMaskMode(MaskMode mode)
    {
    }

    public void SetAlpha(float alpha)
    {
        Line.StartColor = Line.StartColor.WithAlpha(alpha);
        Line.EndColor = Line.EndColor.WithAlpha(alpha);
    }

    public bool IsFullyVisible(Camera camera) => GraphicBounds.Overlaps(camera, Line.WorldBounds);
}
