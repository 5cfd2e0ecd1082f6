using Engine.Rendering;

namespace Engine.Resources;

/// <summary>Checks the parts that side files and atlas lists cut out of pictures.</summary>
internal static class PictureBounds
{
    /// <summary>Whether <paramref name="part"/> has an area and lies inside <paramref name="picture"/>.</summary>
    public static bool Holds(Texture2D picture, Rect part) =>
        part.Width > 0 && part.Height > 0 && part.X >= 0 && part.Y >= 0 && part.XMax <= picture.Width && part.YMax <= picture.Height;
}
