using Engine.Frame;
using Engine.Objects;
using Engine.UI;
using Vell.Ads.Network.Simulated;

namespace Quorvel.Ads.Screens;

/// <summary>
/// Draws the stand-in network's ads for the game: full-screen ads and banners on a canvas of its own that sorts above
/// every other canvas and survives scene changes. The canvas is made when the first ad appears.
/// </summary>
public sealed class AdScreens : IAdSurface
{
    /// <summary>Above any canvas of the game, the loading screens' and the transitions' included.</summary>
    public const int SortingOrder = 30000;

    private readonly GameHost host;
    private readonly Dictionary<BannerView, BannerStripView> banners = new();
    private Canvas? canvas;

    public AdScreens(GameHost host) => this.host = host;

    /// <summary>The full-screen ad on screen, if any.</summary>
    public FullScreenAdView? Current { get; private set; }

    public IReadOnlyCollection<BannerStripView> Banners => banners.Values;

    /// <summary>
    /// Shows <paramref name="ad"/> over everything and stops the game clock until it closes, as a phone pauses the game
    /// behind a full-screen ad: nothing the ad hides moves on or runs out meanwhile (the level's instruction, a
    /// countdown). The ad itself counts down in real time.
    /// </summary>
    public void Present(FullScreenAd ad)
    {
        FullScreenAdView view = FullScreenAdView.Create(Canvas().SceneObject, ad);
        // Banners are drawn below the full-screen ad, which is the last child.
        view.Transform.SetAsLastSibling();
        Current = view;
        float timeScale = host.Time.TimeScale;
        host.Time.TimeScale = 0f;
        ad.Closed += () =>
        {
            host.Time.TimeScale = timeScale;
            if (Current == view)
            {
                Current = null;
            }
        };
    }

    public void ShowBanner(BannerView banner)
    {
        if (banners.ContainsKey(banner))
        {
            return;
        }
        BannerStripView strip = BannerStripView.Create(Canvas().SceneObject, banner);
        strip.Transform.SetAsFirstSibling();
        banners.Add(banner, strip);
    }

    public void HideBanner(BannerView banner)
    {
        if (banners.Remove(banner, out BannerStripView? strip) && !strip.SceneObject.IsDestroyed)
        {
            host.Destroy(strip.SceneObject);
        }
    }

    private Canvas Canvas()
    {
        if (canvas == null || canvas.IsDestroyed)
        {
            var node = new SceneObject("AdScreens", host);
            node.DontDestroyOnLoad();
            canvas = node.AddComponent<Canvas>();
            canvas.SortingOrder = SortingOrder;
            node.AddComponent<GraphicRaycaster>();
        }
        return canvas;
    }
}
