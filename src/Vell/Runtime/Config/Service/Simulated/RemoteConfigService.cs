using System.Globalization;
using System.Text.Json;
using Engine.Tasks;

namespace Vell.Runtime.Config.Service.Simulated;

/// <summary>
/// A local stand-in for the remote-configuration service. "The server" is a JSON object of values in a file, or the
/// values the game ships with when there is no such file; a fetch reads it after <see cref="RemoteConfigServiceOptions.LatencySeconds"/> of real time into a fetched set, and
/// <see cref="ActivateAsync"/> makes that set the active one. Reads give the active value, else the
/// default, else the empty value. Tasks end on the main thread at the frame's update step (the waits behind them end there); a failed or throttled
/// fetch faults its task, as the real service does.
/// </summary>
public sealed class RemoteConfigService
{
    private static readonly TimeSpan throttleWindow = TimeSpan.FromHours(1);

    private readonly FrameScheduler scheduler;
    private readonly string valuesFilePath;
    private readonly Func<string?> shippedValues;
    private readonly RemoteConfigServiceOptions options;
    private readonly TimeProvider clock;
    private readonly Queue<DateTime> recentFetches = new();
    private Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? fetched;
    private int runningFetches;

    /// <param name="scheduler">The main loop on which every task ends.</param>
    /// <param name="valuesFilePath">The JSON object of values "on the server".</param>
    /// <param name="options">Latency, failures and throttling.</param>
    /// <param name="clock">The clock of fetch and throttle times; the system's by default.</param>
    /// <param name="shippedValues">The JSON text "the server" holds when <paramref name="valuesFilePath"/> does not exist
    /// (the publisher's values, shipped with the game); null or a null text is a server without values.</param>
    public RemoteConfigService(
        FrameScheduler scheduler, string valuesFilePath, RemoteConfigServiceOptions options, TimeProvider? clock = null, Func<string?>? shippedValues = null)
    {
        this.scheduler = scheduler;
        this.valuesFilePath = valuesFilePath;
        this.shippedValues = shippedValues ?? (() => null);
        this.options = options;
        this.clock = clock ?? TimeProvider.System;
        Info = new ConfigInfo(LastFetchStatus.NoFetchYet, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);
    }

    public ConfigInfo Info { get; private set; }

    /// <summary>Replaces the defaults (int, float, text or bool by key) from the next frame on.</summary>
    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        var texts = values.ToDictionary(pair => pair.Key, pair => Text(pair.Value), StringComparer.Ordinal);
        return scheduler.Run(() => ReplaceDefaults(texts));
    }

    /// <summary>
    /// Fetches from the server unless the values fetched last are younger than <paramref name="cacheExpiration"/>.
    /// Ends faulted when the server cannot be reached, its values cannot be read, or fetching is throttled.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration) => scheduler.Run(() => Fetch(cacheExpiration));

    /// <summary>
    /// Makes the fetched values the active ones. Activation is local work, so it takes effect at once; the task
    /// is true when there were fetched values to activate.
    /// </summary>
    public Task<bool> ActivateAsync()
    {
        if (fetched == null)
        {
            return Task.FromResult(false);
        }
        active = fetched;
        fetched = null;
        return Task.FromResult(true);
    }

    public ConfigValue GetValue(string key) =>
        active.TryGetValue(key, out string? remote) ? new ConfigValue(remote, ValueSource.RemoteValue)
        : defaults.TryGetValue(key, out string? fallback) ? new ConfigValue(fallback, ValueSource.DefaultValue)
        : new ConfigValue("", ValueSource.StaticValue);

    private async Task Fetch(TimeSpan cacheExpiration)
    {
        DateTime now = clock.GetUtcNow().UtcDateTime;
        if (Info.LastFetchStatus == LastFetchStatus.Success && now - Info.FetchTime < cacheExpiration)
        {
            return;
        }
        runningFetches++;
        Info = Info with { LastFetchStatus = LastFetchStatus.Pending };
        try
        {
            await scheduler.SecondsUnscaled(options.LatencySeconds);
            Complete(ReadServer(clock.GetUtcNow().UtcDateTime));
        }
        finally
        {
            runningFetches--;
        }
    }

    private async Task ReplaceDefaults(Dictionary<string, string> texts)
    {
        await scheduler.NextFrame();
        defaults = texts;
    }

    private FetchOutcome ReadServer(DateTime now)
    {
        if (Throttle(now) is { } until)
        {
            return FetchOutcome.Failed(FetchFailureReason.Throttled, $"Fetching is throttled until {until.ToString(CultureInfo.InvariantCulture)}.", until);
        }
        if (options.Failure == SimulatedFetchFailure.Error)
        {
            return FetchOutcome.Failed(FetchFailureReason.Error, "The remote configuration server could not be reached.");
        }
        try
        {
            return FetchOutcome.Succeeded(ReadValues(), now);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            return FetchOutcome.Failed(FetchFailureReason.Error, $"The server's values could not be read: {ex.Message}");
        }
    }

    /// <summary>The end of the throttle that refuses a fetch now, or null when the fetch may go ahead (and is counted).</summary>
    private DateTime? Throttle(DateTime now)
    {
        if (now < Info.ThrottledEndTime)
        {
            return Info.ThrottledEndTime;
        }
        if (options.Failure == SimulatedFetchFailure.Throttled)
        {
            return now.AddSeconds(Math.Max(0f, options.ThrottleSeconds));
        }
        while (recentFetches.Count > 0 && now - recentFetches.Peek() >= throttleWindow)
        {
            recentFetches.Dequeue();
        }
        if (recentFetches.Count >= Math.Max(0, options.MaxFetchesPerHour))
        {
            return recentFetches.Count > 0 ? recentFetches.Peek() + throttleWindow : now + throttleWindow;
        }
        recentFetches.Enqueue(now);
        return null;
    }

    private Dictionary<string, string> ReadValues()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        string? text = File.Exists(valuesFilePath) ? File.ReadAllText(valuesFilePath) : shippedValues();
        if (text == null)
        {
            return values;
        }
        using JsonDocument document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the values file does not hold a JSON object");
        }
        foreach (JsonProperty property in document.RootElement.EnumerateObject())
        {
            values[property.Name] = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
        }
        return values;
    }

    private void Complete(FetchOutcome outcome)
    {
        // Another fetch still on its way keeps the status pending, as the real service reports it.
        LastFetchStatus status = runningFetches > 1 ? LastFetchStatus.Pending
            : outcome.Values != null ? LastFetchStatus.Success : LastFetchStatus.Failure;
        if (outcome.Values != null)
        {
            fetched = outcome.Values;
            Info = Info with { LastFetchStatus = status, FetchTime = outcome.Time };
            return;
        }
        Info = Info with
        {
            LastFetchStatus = status,
            LastFetchFailureReason = outcome.Reason,
            ThrottledEndTime = outcome.Reason == FetchFailureReason.Throttled ? outcome.Time : Info.ThrottledEndTime,
        };
        throw new RemoteConfigFetchException(outcome.Reason, outcome.Message);
    }

    private static string Text(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "",
    };

    private readonly record struct FetchOutcome(Dictionary<string, string>? Values, FetchFailureReason Reason, string Message, DateTime Time)
    {
        public static FetchOutcome Succeeded(Dictionary<string, string> values, DateTime time) => new(values, FetchFailureReason.Invalid, "", time);

        public static FetchOutcome Failed(FetchFailureReason reason, string message, DateTime throttledUntil = default) =>
            new(null, reason, message, throttledUntil);
    }
}
