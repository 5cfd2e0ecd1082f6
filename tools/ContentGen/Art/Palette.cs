/*
 * Names fixed colours once, each built by Ink.Hex when the class is first used, so that a change
 * to a value here reaches every shape filled from it.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>The soft colours the pictures share.</summary>
internal static class Palette
{
    /// <summary>
    /// Hex splits the number into bytes: 0xBFE6F5 gives red 191, green 230, blue 245, fully opaque.
    /// </summary>
    public static readonly SKColor Sky = Ink.Hex(0xBFE6F5);
    public static readonly SKColor Cloud = Ink.Hex(0xFFFFFF);
    public static readonly SKColor Sun = Ink.Hex(0xFFD15C);
    public static readonly SKColor Grass = Ink.Hex(0x9BD37A);
    public static readonly SKColor DarkGrass = Ink.Hex(0x6FB45A);
    public static readonly SKColor Leaf = Ink.Hex(0x74C06B);
    public static readonly SKColor DarkLeaf = Ink.Hex(0x3F8E4F);
    public static readonly SKColor Trunk = Ink.Hex(0xA8744F);
    public static readonly SKColor Wood = Ink.Hex(0xD9A066);
    public static readonly SKColor DarkWood = Ink.Hex(0x9A5F3A);
    public static readonly SKColor Cream = Ink.Hex(0xFFF4DC);
    public static readonly SKColor Wall = Ink.Hex(0xFCE3C4);
    public static readonly SKColor Floor = Ink.Hex(0xE2B78A);
    /// <summary>
    /// Equal to Cloud in value, and Item.Recoloured compares values, so recolouring from White also
    /// repaints shapes filled with Cloud.
    /// </summary>
    public static readonly SKColor White = Ink.Hex(0xFFFFFF);
    public static readonly SKColor Red = Ink.Hex(0xF0705A);
    public static readonly SKColor DarkRed = Ink.Hex(0xB8433A);
    public static readonly SKColor Orange = Ink.Hex(0xF7A350);
    public static readonly SKColor Yellow = Ink.Hex(0xFFE27A);
    public static readonly SKColor Pink = Ink.Hex(0xF7A8C4);
    public static readonly SKColor Purple = Ink.Hex(0xA98BD6);
    public static readonly SKColor Navy = Ink.Hex(0x3F5A99);
    public static readonly SKColor Blue = Ink.Hex(0x6FA8DC);
    public static readonly SKColor Teal = Ink.Hex(0x5CC3B5);
    public static readonly SKColor Water = Ink.Hex(0x7CC7E8);
    public static readonly SKColor DeepWater = Ink.Hex(0x4A9CC9);
    public static readonly SKColor Sand = Ink.Hex(0xF6D79B);
    public static readonly SKColor Grey = Ink.Hex(0xB8BCC6);
    public static readonly SKColor DarkGrey = Ink.Hex(0x6E7280);
    public static readonly SKColor Glass = Ink.Hex(0xD8F1FA);
    /// <summary>
    /// Alpha 150 of 255 covers about 59%, so it lightens only what is already drawn beneath it; the
    /// differing alpha also keeps Recoloured from matching it as White.
    /// </summary>
    public static readonly SKColor Shine = Ink.Hex(0xFFFFFF, 150);
    /// <summary>
    /// The RGB of Ink.Outline at alpha 40, about 16%; changing the outline colour does not change
    /// this copy.
    /// </summary>
    public static readonly SKColor Shadow = Ink.Hex(0x3B2F4A, 40);
}
