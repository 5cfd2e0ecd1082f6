namespace QV.RemoteConfig;

/// <summary>Forwards both operations to the configuration it is given.</summary>
public sealed class SimpleRemoteConfig : IRemoteConfig
{
    private readonly IConfig config;

    public SimpleRemoteConfig(IConfig config) => this.config = config;

    public IConfigValue GetValue(string param) => config.GetValue(param);

    public Task Fetch() => config.Fetch();
}
