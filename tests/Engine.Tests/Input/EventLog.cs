/*
 * Turns input events into short strings that a test can compare as a list. The Of overloads
 * subscribe to a selectable or to a host's fingers, so a log has to be made before the input it
 * should record.
 */
using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>Records a selectable's events as text, in the order they were raised.</summary>
internal sealed class EventLog
{
    public List<string> Entries { get; } = new();

    public static EventLog Of(Selectable selectable)
    {
        var log = new EventLog();
        selectable.Selected += finger => log.Entries.Add($"selected {finger.Index}");
        selectable.Deselected += () => log.Entries.Add("deselected");
        return log;
    }

    public static EventLog Of(Fingers fingers)
    {
        var log = new EventLog();
        fingers.FingerDown += f => log.Entries.Add($"down {f.Index} {f.ScreenPosition}");
        fingers.FingerUpdate += f => log.Entries.Add($"update {f.Index} {f.ScreenDelta}");
        fingers.FingerUp += f => log.Entries.Add($"up {f.Index}");
        fingers.Cleared += () => log.Entries.Add("cleared");
        return log;
    }

    /// <summary>The entries since the last call.</summary>
    public List<string> Take()
    {
        // Copied before clearing, because the handlers keep adding to the same list; returning
        // Entries itself would hand over an emptied one.
        var taken = new List<string>(Entries);
        Entries.Clear();
        return taken;
    }
}
