using Vell.Ads.Adapters;

namespace Vell.Tests.Ads;

/// <summary>A network adapter driven by the test: it records calls into the trace and raises what the test asks for.</summary>
internal sealed class FakeBanner(Trace trace) : IBannerAdapter
{
    public event Action<AdError>? OnLoadFailed;

    public event Action<AdPlacement>? OnLoadSucceeded;

    public event Action<ImpressionData>? OnImpressionSuccess;

    public List<(AdPlacement Placement, BannerSize Size, BannerPosition Position)> Loads { get; } = new();

    public void Load(AdPlacement placement, BannerSize size, BannerPosition position)
    {
        Loads.Add((placement, size, position));
        trace.Add($"network load banner {placement} {size} {position}");
    }

    public void Show() => trace.Add("network show banner");

    public void LoadSucceeded(AdPlacement placement) => OnLoadSucceeded?.Invoke(placement);

    public void LoadFailed(AdError error) => OnLoadFailed?.Invoke(error);

    public void Impression(ImpressionData impression) => OnImpressionSuccess?.Invoke(impression);
}
