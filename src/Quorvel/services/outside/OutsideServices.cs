using Engine.Frame;
using Quorvel.Config;
using Vell.Ads.Network.Simulated;
using Vell.Analytics.Service.Simulated;
using Vell.Runtime.Config.Service.Simulated;

namespace Quorvel.Services.Outside;

/// <summary>
/// The local stand-ins of the three outside services (ad network, remote configuration, analytics), built from the
/// game's settings. They keep their files in the data folder and never reach the network.
/// </summary>
public sealed class OutsideServices
{
    public const string RemoteConfigSection = "remoteConfig";

    /// <summary>The publisher's remote-configuration values, served when the data folder holds none of its own.</summary>
    public const string ShippedRemoteConfigPath = "Config/RemoteConfig";

    private OutsideServices(AdsSettings ads, AdNetwork adNetwork, RemoteConfigService remoteConfig, AnalyticsService analytics)
    {
        Ads = ads;
        AdNetwork = adNetwork;
        RemoteConfig = remoteConfig;
        Analytics = analytics;
    }

    /// <summary>The ad unit ids and the network's behaviour.</summary>
    public AdsSettings Ads { get; }

    public AdNetwork AdNetwork { get; }

    public RemoteConfigService RemoteConfig { get; }

    /// <summary>Appends to analytics.jsonl in the data folder.</summary>
    public AnalyticsService Analytics { get; }

    /// <param name="host">The host whose main loop receives every callback and whose data folder holds the files.</param>
    /// <param name="settings">The "ads" and "remoteConfig" sections are read (and written with their defaults when missing).</param>
    /// <param name="surface">Where ads are drawn; null runs them unseen.</param>
    public static OutsideServices Create(GameHost host, GameSettings settings, IAdSurface? surface)
    {
        string data = host.Options.DataDirectory;
        AdsSettings ads = settings.Section<AdsSettings>(AdsSettings.SectionName);
        RemoteConfigServiceOptions remote = settings.Section<RemoteConfigServiceOptions>(RemoteConfigSection);
        return new OutsideServices(
            ads,
            new AdNetwork(host.Scheduler, ads.Network, host.Log, surface),
            new RemoteConfigService(
                host.Scheduler, Path.Combine(data, remote.ValuesFile), remote, shippedValues: () => host.Resources.Load<string>(ShippedRemoteConfigPath)),
            new AnalyticsService(Path.Combine(data, AnalyticsService.DefaultFileName), host.Log));
    }
}
