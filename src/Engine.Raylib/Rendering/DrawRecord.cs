using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A compact description of everything that decides the pixels of one drawing target in a frame: numbers kept as
/// their exact bits and the objects drawn from (pictures, fonts, texts) kept by identity, texts by value. Two records
/// that are the same describe the same pixels, so a target whose record did not change need not be drawn again. The
/// buffers are kept between frames.
/// </summary>
internal sealed class DrawRecord
{
    private readonly List<int> words = new();
    private readonly List<object?> objects = new();

    /// <summary>The objects drawn from, pictures among them, in the order recorded.</summary>
    public IReadOnlyList<object?> Objects => objects;

    public void Clear()
    {
        words.Clear();
        objects.Clear();
    }

    public void Add(int value) => words.Add(value);

    public void Add(bool value) => words.Add(value ? 1 : 0);

    public void Add(float value) => words.Add(BitConverter.SingleToInt32Bits(value));

    public void Add(Vector2 value)
    {
        Add(value.X);
        Add(value.Y);
    }

    public void Add(Rect value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Width);
        Add(value.Height);
    }

    public void Add(Rect? value)
    {
        Add(value.HasValue);
        Add(value.GetValueOrDefault());
    }

    public void Add(Color value)
    {
        Add(value.R);
        Add(value.G);
        Add(value.B);
        Add(value.A);
    }

    public void Add(Matrix4x4 value)
    {
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                Add(value[row, column]);
            }
        }
    }

    /// <summary>A picture drawn from: which one and which state of its pixels.</summary>
    public void Add(Texture? texture)
    {
        objects.Add(texture);
        Add(texture?.PixelVersion ?? 0);
    }

    /// <summary>A text, font or anything else that decides pixels by what it is.</summary>
    public void AddObject(object? value) => objects.Add(value);

    public bool SameAs(DrawRecord other)
    {
        if (!CollectionsMarshal.AsSpan(words).SequenceEqual(CollectionsMarshal.AsSpan(other.words)) || objects.Count != other.objects.Count)
        {
            return false;
        }
        for (int i = 0; i < objects.Count; i++)
        {
            object? a = objects[i], b = other.objects[i];
            if (!ReferenceEquals(a, b) && !(a is string text && text.Equals(b)))
            {
                return false;
            }
        }
        return true;
    }
}
