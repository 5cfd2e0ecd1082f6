using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Quorvel.Worlds;

/// <summary>
/// The picture of a find-the-differences level: the sprite of the point "TextCam1" of the loaded world template. Its
/// rectangle, in world units around that point, is where the level's difference areas must lie.
/// </summary>
public static class LevelPicture
{
    public const string PointName = "TextCam1";

    /// <summary>The picture's rectangle in world units; null when the loaded world shows no picture.</summary>
    public static Rect? Bounds(IWorldView view)
    {
        if (view.Root.ChildCount == 0)
        {
            return null;
        }
        Transform? point = view.Root.GetChild(0).Find(TemplateWorldView.PointsNodeName + "/" + PointName);
        if (point?.SceneObject.GetComponent<SpriteRenderer>()?.Sprite is not Sprite sprite)
        {
            return null;
        }
        Rect local = sprite.LocalBounds;
        return local with { X = local.X + point.Position.X, Y = local.Y + point.Position.Y };
    }

    /// <summary>Whether the box of <paramref name="center"/> and <paramref name="size"/> lies wholly in <paramref name="picture"/>.</summary>
    public static bool Holds(Rect picture, Vector2 center, Vector2 size)
    {
        Rect box = Rect.FromCenter(center, size);
        return picture.Contains(box.Min) && picture.Contains(box.Max);
    }
}
