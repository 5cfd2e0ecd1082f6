using Engine.Cameras;
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineRenderTexture = Engine.Rendering.RenderTexture;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws a camera that has image effects: into a scratch picture the size of its target, cleared to transparent,
/// then through <see cref="ImageEffect.Apply"/> into the target (its render texture, or the game area). The scratch
/// pictures are kept per target and let go once a frame passes without their target being drawn.
/// </summary>
internal sealed class EffectPass : IDisposable
{
    private readonly GpuTextures textures;
    private readonly RaylibImageBlit blit;
    private readonly ImageShaders shaders;
    private readonly Dictionary<EngineRenderTexture, Scratch> scratch = new();
    private readonly HashSet<EngineRenderTexture> usedThisFrame = new();

    // The game area is no engine texture; this one stands for it and always carries its framebuffer.
    private readonly EngineRenderTexture area = new(1, 1, "GameArea");

    /// <param name="textures">Holds the scratch pictures and the targets.</param>
    /// <param name="blending">Shared with the other passes, which it leaves to set their own blending again.</param>
    /// <param name="log">Where shaders that do not compile are reported.</param>
    public EffectPass(GpuTextures textures, Blending blending, ILog log)
    {
        this.textures = textures;
        shaders = new ImageShaders(log);
        blit = new RaylibImageBlit(textures, blending, shaders) { Overlay = area };
    }

    public void Draw(CameraFrame frame, WorldPass world, GameAreaTarget gameArea)
    {
        Camera camera = frame.Camera;
        EngineRenderTexture destination = camera.TargetTexture ?? Area(gameArea);
        Scratch pair = ScratchFor(destination);
        RenderTexture2D source = textures.Target(pair.Source);
        textures.Target(pair.Other);
        RL.BeginTextureMode(source);
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        RL.EndTextureMode();
        world.Draw(frame, source);
        ImageEffect.Apply(camera, pair.Source, pair.Other, destination, blit);
    }

    /// <summary>Lets go of the scratch pictures of targets that were not drawn with effects this frame.</summary>
    public void EndFrame()
    {
        if (scratch.Count == usedThisFrame.Count)
        {
            // Every scratch pair was used (none at all, most frames): nothing to let go, and no list to make.
            usedThisFrame.Clear();
            return;
        }
        foreach (EngineRenderTexture unused in scratch.Keys.Where(k => !usedThisFrame.Contains(k)).ToList())
        {
            textures.Release(scratch[unused].Source);
            textures.Release(scratch[unused].Other);
            scratch.Remove(unused);
        }
        usedThisFrame.Clear();
    }

    /// <summary>Unloads the compiled programs; the scratch pictures go with <see cref="GpuTextures"/>.</summary>
    public void Dispose() => shaders.Dispose();

    private EngineRenderTexture Area(GameAreaTarget gameArea)
    {
        area.Resize(gameArea.Width, gameArea.Height);
        area.BackendData = gameArea.Texture;
        return area;
    }

    private Scratch ScratchFor(EngineRenderTexture destination)
    {
        usedThisFrame.Add(destination);
        if (!scratch.TryGetValue(destination, out Scratch? pair))
        {
            pair = new Scratch(new EngineRenderTexture(1, 1, "EffectSource"), new EngineRenderTexture(1, 1, "EffectScratch"));
            scratch[destination] = pair;
        }
        pair.Source.Resize(destination.Width, destination.Height);
        pair.Other.Resize(destination.Width, destination.Height);
        return pair;
    }

    private sealed record Scratch(EngineRenderTexture Source, EngineRenderTexture Other);
}
