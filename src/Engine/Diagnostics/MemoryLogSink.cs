/*
 * Appends each line to one list in arrival order, which the per-level views filter afresh whenever
 * they are enumerated.
 */
namespace Engine.Diagnostics;

/// <summary>Keeps every line in memory; tests read it back.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> entries = new();

    /// <summary>
    /// The live list, not a copy: later writes show up in it and Clear empties it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Entries => entries;

    public IEnumerable<string> Errors => entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public IEnumerable<string> Warnings => entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public IEnumerable<string> Informations => entries.Where(e => e.Level == LogLevel.Information).Select(e => e.Message);

    public void Write(LogLevel level, string message) => entries.Add((level, message));

    public void Clear() => entries.Clear();
}
