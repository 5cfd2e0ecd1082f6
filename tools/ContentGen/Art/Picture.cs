using System.Runtime.InteropServices;
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>Items drawn in order over a transparent canvas of a fixed size.</summary>
internal sealed class Picture
{
    public Picture(int width, int height, IReadOnlyList<Item> items)
    {
        Width = width;
        Height = height;
        Items = items;
    }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<Item> Items { get; }

    /// <summary>The item named <paramref name="key"/>, or null.</summary>
    public Item? Find(string key) => Items.FirstOrDefault(i => i.Key == key);

    public Rgba Render() => Render(Width, Height, SKMatrix.Identity);

    /// <summary>The picture scaled and moved by <paramref name="matrix"/> into a canvas of the given size.</summary>
    public Rgba Render(int width, int height, SKMatrix matrix)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.SetMatrix(matrix);
            foreach (Item item in Items)
            {
                item.Draw(canvas);
            }
        }
        var result = Rgba.Blank(width, height);
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using SKPixmap pixmap = bitmap.PeekPixels();
        GCHandle pinned = GCHandle.Alloc(result.Pixels, GCHandleType.Pinned);
        try
        {
            if (!pixmap.ReadPixels(straight, pinned.AddrOfPinnedObject(), width * 4, 0, 0))
            {
                throw new InvalidOperationException("The picture's pixels could not be read back.");
            }
        }
        finally
        {
            pinned.Free();
        }
        return result;
    }
}
