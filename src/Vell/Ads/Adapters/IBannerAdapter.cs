namespace Vell.Ads.Adapters;

/// <summary>A banner on one screen edge. Events are raised on the main thread, in the order listeners were added.</summary>
public interface IBannerAdapter
{
    event Action<AdError> OnLoadFailed;

    event Action<AdPlacement> OnLoadSucceeded;

    event Action<ImpressionData> OnImpressionSuccess;

    /// <summary>Requests a banner of <paramref name="size"/> for the edge <paramref name="position"/>.</summary>
    void Load(AdPlacement placement, BannerSize size, BannerPosition position);

    /// <summary>Makes the loaded banner visible.</summary>
    void Show();
}
