namespace Engine.Rendering;

/// <summary>Pixels the backend can draw: an image loaded from a file or a render texture.</summary>
public abstract class Texture
{
    protected Texture(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public int Width { get; protected set; }

    public int Height { get; protected set; }

    /// <summary>Whatever the drawing backend keeps for this texture (its GPU handle); the engine never reads it.</summary>
    public object? BackendData { get; set; }

    /// <summary>
    /// Goes up whenever the pixels change (the backend uploads them, draws into the texture or frees it), so that a
    /// drawing made from an earlier version can tell that it is out of date.
    /// </summary>
    public int PixelVersion { get; private set; }

    /// <summary>Tells that the pixels changed; the backend calls it.</summary>
    public void PixelsChanged() => PixelVersion++;
}
