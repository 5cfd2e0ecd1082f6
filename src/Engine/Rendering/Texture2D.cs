namespace Engine.Rendering;

/// <summary>An image file (PNG) of the content folder. The backend uploads it on first draw.</summary>
public sealed class Texture2D : Texture
{
    public Texture2D(string name, string sourcePath, int width, int height)
        : base(name, width, height) => SourcePath = sourcePath;

    /// <summary>The file the pixels come from.</summary>
    public string SourcePath { get; }
}
