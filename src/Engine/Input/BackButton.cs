using Engine.Diagnostics;

namespace Engine.Input;

/// <summary>
/// The platform's "back" action: Escape on a desktop, the back key on a phone. The backend presses it between frames;
/// every press is raised once, at the input step of the next frame, on the loop, so listeners may change the UI at once.
/// </summary>
public sealed class BackButton
{
    private int pending;

    /// <summary>Raised once per press; the UI closes its topmost dialog or screen here.</summary>
    public event Action? Pressed;

    /// <summary>Queues a press for the next frame.</summary>
    public void Press() => pending++;

    /// <summary>The presses queued for this frame's input step; an input recording reads them there.</summary>
    public int Pending => pending;

    internal void Update(ILog log)
    {
        for (; pending > 0; pending--)
        {
            try
            {
                Pressed?.Invoke();
            }
            catch (Exception ex)
            {
                log.Error($"A back listener threw: {ex}");
            }
        }
    }
}
