/*
 * Layers are stored as single bits of an int, so Mask builds a set by OR-ing bits and Contains
 * tests one bit; Mask(0, 5) gives 1 | 32 = 33.
 */
namespace Engine.Objects;

/// <summary>Layer numbers (0-31) and culling masks made of them.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int Count = 32;

    /// <summary>A mask that contains every layer.</summary>
    public const int Everything = -1;

    public static int Mask(params int[] layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            Validate(layer);
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>
    /// Layer 31 occupies the sign bit, so the test must be "not zero", not "greater than zero".
    /// </summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;

    internal static void Validate(int layer)
    {
        if (layer is < 0 or >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
        }
    }
}
