using Engine.Rendering;

namespace Engine.Frame;

/// <summary>Draws the scene at the end of a frame; a headless host has none.</summary>
public interface IFrameRenderer
{
    void Render(GameHost host);

    /// <summary>
    /// Gets a picture ready ahead of its first draw (read off the loop and uploaded between frames, where the backend
    /// can), so that the frame that first shows it does not pay for it. A renderer without such work does nothing.
    /// </summary>
    void Prepare(Texture2D texture)
    {
    }
}
