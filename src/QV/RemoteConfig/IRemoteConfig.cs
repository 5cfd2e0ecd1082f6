namespace QV.RemoteConfig;

/// <summary>The configuration as a service of the game.</summary>
public interface IRemoteConfig
{
    IConfigValue GetValue(string param);

    Task Fetch();
}
