using System.Numerics;

namespace Engine.Input.Autoplay;

/// <summary>
/// A finger source that plays queued gestures one after another through the ordinary finger path: each gesture puts
/// one finger down at its first position, moves it through its positions one frame each and lifts it; the next gesture
/// starts after <see cref="GapFrames"/> frames without a finger. Add it to <see cref="Fingers"/> with
/// <see cref="Fingers.AddSource"/>.
/// </summary>
public sealed class GesturePlayer : IFingerSource
{
    /// <summary>The id of the played finger, apart from the ids of mice, touch screens and test fingers.</summary>
    public const int FingerId = 900;

    private readonly Queue<Gesture> pending = new();
    private Gesture? current;
    private int frame;
    private int idleFor = int.MaxValue;

    /// <summary>Frames without a finger before the next gesture, so that each lift is seen before the next press.</summary>
    public int GapFrames { get; init; } = 2;

    /// <summary>True when no finger is down and no gesture waits.</summary>
    public bool IsIdle => current == null && pending.Count == 0;

    /// <summary>Gestures played to their lift so far.</summary>
    public int Played { get; private set; }

    /// <summary>Queues a gesture.</summary>
    public void Play(Gesture gesture) => pending.Enqueue(gesture);

    /// <summary>Queues a tap at a screen point (pixels, origin at the bottom left).</summary>
    public void Tap(Vector2 screenPosition) => Play(Gesture.Tap(screenPosition));

    /// <summary>Drops the gestures not yet started; a finger that is down plays its gesture to the lift as usual.</summary>
    public void CancelPending() => pending.Clear();

    public void Read(List<FingerSample> onScreen)
    {
        if (current == null && !TryStart())
        {
            idleFor = idleFor == int.MaxValue ? idleFor : idleFor + 1;
            return;
        }
        if (frame == current!.Frames.Count)
        {
            current = null;
            idleFor = 1;
            Played++;
            return;
        }
        onScreen.Add(new FingerSample(FingerId, current.Frames[frame++]));
    }

    public float ReadWheel() => 0f;

    private bool TryStart()
    {
        if (idleFor < GapFrames || pending.Count == 0)
        {
            return false;
        }
        current = pending.Dequeue();
        frame = 0;
        return true;
    }
}
