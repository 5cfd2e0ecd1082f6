namespace Engine.Rendering;

/// <summary>A texture that a camera draws into and that raw images can show.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "RenderTexture")
        : base(name, width, height)
    {
    }

    /// <summary>
    /// True once <see cref="Release"/> was called: the backend frees the pixels before its next frame, cameras no longer
    /// draw into it and images no longer show it.
    /// </summary>
    public bool IsReleased { get; private set; }

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Gives the texture's pixels back; call it when whatever made the texture goes away.</summary>
    public void Release() => IsReleased = true;
}
