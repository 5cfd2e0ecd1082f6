using Engine.Diagnostics;
using Raylib_cs;
using EngineRenderTexture = Engine.Rendering.RenderTexture;
using EngineTexture = Engine.Rendering.Texture;
using EngineTexture2D = Engine.Rendering.Texture2D;
using RL = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The GPU side of the engine's textures, kept in each texture's backend slot: image files uploaded on first use (or,
/// when prepared, read on a worker and uploaded between frames before it), render textures made at their size and
/// remade when it changes. Pictures are sampled bilinear, which is smooth down
/// to about half size; a picture that is once drawn much smaller than that (a level's picture as a thumbnail, small
/// sprites) gets mipmaps from then on, sampled bilinear from the level nearest its drawn size. Blending two levels
/// (trilinear) would read twice the texels of every pixel, which the software renderer pays for, for a difference
/// hardly seen at these sizes.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    /// <summary>Drawn at less than this part of its size, a picture is sampled through mipmaps.</summary>
    public const float MipmapBelowScale = 0.4f;

    private readonly ILog log;
    private readonly List<EngineTexture> owned = new();
    private readonly List<EngineRenderTexture> targets = new();
    private readonly PictureDecodes decodes = new(path => RL.LoadImage(path));

    // Pictures that their resource store let go of (a hot reload replaced or removed the file), still uploaded until a
    // frame goes by without drawing them, and those of them drawn since the last check.
    private readonly HashSet<EngineTexture2D> dropped = new();
    private readonly HashSet<EngineTexture2D> drawnDropped = new();
    private BandUpload? uploading;

    public GpuTextures(ILog log) => this.log = log;

    /// <summary>Starts reading a picture's file on a worker, so that it can be uploaded before it is first drawn.</summary>
    public void Prepare(EngineTexture2D image)
    {
        if (image.BackendData == null && uploading?.Picture != image)
        {
            decodes.Start(image);
        }
    }

    /// <summary>
    /// Uploads prepared pictures between frames, at most one band of about <see cref="BandUpload.BytesPerBand"/> a
    /// frame, so that uploads spread over frames; call it between passes, once a frame.
    /// </summary>
    public void UploadPrepared()
    {
        if (uploading == null && decodes.NextFinished() is EngineTexture2D image)
        {
            Image pixels = decodes.Take(image)!.Value;
            if (image.BackendData != null)
            {
                RL.UnloadImage(pixels);
                return;
            }
            if (!BandUpload.IsLarge(pixels) || BandUpload.Start(image, pixels) is not BandUpload started)
            {
                Adopt(image, Upload(pixels));
                return;
            }
            uploading = started;
        }
        if (uploading?.SendBand() == true)
        {
            Adopt(uploading.Picture, uploading.Finish());
            uploading = null;
        }
    }

    /// <summary>
    /// The texture to sample, or null when it cannot be drawn: its file failed to load, or it is a render texture that no
    /// camera has drawn into at its current size (making one now would unbind the framebuffer being drawn).
    /// <paramref name="drawnScale"/> is the drawn size over the size in texels (the smaller of width and height).
    /// </summary>
    public GpuTexture? Get(EngineTexture texture, float drawnScale = 1f)
    {
        // Nearly every draw is of an uploaded picture while nothing is dropped: that answer is found first.
        if (texture.BackendData is Picture uploaded && dropped.Count == 0)
        {
            return new GpuTexture(uploaded.SampledAt(drawnScale), FromRenderTexture: false);
        }
        return Any(texture, drawnScale);
    }

    private GpuTexture? Any(EngineTexture texture, float drawnScale) => texture switch
    {
        EngineRenderTexture target => !target.IsReleased && target.BackendData is RenderTexture2D made
            && made.Texture.Width == target.Width && made.Texture.Height == target.Height
                ? new GpuTexture(made.Texture, FromRenderTexture: true)
                : null,
        EngineTexture2D image => Image(image, drawnScale) is RlTexture t ? new GpuTexture(t, FromRenderTexture: false) : null,
        _ => null,
    };

    /// <summary>The framebuffer of a render texture at its current size; call it between passes, never inside one.</summary>
    public RenderTexture2D Target(EngineRenderTexture texture)
    {
        if (texture.BackendData is RenderTexture2D existing
            && existing.Texture.Width == texture.Width && existing.Texture.Height == texture.Height)
        {
            return existing;
        }
        if (texture.BackendData is RenderTexture2D stale)
        {
            RL.UnloadRenderTexture(stale);
        }
        else
        {
            owned.Add(texture);
            targets.Add(texture);
        }
        RenderTexture2D made = RL.LoadRenderTexture(texture.Width, texture.Height);
        RL.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        // A new target starts transparent rather than with whatever the driver left in it.
        RL.BeginTextureMode(made);
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        RL.EndTextureMode();
        texture.BackendData = made;
        texture.PixelsChanged();
        return made;
    }

    /// <summary>Unloads the GPU side of <paramref name="texture"/> now; it is made again if it is used again.</summary>
    public void Release(EngineTexture texture)
    {
        if (texture is EngineTexture2D image)
        {
            decodes.Forget(image);
            if (uploading?.Picture == image)
            {
                uploading.Dispose();
                uploading = null;
            }
        }
        if (owned.Remove(texture))
        {
            Unload(texture);
        }
        if (texture is EngineRenderTexture target)
        {
            targets.Remove(target);
        }
    }

    /// <summary>
    /// Frees the picture once nothing shows it: the store that loaded it has let it go, so new draws use a new picture,
    /// but what is already on screen may show this one for a frame or two. A dropped picture that is drawn again is
    /// uploaded again, and freed again once unseen.
    /// </summary>
    public void Drop(EngineTexture2D image)
    {
        if (image.BackendData is Picture)
        {
            dropped.Add(image);
            // It may have been drawn in the frame that dropped it, before this call.
            drawnDropped.Add(image);
            return;
        }
        Release(image);
        if (image.BackendData is not LoadFailed)
        {
            image.BackendData = Dropped.Instance;
        }
    }

    /// <summary>
    /// Tells that a target kept from an earlier frame still shows what <paramref name="record"/> describes, which
    /// counts as drawing its pictures: a dropped picture stays uploaded while a kept target shows it.
    /// </summary>
    public void StillShown(DrawRecord record)
    {
        if (dropped.Count == 0)
        {
            return;
        }
        for (int i = 0; i < record.Objects.Count; i++)
        {
            if (record.Objects[i] is EngineTexture2D image && dropped.Contains(image))
            {
                drawnDropped.Add(image);
            }
        }
    }

    /// <summary>The number of textures that hold GPU memory now.</summary>
    public int Count => owned.Count;

    /// <summary>
    /// Unloads the render textures released since the last frame and the dropped pictures that the last frame did not
    /// draw; call it before a frame is drawn.
    /// </summary>
    public void ReleaseUnused()
    {
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].IsReleased)
            {
                Release(targets[i]);
            }
        }
        if (dropped.Count > 0)
        {
            ReleaseUnseenDropped();
        }
    }

    private void ReleaseUnseenDropped()
    {
        foreach (EngineTexture2D image in dropped.Where(d => !drawnDropped.Contains(d)).ToList())
        {
            dropped.Remove(image);
            Release(image);
            image.BackendData = Dropped.Instance;
        }
        drawnDropped.Clear();
    }

    public void Dispose()
    {
        decodes.Dispose();
        uploading?.Dispose();
        uploading = null;
        dropped.Clear();
        drawnDropped.Clear();
        foreach (EngineTexture texture in owned)
        {
            Unload(texture);
        }
        owned.Clear();
        targets.Clear();
    }

    private static void Unload(EngineTexture texture)
    {
        switch (texture.BackendData)
        {
            case RenderTexture2D target:
                RL.UnloadRenderTexture(target);
                break;
            case Picture picture:
                picture.Unload();
                break;
        }
        texture.BackendData = null;
        texture.PixelsChanged();
    }

    private RlTexture? Image(EngineTexture2D image, float drawnScale)
    {
        switch (image.BackendData)
        {
            case Picture loaded:
                if (dropped.Count > 0 && dropped.Contains(image))
                {
                    drawnDropped.Add(image);
                }
                return loaded.SampledAt(drawnScale);
            case LoadFailed:
                return null;
            case Dropped:
                return Redrawn(image, drawnScale);
        }
        if (uploading?.Picture == image)
        {
            // Drawn before its last band was sent between frames: the rest goes now.
            RlTexture sent = uploading.Finish();
            uploading = null;
            return Adopt(image, sent)?.SampledAt(drawnScale);
        }
        return Adopt(image, Upload(decodes.Take(image) ?? RL.LoadImage(image.SourcePath)))?.SampledAt(drawnScale);
    }

    // Something still shows a picture that was dropped and freed: it goes up again, and is freed again once unseen.
    private RlTexture? Redrawn(EngineTexture2D image, float drawnScale)
    {
        image.BackendData = null;
        RlTexture? texture = Image(image, drawnScale);
        if (image.BackendData is Picture)
        {
            dropped.Add(image);
            drawnDropped.Add(image);
        }
        return texture;
    }

    private static RlTexture Upload(Image pixels)
    {
        RlTexture texture = RL.IsImageValid(pixels) ? RL.LoadTextureFromImage(pixels) : default;
        RL.UnloadImage(pixels);
        return texture;
    }

    private Picture? Adopt(EngineTexture2D image, RlTexture texture)
    {
        if (!RL.IsTextureValid(texture))
        {
            log.Error($"The picture '{image.SourcePath}' could not be loaded; it is not drawn.");
            image.BackendData = LoadFailed.Instance;
            image.PixelsChanged();
            return null;
        }
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        var picture = new Picture(image, texture);
        image.BackendData = picture;
        image.PixelsChanged();
        owned.Add(image);
        return picture;
    }

    /// <summary>
    /// An uploaded image file, which gains mipmaps (and so new pixels to sample) the first time it is drawn small. An
    /// atlas gains them for all its sprites at once: they are sampled from the level nearest their drawn size, which is
    /// the full picture for a sprite drawn at over 0.7 of its size, so sprites drawn large look as they did, and a
    /// frame that draws its sprites at mixed sizes keeps sampling one texture.
    /// </summary>
    private sealed class Picture(EngineTexture2D image, RlTexture texture)
    {
        private RlTexture? mipmapped;

        public RlTexture Texture { get; } = texture;

        public RlTexture SampledAt(float drawnScale)
        {
            if (drawnScale < MipmapBelowScale && mipmapped == null)
            {
                RlTexture mips = Texture;
                RL.GenTextureMipmaps(ref mips);
                // Bilinear on a texture with levels samples the nearest level.
                RL.SetTextureFilter(mips, TextureFilter.Bilinear);
                mipmapped = mips;
                image.PixelsChanged();
            }
            return mipmapped ?? Texture;
        }

        public void Unload() => RL.UnloadTexture(Texture);
    }

    private sealed class LoadFailed
    {
        public static readonly LoadFailed Instance = new();
    }

    /// <summary>A picture whose store let it go and whose GPU copy is freed.</summary>
    private sealed class Dropped
    {
        public static readonly Dropped Instance = new();
    }
}

/// <summary>A texture ready to sample. Render textures hold their rows bottom first, image files top first.</summary>
internal readonly record struct GpuTexture(RlTexture Texture, bool FromRenderTexture);
