using Engine.Frame;
using Engine.Rendering;
using Engine.Templates;
using Quorvel.Models.Sheet;

namespace Quorvel;

/// <summary>
/// Gets the pictures of a level's world template ready before the level shows them: the renderer reads them off the
/// loop and uploads them between frames, so that the frame in which a level switch draws the new level for the first
/// time pays nothing for its pictures.
/// </summary>
public static class LevelPictures
{
    /// <summary>Prepares the pictures that the world template of <paramref name="row"/> names; nothing for no row or no template.</summary>
    public static void Prepare(GameHost host, WorldData? row)
    {
        string path = row?.TemplatePath ?? "";
        if (host.Renderer is not IFrameRenderer renderer || host.Resources.FindAll<ObjectTemplate>(path).Count == 0)
        {
            return;
        }
        foreach (Texture2D picture in host.Resources.Load<ObjectTemplate>(path)?.Pictures() ?? [])
        {
            renderer.Prepare(picture);
        }
    }
}
