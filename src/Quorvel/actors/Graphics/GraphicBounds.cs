using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Physics;
using Quorvel.Worlds;

namespace Quorvel.Actors;

/// <summary>Conversions between the engine's world rectangles and the graphics' boxes and visibility tests.</summary>
internal static class GraphicBounds
{
    /// <summary>A flat box over a world rectangle; the empty box at the origin for none.</summary>
    public static Bounds Of(Rect? rect) =>
        rect is { } r ? new Bounds(new Vector3(r.Center, 0f), new Vector3(r.Size, 0f)) : default;

    /// <summary>Half the rectangle's size, flat in z.</summary>
    public static Vector3 Extents(Rect? rect) => rect is { } r ? new Vector3(r.Size / 2, 0f) : Vector3.Zero;

    /// <summary>The smallest box holding both.</summary>
    public static Bounds Union(Bounds a, Bounds b)
    {
        Vector3 min = Vector3.Min(a.Min, b.Min);
        Vector3 max = Vector3.Max(a.Max, b.Max);
        return new Bounds((min + max) / 2, max - min);
    }

    /// <summary>Whether the rectangle overlaps what the camera shows; nothing drawn is not visible.</summary>
    public static bool Overlaps(Camera camera, Rect? rect) => rect is { } r && camera.WorldRect.Overlaps(r);

    /// <summary>Whether the whole rectangle lies within what the camera shows.</summary>
    public static bool Within(Camera camera, Rect? rect)
    {
        if (rect is not { } r)
        {
            return false;
        }
        Rect view = camera.WorldRect;
        return view.Contains(r.Min) && view.Contains(r.Max);
    }
}
