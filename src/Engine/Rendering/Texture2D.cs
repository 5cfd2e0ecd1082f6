namespace Engine.Rendering;

/// <summary>An image file (PNG) of the content folder. The backend uploads it on first draw.</summary>
public sealed class Texture2D : Texture
{
    public Texture2D(string name, string sourcePath, int width, int height)
        : base(name, width, height) => SourcePath = sourcePath;

    /// <summary>The file the pixels come from.</summary>
    public string SourcePath { get; }

    /// <summary>
    /// Whether the picture is an atlas that many sprites are parts of: the backend samples the sprites drawn much smaller
    /// than their size from a mipmapped copy, so that the others keep the sampling a picture of their own would get.
    /// </summary>
    public bool IsAtlas { get; init; }
}
