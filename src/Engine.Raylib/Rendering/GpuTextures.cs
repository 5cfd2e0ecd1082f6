using Engine.Diagnostics;
using Raylib_cs;
using EngineRenderTexture = Engine.Rendering.RenderTexture;
using EngineTexture = Engine.Rendering.Texture;
using EngineTexture2D = Engine.Rendering.Texture2D;
using RL = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The GPU side of the engine's textures, kept in each texture's backend slot: image files uploaded on first use (with
/// mipmaps, so that shrunk sprites stay smooth), or before it when they were prepared, render textures made at their
/// size and remade when it changes.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly ILog log;
    private readonly List<EngineTexture> owned = new();
    private readonly List<EngineRenderTexture> targets = new();
    private readonly PictureDecodes decodes = new(Decode);

    public GpuTextures(ILog log) => this.log = log;

    /// <summary>Starts reading a picture's file on a worker, so that it can be uploaded before it is first drawn.</summary>
    public void Prepare(EngineTexture2D image)
    {
        if (image.BackendData == null)
        {
            decodes.Start(image);
        }
    }

    /// <summary>Uploads one prepared picture whose file has been read; call it between passes, once a frame, so that uploads spread over frames.</summary>
    public void UploadPrepared()
    {
        if (decodes.NextFinished() is EngineTexture2D image)
        {
            Image(image);
        }
    }

    /// <summary>
    /// The texture to sample, or null when it cannot be drawn: its file failed to load, or it is a render texture that no
    /// camera has drawn into at its current size (making one now would unbind the framebuffer being drawn).
    /// </summary>
    public GpuTexture? Get(EngineTexture texture) => texture switch
    {
        EngineRenderTexture target => !target.IsReleased && target.BackendData is RenderTexture2D made
            && made.Texture.Width == target.Width && made.Texture.Height == target.Height
                ? new GpuTexture(made.Texture, FromRenderTexture: true)
                : null,
        EngineTexture2D image => Image(image) is RlTexture t ? new GpuTexture(t, FromRenderTexture: false) : null,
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
        return made;
    }

    /// <summary>Unloads the GPU side of <paramref name="texture"/> now; it is made again if it is used again.</summary>
    public void Release(EngineTexture texture)
    {
        if (texture is EngineTexture2D image)
        {
            decodes.Forget(image);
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

    /// <summary>The number of textures that hold GPU memory now.</summary>
    public int Count => owned.Count;

    /// <summary>Unloads the render textures released since the last frame; call it before a frame is drawn.</summary>
    public void ReleaseUnused()
    {
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].IsReleased)
            {
                Release(targets[i]);
            }
        }
    }

    public void Dispose()
    {
        decodes.Dispose();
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
            case RlTexture image:
                RL.UnloadTexture(image);
                break;
        }
        texture.BackendData = null;
    }

    private RlTexture? Image(EngineTexture2D image)
    {
        switch (image.BackendData)
        {
            case RlTexture loaded:
                return loaded;
            case LoadFailed:
                return null;
        }
        Image pixels = decodes.Take(image) ?? Decode(image.SourcePath);
        RlTexture texture = RL.IsImageValid(pixels) ? RL.LoadTextureFromImage(pixels) : default;
        RL.UnloadImage(pixels);
        if (!RL.IsTextureValid(texture))
        {
            log.Error($"The picture '{image.SourcePath}' could not be loaded; it is not drawn.");
            image.BackendData = LoadFailed.Instance;
            return null;
        }
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        image.BackendData = texture;
        owned.Add(image);
        return texture;
    }

    // The mipmaps are made here, on the CPU, so that a prepared picture costs the loop only its upload.
    private static Image Decode(string path)
    {
        Image pixels = RL.LoadImage(path);
        if (RL.IsImageValid(pixels))
        {
            RL.ImageMipmaps(ref pixels);
        }
        return pixels;
    }

    private sealed class LoadFailed
    {
        public static readonly LoadFailed Instance = new();
    }
}

/// <summary>A texture ready to sample. Render textures hold their rows bottom first, image files top first.</summary>
internal readonly record struct GpuTexture(RlTexture Texture, bool FromRenderTexture);
