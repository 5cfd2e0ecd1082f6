using System.Numerics;

namespace Engine.Input.Autoplay;

/// <summary>
/// A finger source that plays queued taps one after another through the ordinary finger path: each tap presses one
/// finger at its screen point for <see cref="HoldFrames"/> frames and lifts it; the next tap starts after
/// <see cref="GapFrames"/> frames without a finger. Add it to <see cref="Fingers"/> with <see cref="Fingers.AddSource"/>.
/// </summary>
public sealed class TapPlayer : IFingerSource
{
    /// <summary>The id of the played finger, apart from the ids of mice, touch screens and test fingers.</summary>
    public const int FingerId = 900;

    private readonly Queue<Vector2> pending = new();
    private Vector2 current;
    private int heldFor;
    private int idleFor = int.MaxValue;

    /// <summary>Frames a finger stays down; kept short so that every tap is well inside a tap's time limit.</summary>
    public int HoldFrames { get; init; } = 3;

    /// <summary>Frames without a finger before the next tap, so that each lift is seen before the next press.</summary>
    public int GapFrames { get; init; } = 2;

    /// <summary>True when no finger is down and no tap waits.</summary>
    public bool IsIdle => heldFor == 0 && pending.Count == 0;

    /// <summary>Taps played to their lift so far.</summary>
    public int Played { get; private set; }

    /// <summary>Queues a tap at a screen point (pixels, origin at the bottom left).</summary>
    public void Tap(Vector2 screenPosition) => pending.Enqueue(screenPosition);

    /// <summary>Drops the taps not yet started; a finger that is down still lifts as usual.</summary>
    public void CancelPending() => pending.Clear();

    public void Read(List<FingerSample> onScreen)
    {
        if (heldFor > 0)
        {
            if (heldFor == HoldFrames)
            {
                heldFor = 0;
                idleFor = 1;
                Played++;
                return;
            }
            heldFor++;
        }
        else if (idleFor >= GapFrames && pending.Count > 0)
        {
            current = pending.Dequeue();
            heldFor = 1;
        }
        else
        {
            idleFor = idleFor == int.MaxValue ? idleFor : idleFor + 1;
            return;
        }
        onScreen.Add(new FingerSample(FingerId, current));
    }

    public float ReadWheel() => 0f;
}
