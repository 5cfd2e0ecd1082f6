namespace Engine.Rendering;

/// <summary>A TrueType font file; the backend rasterises it at the sizes texts ask for.</summary>
public sealed class Font
{
    public Font(string name, string? sourcePath)
    {
        Name = name;
        SourcePath = sourcePath;
    }

    public string Name { get; }

    /// <summary>The font file, or null for the backend's built-in font.</summary>
    public string? SourcePath { get; }

    public object? BackendData { get; set; }
}
