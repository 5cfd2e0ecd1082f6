namespace Vell.Ads.Adapters.Extensions.Requests;

/// <summary>
/// Retries a failed banner load when the strategy says so. The banner has no argument-free load, so this decorator
/// remembers the last load's placement, size and position and repeats that load when the strategy's pause ends.
/// </summary>
public class AutoRequestBanner : BannerDecorator
{
    private readonly IRequestStrategy requestStrategy;
    private BannerLoad? lastLoad;

    public AutoRequestBanner(IRequestStrategy requestStrategy, IBannerAdapter adapter)
        : base(adapter)
    {
        this.requestStrategy = requestStrategy;
        requestStrategy.OnRequest += Reload;
    }

    public override void Load(AdPlacement placement, BannerSize size, BannerPosition position)
    {
        lastLoad = new BannerLoad(placement, size, position);
        base.Load(placement, size, position);
    }

    protected override void LoadSucceededHandler(AdPlacement placement)
    {
        base.LoadSucceededHandler(placement);
        requestStrategy.MarkSuccess();
    }

    protected override void LoadFailedHandler(AdError error)
    {
        base.LoadFailedHandler(error);
        requestStrategy.Request();
    }

    private void Reload()
    {
        if (lastLoad is { } load)
        {
            Load(load.Placement, load.Size, load.Position);
        }
    }

    private readonly record struct BannerLoad(AdPlacement Placement, BannerSize Size, BannerPosition Position);
}
