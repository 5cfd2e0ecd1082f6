namespace QV.Network;

/// <summary>Whether the device reaches the internet, and when that changes.</summary>
public interface INetworkMonitor
{
    bool ConnectedToInternet { get; }

    event Action<bool>? OnConnectionStatusChange;
}
