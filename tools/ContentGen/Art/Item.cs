using SkiaSharp;

namespace ContentGen.Art;

/// <summary>A named object of a picture (a cup, a tree ...): the unit a difference adds, removes or changes.</summary>
internal sealed class Item
{
    public Item(string key, IReadOnlyList<Shape> shapes)
    {
        Key = key;
        Shapes = shapes;
    }

    public string Key { get; }

    public IReadOnlyList<Shape> Shapes { get; }

    /// <summary>Every pixel the item can touch.</summary>
    public SKRect Reach => Shapes.Select(s => s.Reach).Aggregate(SKRect.Union);

    public static Item Of(string key, params Shape[] shapes) => new(key, shapes);

    public Item Translated(float dx, float dy) => new(Key, Shapes.Select(s => s with { Path = Moved(s.Path, dx, dy) }).ToList());

    /// <summary>The item with every shape of colour <paramref name="from"/> painted <paramref name="to"/>.</summary>
    public Item Recoloured(SKColor from, SKColor to) => new(Key, Shapes.Select(s => s.Fill == from ? s with { Fill = to } : s).ToList());

    public void Draw(SKCanvas canvas)
    {
        foreach (Shape shape in Shapes)
        {
            Ink.Draw(canvas, shape);
        }
    }

    private static SKPath Moved(SKPath path, float dx, float dy)
    {
        var moved = new SKPath(path);
        moved.Transform(SKMatrix.CreateTranslation(dx, dy));
        return moved;
    }
}
