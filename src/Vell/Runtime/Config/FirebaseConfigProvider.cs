using Engine.Tasks;
using Vell.Diagnostics.Logging;
using Vell.Runtime.Config.Service.Simulated;

namespace Vell.Runtime.Config;

/// <summary>
/// Configuration from the remote-configuration service. Defaults are handed to the service at start-up; a fetch
/// always goes to the server (cache expiration zero), activates what it brought and copies the fetched values into
/// the default config, so the next start begins from them. Every outcome is logged; the handlers run on the main thread.
/// </summary>
public sealed class FirebaseConfigProvider : IConfigProvider
{
    private readonly ILogger logger;
    private readonly RemoteConfigService service;
    private readonly FrameScheduler mainThread;
    private IDefaultConfig? defaultConfig;

    public FirebaseConfigProvider(ILogger logger, RemoteConfigService service, FrameScheduler mainThread)
    {
        this.logger = logger;
        this.service = service;
        this.mainThread = mainThread;
    }

    public event Action? OnFetchSuccess;

    public event Action? OnFetchError;

    public event Action? OnSetDefaultComplete;

    public IConfigValue GetValue(string id) => new FirebaseConfigValue(service.GetValue(id));

    /// <summary>Remembers <paramref name="config"/> and hands its values to the service; the task ends after the outcome is handled.</summary>
    public Task SetDefaultValues(IDefaultConfig config)
    {
        defaultConfig = config;
        return OnMainThread(service.SetDefaultsAsync(config.Export()), SetDefaultCompleteHandler);
    }

    /// <summary>Fetches from the server; the task ends after the outcome is handled, and does not fault when the fetch fails.</summary>
    public Task Fetch() => OnMainThread(service.FetchAsync(TimeSpan.Zero), FetchCompleteHandler);

    private Task OnMainThread(Task task, Action<Task> handler) => mainThread.Run(async () =>
    {
        await task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        handler(task);
    });

    private void SetDefaultCompleteHandler(Task task)
    {
        if (task.IsCanceled)
        {
            logger.Info("Set default config canceled.");
        }
        else if (task.IsFaulted)
        {
            logger.Error("Set default config encountered an error.");
        }
        else
        {
            logger.Info("Set default config completed successfully!");
            OnSetDefaultComplete?.Invoke();
        }
    }

    private void FetchCompleteHandler(Task task)
    {
        if (task.IsCanceled)
        {
            logger.Info("Fetch canceled.");
        }
        else if (task.IsFaulted)
        {
            // With what went wrong, so that a broken values file can be found from the log alone.
            logger.Error("Fetch encountered an error. " + task.Exception?.InnerException?.Message);
        }
        else
        {
            logger.Info("Fetch completed successfully!");
            foreach (string problem in service.LastFetchProblems)
            {
                logger.Error(problem);
            }
        }
        HandleFetchStatus(service.Info);
    }

    private void HandleFetchStatus(ConfigInfo info)
    {
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                _ = service.ActivateAsync();
                logger.Info($"Remote data loaded and ready (last fetch time {info.FetchTime}).");
                OnFetchSuccess?.Invoke();
                UpdateDefaultConfig();
                break;
            case LastFetchStatus.Failure:
                ParseFetchError(info);
                OnFetchError?.Invoke();
                break;
            case LastFetchStatus.Pending:
                logger.Info("Latest Fetch call still pending.");
                OnFetchError?.Invoke();
                break;
            default:
                logger.Error("Unknown error.");
                OnFetchError?.Invoke();
                break;
        }
    }

    private void ParseFetchError(ConfigInfo info)
    {
        switch (info.LastFetchFailureReason)
        {
            case FetchFailureReason.Invalid:
                logger.Info("The fetch has not yet failed");
                break;
            case FetchFailureReason.Throttled:
                logger.Error("Fetch throttled until " + info.ThrottledEndTime);
                break;
            case FetchFailureReason.Error:
                logger.Error("Fetch failed for unknown reason");
                break;
            default:
                logger.Info("Unknown error");
                break;
        }
    }

    /// <summary>Stores the service's current reading of every remembered id as its new default; the ids stay the same.</summary>
    private void UpdateDefaultConfig()
    {
        if (defaultConfig == null)
        {
            return;
        }
        foreach (string id in defaultConfig.IntIds.ToArray())
        {
            defaultConfig.SetInt(id, unchecked((int)service.GetValue(id).LongValue));
        }
        foreach (string id in defaultConfig.FloatIds.ToArray())
        {
            defaultConfig.SetFloat(id, (float)service.GetValue(id).DoubleValue);
        }
        foreach (string id in defaultConfig.StringIds.ToArray())
        {
            defaultConfig.SetString(id, service.GetValue(id).StringValue);
        }
        foreach (string id in defaultConfig.BoolIds.ToArray())
        {
            defaultConfig.SetBool(id, service.GetValue(id).BooleanValue);
        }
    }
}
