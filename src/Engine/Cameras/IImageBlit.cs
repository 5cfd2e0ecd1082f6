using Engine.Rendering;

namespace Engine.Cameras;

/// <summary>The backend's copy of one picture into a render texture, for image effects.</summary>
public interface IImageBlit
{
    /// <summary>
    /// Covers the whole of <paramref name="destination"/> with <paramref name="source"/>, stretched to fit, drawn
    /// through <paramref name="material"/> (its shader reads the source as <c>texture0</c>), or copied as it is
    /// when the material is null.
    /// </summary>
    void Blit(Texture source, RenderTexture destination, ImageMaterial? material = null);
}
