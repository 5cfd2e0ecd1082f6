namespace Vell.Runtime.Config;

/// <summary>Configuration values from a remote service, with defaults until fetched values are active.</summary>
public interface IConfigProvider
{
    /// <summary>Raised on the main thread after a fetch brought values.</summary>
    event Action OnFetchSuccess;

    IConfigValue GetValue(string id);

    Task SetDefaultValues(IDefaultConfig config);

    /// <summary>Fetches from the service; reads keep giving the active values meanwhile.</summary>
    Task Fetch();
}
