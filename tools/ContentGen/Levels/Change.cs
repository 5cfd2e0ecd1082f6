using ContentGen.Art;
using SkiaSharp;

namespace ContentGen.Levels;

/// <summary>What one difference does to the first picture's items to make the second's.</summary>
internal abstract record Change(string Key)
{
    public abstract List<Item> Apply(IReadOnlyList<Item> items);

    /// <summary>The item of <see cref="Key"/> is gone.</summary>
    public sealed record Missing(string Key) : Change(Key)
    {
        public override List<Item> Apply(IReadOnlyList<Item> items) => items.Where(i => i.Key != Key).ToList();
    }

    /// <summary>A new item, drawn just above <paramref name="Above"/> (or on top of everything when null).</summary>
    public sealed record Added(Item Item, string? Above = null) : Change(Item.Key)
    {
        public override List<Item> Apply(IReadOnlyList<Item> items)
        {
            var result = items.ToList();
            int below = Above == null ? result.Count - 1 : result.FindIndex(i => i.Key == Above);
            if (below < 0 && Above != null)
            {
                throw new InvalidOperationException($"No item '{Above}' to draw '{Key}' over.");
            }
            result.Insert(below + 1, Item);
            return result;
        }
    }

    /// <summary>Every shape of colour <paramref name="From"/> in the item is painted <paramref name="To"/>.</summary>
    public sealed record Recoloured(string Key, SKColor From, SKColor To) : Change(Key)
    {
        public override List<Item> Apply(IReadOnlyList<Item> items) => Replace(items, i => i.Recoloured(From, To));
    }

    public sealed record Moved(string Key, float Dx, float Dy) : Change(Key)
    {
        public override List<Item> Apply(IReadOnlyList<Item> items) => Replace(items, i => i.Translated(Dx, Dy));
    }

    /// <summary>The item is drawn differently: <paramref name="Replacement"/> has the same key.</summary>
    public sealed record Reshaped(Item Replacement) : Change(Replacement.Key)
    {
        public override List<Item> Apply(IReadOnlyList<Item> items) => Replace(items, _ => Replacement);
    }

    protected List<Item> Replace(IReadOnlyList<Item> items, Func<Item, Item> change)
    {
        if (items.All(i => i.Key != Key))
        {
            throw new InvalidOperationException($"No item '{Key}' to change.");
        }
        return items.Select(i => i.Key == Key ? change(i) : i).ToList();
    }
}
