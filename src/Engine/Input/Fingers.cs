using System.Numerics;
using Engine.Frame;

namespace Engine.Input;

/// <summary>
/// The fingers on screen, read from every source at the start of a frame. Raises, in this order each frame:
/// <see cref="FingerDown"/> for new fingers, <see cref="FingerUpdate"/> once for every finger on screen,
/// and <see cref="FingerUp"/> for fingers that lifted.
/// </summary>
public sealed class Fingers
{
    private readonly GameHost host;
    private readonly List<IFingerSource> sources = new();
    private readonly List<FingerSample> samples = new();
    private readonly List<Finger> active = new();
    private readonly List<Finger> lifted = new();

    internal Fingers(GameHost host) => this.host = host;

    public event Action<Finger>? FingerDown;

    public event Action<Finger>? FingerUpdate;

    public event Action<Finger>? FingerUp;

    /// <summary>The fingers on screen now (including ones that touched down this frame).</summary>
    public IReadOnlyList<Finger> Active => active;

    /// <summary>The wheel movement of this frame.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Set by the UI system so that fingers can tell whether they are over a UI element.</summary>
    public IPointerOverUI? PointerOverUI { get; set; }

    public void AddSource(IFingerSource source) => sources.Add(source);

    public void RemoveSource(IFingerSource source) => sources.Remove(source);

    public bool IsOverUI(Vector2 screenPosition) => PointerOverUI?.IsOverUI(screenPosition) ?? false;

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
        Track();
        Raise();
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
                lifted.Add(finger);
            }
            else
            {
                finger.ScreenPosition = samples[at].ScreenPosition;
            }
        }
        foreach (FingerSample sample in samples)
        {
            if (Find(sample.Id) == null)
            {
                active.Add(new Finger(sample.Id, sample.ScreenPosition, IsOverUI(sample.ScreenPosition)));
            }
        }
    }

    private void Raise()
    {
        foreach (Finger finger in active)
        {
            if (finger.IsDown)
            {
                Invoke(FingerDown, finger, "finger-down");
            }
        }
        foreach (Finger finger in active)
        {
            Invoke(FingerUpdate, finger, "finger-update");
        }
        foreach (Finger finger in lifted)
        {
            Invoke(FingerUp, finger, "finger-up");
        }
    }

    private void Invoke(Action<Finger>? handlers, Finger finger, string what)
    {
        if (handlers == null)
        {
            return;
        }
        foreach (Action<Finger> handler in handlers.GetInvocationList().Cast<Action<Finger>>())
        {
            try
            {
                handler(finger);
            }
            catch (Exception ex)
            {
                host.Log.Error($"A {what} listener threw: {ex}");
            }
        }
    }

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
