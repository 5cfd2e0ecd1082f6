namespace Engine.Frame;

/// <summary>Draws the scene at the end of a frame; a headless host has none.</summary>
public interface IFrameRenderer
{
    void Render(GameHost host);
}
