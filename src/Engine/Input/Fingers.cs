using System.Numerics;
using Engine.Frame;

namespace Engine.Input;

/// <summary>
/// The fingers on screen, read from every source at the start of a frame. Raises, in this order each frame:
/// <see cref="FingerDown"/> for new fingers, <see cref="FingerUpdate"/> once for every finger on screen,
/// and <see cref="FingerUp"/> for fingers that lifted. A listener that throws is logged; the others still run.
/// </summary>
public sealed class Fingers
{
    private readonly GameHost host;
    private readonly List<IFingerSource> sources = new();
    private readonly List<FingerSample> samples = new();
    private readonly List<Finger> active = new();
    private readonly List<Finger> lifted = new();
    private readonly List<Finger> raising = new();
    private readonly HashSet<int> ignored = new();
    private readonly List<int> stillIgnored = new();

    internal Fingers(GameHost host) => this.host = host;

    /// <summary>
    /// Raised each frame once every source has been read, before any finger event: the fingers on screen as the
    /// sources gave them and the wheel movement. An input recording listens here.
    /// </summary>
    public event Action<IReadOnlyList<FingerSample>, float>? Sampled;

    /// <summary>A finger touched down this frame.</summary>
    public event Action<Finger>? FingerDown;

    /// <summary>Every frame, once for each finger on screen, including in the frame it touched down.</summary>
    public event Action<Finger>? FingerUpdate;

    /// <summary>A finger lifted this frame.</summary>
    public event Action<Finger>? FingerUp;

    /// <summary>Raised by <see cref="Clear"/> after the fingers were dropped.</summary>
    public event Action? Cleared;

    /// <summary>The fingers on screen now (including ones that touched down this frame), in the order they touched down.</summary>
    public IReadOnlyList<Finger> Active => active;

    /// <summary>
    /// The touches of this frame: the fingers on screen plus those that lifted this frame, as a phone counts them
    /// (a finger is still counted in the frame it lifts, so a one-finger release sees a count of one).
    /// </summary>
    public int TouchCount => active.Count + lifted.Count;

    /// <summary>The wheel movement of this frame.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>The two-finger gesture of the two fingers on screen longest, this frame.</summary>
    public FingerPinch Pinch { get; private set; }

    /// <summary>Set by the UI system so that fingers can tell whether they are over a UI element.</summary>
    public IPointerOverUI? PointerOverUI { get; set; }

    /// <summary>Adds a source read at the start of every frame; fingers of all sources share one id space.</summary>
    public void AddSource(IFingerSource source) => sources.Add(source);

    public void RemoveSource(IFingerSource source) => sources.Remove(source);

    /// <summary>True when the screen point is over an interactable UI element (false while no UI system is set).</summary>
    public bool IsOverUI(Vector2 screenPosition) => PointerOverUI?.IsOverUI(screenPosition) ?? false;

    /// <summary>
    /// Drops every finger on screen at once: each is marked lifted (<see cref="Finger.IsUp"/>) but no finger-up is
    /// raised, because a reset is not a release (no drop, no tap); <see cref="Cleared"/> is raised instead.
    /// A finger that its source still holds is ignored until the source lets it go, so it neither comes back as a new
    /// finger-down nor lifts later; the next press after that is a new finger. Fingers that already lifted in this
    /// frame still get their finger-up.
    /// </summary>
    public void Clear()
    {
        foreach (Finger finger in active)
        {
            finger.IsUp = true;
            ignored.Add(finger.Index);
        }
        active.Clear();
        Pinch = FingerPinch.None;
        Listeners.Invoke(host.Log, Cleared, "fingers-cleared");
    }

    internal void Update()
    {
        samples.Clear();
        float wheel = 0f;
        foreach (IFingerSource source in sources)
        {
            source.Read(samples);
            wheel += source.ReadWheel();
        }
        WheelDelta = wheel;
        Sampled?.Invoke(samples, wheel);
        ForgetReleasedIgnored();
        Track();
        Pinch = active.Count >= 2
            ? FingerPinch.Between(active[0].ScreenPosition, active[0].LastScreenPosition, active[1].ScreenPosition, active[1].LastScreenPosition)
            : FingerPinch.None;
        RaiseFingerEvents();
    }

    private void ForgetReleasedIgnored()
    {
        if (ignored.Count == 0)
        {
            return;
        }
        stillIgnored.Clear();
        foreach (FingerSample sample in samples)
        {
            if (ignored.Contains(sample.Id))
            {
                stillIgnored.Add(sample.Id);
            }
        }
        ignored.Clear();
        ignored.UnionWith(stillIgnored);
    }

    private void Track()
    {
        float dt = host.Time.UnscaledDeltaTime;
        lifted.Clear();
        for (int i = active.Count - 1; i >= 0; i--)
        {
            Finger finger = active[i];
            finger.IsDown = false;
            finger.LastScreenPosition = finger.ScreenPosition;
            finger.Age += dt;
            int at = IndexOf(finger.Index);
            if (at < 0)
            {
                finger.IsUp = true;
                active.RemoveAt(i);
                lifted.Insert(0, finger);
            }
            else
            {
                finger.ScreenPosition = samples[at].ScreenPosition;
            }
        }
        foreach (FingerSample sample in samples)
        {
            if (!ignored.Contains(sample.Id) && Find(sample.Id) == null)
            {
                active.Add(new Finger(sample.Id, sample.ScreenPosition, IsOverUI(sample.ScreenPosition)));
            }
        }
    }

    private void RaiseFingerEvents()
    {
        // Listeners may clear the fingers, so walk a copy and skip the ones that were dropped meanwhile.
        raising.Clear();
        raising.AddRange(active);
        foreach (Finger finger in raising)
        {
            if (finger.IsDown && !finger.IsUp)
            {
                Raise(FingerDown, finger, "finger-down");
            }
        }
        foreach (Finger finger in raising)
        {
            if (!finger.IsUp)
            {
                Raise(FingerUpdate, finger, "finger-update");
            }
        }
        foreach (Finger finger in lifted)
        {
            Raise(FingerUp, finger, "finger-up");
        }
        raising.Clear();
    }

    private void Raise(Action<Finger>? handlers, Finger finger, string what) => Listeners.Invoke(host.Log, handlers, finger, what);

    private int IndexOf(int id)
    {
        for (int i = 0; i < samples.Count; i++)
        {
            if (samples[i].Id == id)
            {
                return i;
            }
        }
        return -1;
    }

    private Finger? Find(int id)
    {
        foreach (Finger finger in active)
        {
            if (finger.Index == id)
            {
                return finger;
            }
        }
        return null;
    }
}
