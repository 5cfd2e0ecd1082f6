using Engine.Rendering;

namespace Quorvel.Ads.Screens;

/// <summary>The colours of the stand-in network's ads: loud enough to read as ads, apart from the game's own palette.</summary>
internal static class AdScreenColors
{
    public static readonly Color Backdrop = new(0.04f, 0.04f, 0.06f, 0.94f);
    public static readonly Color InterstitialCard = Color.FromBytes(33, 92, 170);
    public static readonly Color VideoCard = Color.FromBytes(112, 48, 160);
    public static readonly Color Accent = Color.FromBytes(255, 196, 0);
    public static readonly Color Button = Color.FromBytes(245, 245, 245);
    public static readonly Color ButtonText = Color.FromBytes(20, 20, 28);
    public static readonly Color Track = new(1f, 1f, 1f, 0.25f);
    public static readonly Color BannerStrip = Color.FromBytes(28, 28, 34);
    public static readonly Color Banner = Color.FromBytes(255, 140, 0);
    public static readonly Color Text = Color.White;
}
