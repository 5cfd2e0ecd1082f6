namespace QV.RemoteConfig;

/// <summary>A source of configuration values by key.</summary>
public interface IConfig
{
    IConfigValue GetValue(string paramKey);

    /// <summary>Refreshes the values from where they come from.</summary>
    Task Fetch();
}
