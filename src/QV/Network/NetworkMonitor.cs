using Engine.Platform;
using QV.Services;

namespace QV.Network;

/// <summary>
/// Checks the connection with an HTTP GET every <c>checkInterval</c> seconds while monitoring. A failed request, or
/// no HTTP client at all, counts as disconnected. It starts disconnected and only monitors when started.
/// </summary>
public sealed class NetworkMonitor : Engine.Objects.Component, INetworkMonitor, IService
{
    private float checkInterval = 60f;
    private bool connected;
    private CancellationTokenSource? routine;
    private IHttpClient? http;
    private NetworkMonitorSettings settings = new();

    public event Action<bool>? OnConnectionStatusChange;

    /// <summary>Setting a new value logs it and raises <see cref="OnConnectionStatusChange"/>; the same value does nothing.</summary>
    public bool ConnectedToInternet
    {
        get => connected;
        private set
        {
            if (connected == value)
            {
                return;
            }
            connected = value;
            Host.Log.Info("Connection Status Changed: " + value);
            OnConnectionStatusChange?.Invoke(value);
        }
    }

    /// <summary>Sets the HTTP client (none means no network) and the address, interval and timeout of the checks.</summary>
    public void Configure(IHttpClient? client, NetworkMonitorSettings settings)
    {
        http = client;
        this.settings = settings;
        checkInterval = settings.CheckInterval;
    }

    /// <summary>Stops a running check routine and starts a new one.</summary>
    public void StartMonitorInternet()
    {
        StopMonitorInternet();
        routine = new CancellationTokenSource();
        CancellationToken token = routine.Token;
        Host.Scheduler.Run(() => Monitor(token));
    }

    public void StopMonitorInternet()
    {
        routine?.Cancel();
        routine?.Dispose();
        routine = null;
    }

    protected override void OnDestroy() => StopMonitorInternet();

    private async Task Monitor(CancellationToken token)
    {
        while (true)
        {
            await Host.Scheduler.EndOfFrame(token);
            ConnectedToInternet = await Check(token);
            await Host.Scheduler.Seconds(checkInterval, token);
        }
    }

    private async Task<bool> Check(CancellationToken token)
    {
        if (http == null)
        {
            return false;
        }
        try
        {
            HttpResult result = await http.GetAsync(settings.Address, TimeSpan.FromSeconds(settings.TimeoutSeconds), token);
            return result.Success && result.Error == null;
        }
        catch (Exception ex) when (ex is not OperationCanceledException)
        {
            return false;
        }
    }
}
