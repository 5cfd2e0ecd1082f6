/*
 * Records events and user properties in memory so that tests can compare them as text. NewEvent
 * hands out an Event that gathers parameters; nothing is recorded until its Track passes them to
 * Tracked, which stores them in Events and writes one line into the trace. IsReady is reported but
 * not enforced, so a caller that ignores it is still recorded.
 */
using Vell.Analytics.Tracking;

namespace Vell.Tests.Analytics;

/// <summary>
/// A tracking provider that writes each tracked event into a trace as "event id name=value name=value ..." and
/// each user property as "property id=value".
/// </summary>
internal sealed class TraceProvider(Trace trace, bool ready = true) : ITrackingProvider
{
    public bool IsReady => ready;

    public List<(string Id, List<KeyValuePair<string, string>> Parameters)> Events { get; } = new();

    /// <summary>
    /// Filters by prefix because the trace comes from outside and may hold other entries, such as
    /// the "request" of a TraceStrategy.
    /// </summary>
    public IEnumerable<string> Lines => trace.Where(line => line.StartsWith("event ") || line.StartsWith("property "));

    public ITrackingProvider SetUserProperty(string id, string value)
    {
        trace.Add($"property {id}={value}");
        return this;
    }

    public IEvent NewEvent(string id) => new Event(this, id);

    private void Tracked(string id, List<KeyValuePair<string, string>> parameters)
    {
        // Keeps the event's own list, not a copy: a parameter added after Track would show up here
        // but not in the trace line.
        Events.Add((id, parameters));
        trace.Add(string.Join(" ", new[] { "event", id }.Concat(parameters.Select(p => $"{p.Key}={p.Value}"))));
    }

    private sealed class Event(TraceProvider provider, string id) : IEvent
    {
        private readonly List<KeyValuePair<string, string>> parameters = new();

        public IEvent AddStringParam(string name, string value)
        {
            parameters.Add(new(name, value));
            return this;
        }

        public void Track() => provider.Tracked(id, parameters);
    }
}
