namespace Vell.Ads.Adapters.Extensions.Requests;

/// <summary>Decides when a failed load is tried again.</summary>
public interface IRequestStrategy
{
    /// <summary>Raised when a new load should be made.</summary>
    event Action OnRequest;

    /// <summary>A load failed: ask for a new one, at a time of the strategy's choosing.</summary>
    void Request();

    /// <summary>A load succeeded.</summary>
    void MarkSuccess();
}
