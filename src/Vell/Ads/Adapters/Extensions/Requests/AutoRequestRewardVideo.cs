namespace Vell.Ads.Adapters.Extensions.Requests;

/// <summary>
/// Keeps a rewarded video loaded: reloads at once after it was closed or failed to show, and after a failed load
/// when the strategy says so. Its loads go inward, past any decorator outside it.
/// </summary>
public class AutoRequestRewardVideo : RewardVideoDecorator
{
    private readonly IRequestStrategy requestStrategy;

    public AutoRequestRewardVideo(IRequestStrategy requestStrategy, IRewardVideoAdapter adapter)
        : base(adapter)
    {
        this.requestStrategy = requestStrategy;
        requestStrategy.OnRequest += Load;
    }

    protected override void LoadSucceededHandler()
    {
        base.LoadSucceededHandler();
        requestStrategy.MarkSuccess();
    }

    protected override void LoadFailedHandler(AdError error)
    {
        base.LoadFailedHandler(error);
        requestStrategy.Request();
    }

    protected override void ShowFailedHandler(AdError error)
    {
        base.ShowFailedHandler(error);
        Load();
    }

    protected override void VideoClosedHandler()
    {
        base.VideoClosedHandler();
        Load();
    }
}
