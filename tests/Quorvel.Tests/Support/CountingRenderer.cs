using Engine.Cameras;
using Engine.Frame;
using Engine.Rendering;

namespace Quorvel.Tests.Support;

/// <summary>
/// A renderer that draws nothing but keeps the render textures the way a GPU backend does: one "GPU" target made the
/// first time a camera draws into a texture, given back when the texture is released.
/// </summary>
internal sealed class CountingRenderer : IFrameRenderer
{
    private readonly HashSet<RenderTexture> targets = new();

    public int LiveTargets => targets.Count;

    public void Render(GameHost host)
    {
        targets.RemoveWhere(texture => texture.IsReleased);
        foreach (Camera camera in Camera.AllCameras(host))
        {
            if (camera.TargetTexture is { IsReleased: false } texture)
            {
                targets.Add(texture);
            }
        }
    }
}
