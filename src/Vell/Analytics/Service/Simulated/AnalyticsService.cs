using System.Text.Json;
using Engine.Diagnostics;

namespace Vell.Analytics.Service.Simulated;

/// <summary>
/// A local stand-in for the analytics service: every event and user property becomes one JSON line appended to a
/// file (analytics.jsonl in the data folder), with the time it was sent. Like a real service it never throws at the
/// caller: a line that cannot be written is reported to the log and dropped.
/// </summary>
public sealed class AnalyticsService
{
    public const string DefaultFileName = "analytics.jsonl";

    private readonly ILog log;
    private readonly TimeProvider clock;

    public AnalyticsService(string filePath, ILog log, TimeProvider? clock = null)
    {
        FilePath = filePath;
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
    }

    public string FilePath { get; }

    /// <summary>Appends {"time", "type": "event", "name", "parameters": {name: text, ...}} with the parameters in order.</summary>
    public void LogEvent(string name, IEnumerable<KeyValuePair<string, string>> parameters) => Append("event", name, writer =>
    {
        writer.WriteStartObject("parameters");
        foreach ((string key, string value) in parameters)
        {
            writer.WriteString(key, value);
        }
        writer.WriteEndObject();
    });

    /// <summary>Appends {"time", "type": "user_property", "name", "value"}.</summary>
    public void SetUserProperty(string name, string value) =>
        Append("user_property", name, writer => writer.WriteString("value", value));

    private void Append(string type, string name, Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", clock.GetUtcNow());
            writer.WriteString("type", type);
            writer.WriteString("name", name);
            body(writer);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            buffer.WriteTo(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Analytics {type} '{name}' was dropped: {ex.Message}");
        }
    }
}
