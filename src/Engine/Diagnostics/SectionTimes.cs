using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Diagnostics;

/// <summary>
/// Wall time spent in named sections of the work (a level's teardown, its script), summed until read and cleared, so
/// that a log line or a benchmark can say where a slow frame went. Measuring allocates nothing once a name is known.
/// Loop thread only.
/// </summary>
public sealed class SectionTimes
{
    private readonly Dictionary<string, long> ticks = new(StringComparer.Ordinal);

    /// <summary>Starts timing <paramref name="name"/>; the time is added when the returned section is disposed.</summary>
    public Section Measure(string name) => new(this, name, Stopwatch.GetTimestamp());

    /// <summary>The time summed under <paramref name="name"/> since the last <see cref="Clear"/>.</summary>
    public TimeSpan this[string name] => Stopwatch.GetElapsedTime(0, ticks.GetValueOrDefault(name));

    /// <summary>Forgets every sum; the table keeps its room, so measuring again allocates nothing.</summary>
    public void Clear() => ticks.Clear();

    private void Add(string name, long elapsed) => CollectionsMarshal.GetValueRefOrAddDefault(ticks, name, out _) += elapsed;

    /// <summary>One timed stretch of a section; dispose it where the stretch ends.</summary>
    public readonly struct Section : IDisposable
    {
        private readonly SectionTimes owner;
        private readonly string name;
        private readonly long started;

        internal Section(SectionTimes owner, string name, long started)
        {
            this.owner = owner;
            this.name = name;
            this.started = started;
        }

        public void Dispose() => owner?.Add(name, Stopwatch.GetTimestamp() - started);
    }
}
