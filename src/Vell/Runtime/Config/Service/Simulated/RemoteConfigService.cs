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
    private Dictionary<string, ValueKind> defaultKinds = new(StringComparer.Ordinal);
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

    /// <summary>What was wrong with the values of the last successful fetch: one line per value that did not have
    /// the type of its default, which was left out so the default stays.</summary>
    public IReadOnlyList<string> LastFetchProblems { get; private set; } = [];

    /// <summary>Replaces the defaults (int, float, text or bool by key) from the next frame on.</summary>
    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        var texts = values.ToDictionary(pair => pair.Key, pair => Text(pair.Value), StringComparer.Ordinal);
        defaultKinds = values.ToDictionary(pair => pair.Key, pair => KindOf(pair.Value), StringComparer.Ordinal);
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
            var problems = new List<string>();
            return FetchOutcome.Succeeded(ReadValues(problems), now, problems);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            string reason = ex is JsonException { LineNumber: long line, BytePositionInLine: long position }
                ? $"it is not valid JSON at line {line + 1}, byte {position + 1}"
                : ex.Message;
            return FetchOutcome.Failed(FetchFailureReason.Error, $"The server's values in {valuesFilePath} could not be read: {reason}");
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

    private Dictionary<string, string> ReadValues(List<string> problems)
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
            throw new JsonException($"it holds {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object of values");
        }
        foreach (JsonProperty property in document.RootElement.EnumerateObject())
        {
            JsonElement value = property.Value;
            ValueKind expected = defaultKinds.GetValueOrDefault(property.Name, ValueKind.Text);
            if (!Fits(value, expected))
            {
                problems.Add($"{valuesFilePath}: \"{property.Name}\" is {Shorten(value.GetRawText())}, expected {Describe(expected)}; the default stays");
                continue;
            }
            values[property.Name] = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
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
            LastFetchProblems = outcome.Problems ?? [];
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

    private static ValueKind KindOf(object value) => value switch
    {
        bool => ValueKind.Boolean,
        int or long or short => ValueKind.Integer,
        float or double or decimal => ValueKind.Number,
        _ => ValueKind.Text,
    };

    /// <summary>Whether a value read the way its default's type reads gives what the server meant (a text that is no
    /// number would read as 0, an object as nothing).</summary>
    private static bool Fits(JsonElement value, ValueKind expected)
    {
        if (value.ValueKind is JsonValueKind.Object or JsonValueKind.Array or JsonValueKind.Null)
        {
            return false;
        }
        string text = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
        return expected switch
        {
            ValueKind.Integer => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
            ValueKind.Number => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && double.IsFinite(d),
            ValueKind.Boolean => value.ValueKind is JsonValueKind.True or JsonValueKind.False || bool.TryParse(text, out _),
            _ => true,
        };
    }

    private static string Describe(ValueKind kind) => kind switch
    {
        ValueKind.Integer => "a whole number",
        ValueKind.Number => "a number",
        ValueKind.Boolean => "true or false",
        _ => "text",
    };

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";

    private static string Text(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "",
    };

    private enum ValueKind
    {
        Text,
        Integer,
        Number,
        Boolean,
    }

    private readonly record struct FetchOutcome(Dictionary<string, string>? Values, FetchFailureReason Reason, string Message, DateTime Time, IReadOnlyList<string>? Problems = null)
    {
        public static FetchOutcome Succeeded(Dictionary<string, string> values, DateTime time, IReadOnlyList<string> problems) =>
            new(values, FetchFailureReason.Invalid, "", time, problems);

        public static FetchOutcome Failed(FetchFailureReason reason, string message, DateTime throttledUntil = default) =>
            new(null, reason, message, throttledUntil);
    }
}
