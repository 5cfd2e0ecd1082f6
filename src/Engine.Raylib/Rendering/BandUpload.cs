using Raylib_cs;
using EngineTexture2D = Engine.Rendering.Texture2D;
using RL = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A read picture sent to the GPU a band of rows at a time, so that a large one spreads its upload over frames instead
/// of holding one. The texture is not drawn until the last band is in. Call it between passes, on the loop thread.
/// </summary>
internal sealed class BandUpload : IDisposable
{
    /// <summary>About what one band sends: a 1016 x 776 picture goes in three, a 1240 x 2200 one in ten.</summary>
    public const int BytesPerBand = 1 << 20;

    private Image pixels;
    private RlTexture texture;
    private readonly int rowBytes;
    private int nextRow;

    private BandUpload(EngineTexture2D picture, Image pixels, RlTexture texture)
    {
        Picture = picture;
        this.pixels = pixels;
        this.texture = texture;
        rowBytes = RL.GetPixelDataSize(pixels.Width, 1, pixels.Format);
    }

    public EngineTexture2D Picture { get; }

    /// <summary>Whether <paramref name="pixels"/> are worth more than one band.</summary>
    public static bool IsLarge(Image pixels) => RL.GetPixelDataSize(pixels.Width, pixels.Height, pixels.Format) > BytesPerBand;

    /// <summary>Makes the empty texture for <paramref name="pixels"/>, which it then owns; null (pixels freed) when none can be made.</summary>
    public static unsafe BandUpload? Start(EngineTexture2D picture, Image pixels)
    {
        uint id = Rlgl.LoadTexture(null, pixels.Width, pixels.Height, pixels.Format, 1);
        if (id == 0)
        {
            RL.UnloadImage(pixels);
            return null;
        }
        var texture = new RlTexture { Id = id, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = pixels.Format };
        return new BandUpload(picture, pixels, texture);
    }

    /// <summary>Sends the next band; true once the whole picture is in.</summary>
    public unsafe bool SendBand()
    {
        int rows = Math.Min(pixels.Height - nextRow, Math.Max(1, BytesPerBand / rowBytes));
        if (rows > 0)
        {
            RL.UpdateTextureRec(texture, new Rectangle(0, nextRow, pixels.Width, rows), (byte*)pixels.Data + (long)nextRow * rowBytes);
            nextRow += rows;
        }
        return nextRow >= pixels.Height;
    }

    /// <summary>Sends what is left and hands the texture over; the pixels are freed.</summary>
    public RlTexture Finish()
    {
        while (!SendBand())
        {
        }
        RL.UnloadImage(pixels);
        pixels = default;
        RlTexture done = texture;
        texture = default;
        return done;
    }

    /// <summary>Drops an upload that will not finish: its pixels and its texture.</summary>
    public void Dispose()
    {
        RL.UnloadImage(pixels);
        pixels = default;
        if (texture.Id != 0)
        {
            RL.UnloadTexture(texture);
            texture = default;
        }
    }
}
