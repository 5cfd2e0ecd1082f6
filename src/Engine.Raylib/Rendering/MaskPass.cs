using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Sprite masks without a stencil buffer. Before a camera draws, every distinct set of masks that affects one of its
/// masked sprites is painted into a mask texture of the target's size; while the camera draws, a masked sprite is drawn
/// through a shader that keeps its pixels inside (or outside) its set's mask texture.
/// </summary>
internal sealed class MaskPass : IDisposable
{
    private readonly GpuTextures textures;
    private readonly Shader write;
    private readonly Shader apply;
    private readonly int cutoffLocation;
    private readonly int maskLocation;
    private readonly int sizeLocation;
    private readonly int outsideLocation;
    private readonly List<RenderTexture2D> targets = new();
    private readonly List<List<SpriteMask>> sets = new();
    private readonly List<SpriteMask> affecting = new();
    private readonly Dictionary<SpriteRenderer, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private int activeSlot = -1;
    private bool activeOutside;

    public MaskPass(GpuTextures textures, ILog log)
    {
        this.textures = textures;
        write = RL.LoadShaderFromMemory(null, MaskShaders.Write);
        apply = RL.LoadShaderFromMemory(null, MaskShaders.Apply);
        if (write.Id == Rlgl.GetShaderIdDefault() || apply.Id == Rlgl.GetShaderIdDefault())
        {
            log.Error("The sprite mask shaders did not compile; masked sprites are drawn unmasked.");
        }
        cutoffLocation = RL.GetShaderLocation(write, "cutoff");
        maskLocation = RL.GetShaderLocation(apply, "texture1");
        sizeLocation = RL.GetShaderLocation(apply, "maskSize");
        outsideLocation = RL.GetShaderLocation(apply, "outside");
    }

    /// <summary>
    /// Paints the masks for one camera's masked sprites. Call between passes: it binds its own framebuffers.
    /// <paramref name="pixels"/> and <paramref name="view"/> are the camera's viewport and world rectangle.
    /// </summary>
    public void Prepare(List<Renderer> visible, List<SpriteMask> masks, Vector2 targetSize, Rect pixels, Rect view)
    {
        slotOf.Clear();
        int used = 0;
        foreach (Renderer renderer in visible)
        {
            if (renderer is SpriteRenderer { MaskInteraction: not SpriteMaskInteraction.None } sprite)
            {
                slotOf[sprite] = SlotFor(sprite, masks, ref used);
            }
        }
        for (int i = 0; i < used; i++)
        {
            Paint(i, sets[i], targetSize, pixels, view);
        }
    }

    /// <summary>
    /// Readies the drawing of <paramref name="sprite"/>: false when nothing of it can show (inside an empty set of masks).
    /// Switches the mask shader on or off as the sprite needs; call <see cref="Finish"/> after the camera's last sprite.
    /// </summary>
    public bool Begin(SpriteRenderer sprite)
    {
        int slot = slotOf.TryGetValue(sprite, out int s) ? s : -1;
        bool outside = sprite.MaskInteraction == SpriteMaskInteraction.VisibleOutsideMask;
        if (slot >= 0 && sets[slot].Count == 0)
        {
            // No mask affects it: inside nothing shows, outside everything does.
            Use(-1, false);
            return outside;
        }
        Use(slot, outside);
        if (slot >= 0)
        {
            // Bound again for every sprite: a full batch is drawn mid-run, and each draw forgets the extra samplers.
            RL.SetShaderValueTexture(apply, maskLocation, targets[slot].Texture);
        }
        return true;
    }

    public void Finish() => Use(-1, false);

    public void Dispose()
    {
        foreach (RenderTexture2D target in targets)
        {
            RL.UnloadRenderTexture(target);
        }
        targets.Clear();
        RL.UnloadShader(write);
        RL.UnloadShader(apply);
    }

    private int SlotFor(SpriteRenderer sprite, List<SpriteMask> masks, ref int used)
    {
        affecting.Clear();
        foreach (SpriteMask mask in masks)
        {
            if (mask.Affects(sprite))
            {
                affecting.Add(mask);
            }
        }
        for (int i = 0; i < used; i++)
        {
            if (sets[i].SequenceEqual(affecting))
            {
                return i;
            }
        }
        if (used == sets.Count)
        {
            sets.Add(new List<SpriteMask>());
        }
        sets[used].Clear();
        sets[used].AddRange(affecting);
        return used++;
    }

    private void Paint(int slot, List<SpriteMask> masks, Vector2 targetSize, Rect pixels, Rect view)
    {
        RenderTexture2D target = Target(slot, (int)targetSize.X, (int)targetSize.Y);
        RL.BeginTextureMode(target);
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        ViewSetup.Begin(pixels, view);
        RL.BeginShaderMode(write);
        foreach (SpriteMask mask in masks)
        {
            if (textures.Get(mask.Sprite!.Texture) is not GpuTexture texture)
            {
                continue;
            }
            Rlgl.DrawRenderBatchActive();
            RL.SetShaderValue(write, cutoffLocation, mask.AlphaCutoff, ShaderUniformDataType.Float);
            var (bl, tl, tr, br) = mask.WorldQuad!.Value;
            Geometry.Quad(texture.Texture.Id, bl, tl, tr, br, UvRect.OfPixels(texture, mask.Sprite.PixelRect), Raylib_cs.Color.White);
        }
        RL.EndShaderMode();
        ViewSetup.End();
        RL.EndTextureMode();
    }

    private RenderTexture2D Target(int slot, int width, int height)
    {
        if (slot < targets.Count && targets[slot].Texture.Width == width && targets[slot].Texture.Height == height)
        {
            return targets[slot];
        }
        RenderTexture2D made = RL.LoadRenderTexture(width, height);
        // One mask pixel per target pixel, looked up exactly: no smoothing across the mask's edge.
        RL.SetTextureFilter(made.Texture, TextureFilter.Point);
        if (slot < targets.Count)
        {
            RL.UnloadRenderTexture(targets[slot]);
            targets[slot] = made;
        }
        else
        {
            targets.Add(made);
        }
        return made;
    }

    private void Use(int slot, bool outside)
    {
        if (slot == activeSlot && (slot < 0 || outside == activeOutside))
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        if (slot < 0)
        {
            RL.EndShaderMode();
        }
        else
        {
            RL.BeginShaderMode(apply);
            RenderTexture2D target = targets[slot];
            RL.SetShaderValue(apply, sizeLocation, new Vector2(target.Texture.Width, target.Texture.Height), ShaderUniformDataType.Vec2);
            RL.SetShaderValue(apply, outsideLocation, outside ? 1f : 0f, ShaderUniformDataType.Float);
        }
        activeSlot = slot;
        activeOutside = outside;
    }
}
