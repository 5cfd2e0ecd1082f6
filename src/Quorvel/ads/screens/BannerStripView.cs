using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Vell.Ads.Network.Simulated;
using static Quorvel.Ads.Screens.AdWidgets;

namespace Quorvel.Ads.Screens;

/// <summary>
/// A banner as a strip across its screen edge, the banner itself centred in it at its size (three canvas units per
/// density-independent pixel, as on a 1080-pixel-wide phone). Tapping the banner opens its ad.
/// </summary>
public sealed class BannerStripView : Component
{
    /// <summary>Canvas units per density-independent pixel of the banner sizes.</summary>
    public const float UnitsPerDp = 3f;

    public BannerView Banner { get; private set; } = null!;

    /// <summary>Builds the strip of <paramref name="banner"/> under <paramref name="canvas"/>.</summary>
    public static BannerStripView Create(SceneObject canvas, BannerView banner)
    {
        float edge = banner.Position == AdPosition.Top ? 1f : 0f;
        float height = banner.Size.Height * UnitsPerDp;
        SceneObject strip = Node(canvas, "BannerStrip", new Vector2(0f, edge), new Vector2(1f, edge));
        RectTransform rect = RectTransform.Of(strip);
        rect.Pivot = new Vector2(0.5f, edge);
        rect.SizeDelta = new Vector2(0f, height);
        BannerStripView view = strip.AddComponent<BannerStripView>();
        view.Build(banner, height);
        return view;
    }

    private void Build(BannerView banner, float height)
    {
        Banner = banner;
        Fill(SceneObject, AdScreenColors.BannerStrip);
        SceneObject ad = banner.Size.Width == AdSize.FullWidth
            ? Node(SceneObject, "Banner", Vector2.Zero, Vector2.One)
            : Box(SceneObject, "Banner", new Vector2(0.5f, 0.5f), new Vector2(banner.Size.Width * UnitsPerDp, height));
        Button(ad, AdScreenColors.Banner, banner.Open);
        Label(Box(ad, "Badge", new Vector2(0f, 1f), new Vector2(80, 48), new Vector2(44, -26)), "Text", "Ad", 40, AdScreenColors.Text);
        Label(ad, "Text", "Quorvel Puzzles - play free", 52, AdScreenColors.ButtonText);
    }
}
