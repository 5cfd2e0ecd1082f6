using Engine.Tasks;
using Vell.Lua;

namespace Vell.Commands;

/// <summary>
/// The base of every command: runs <see cref="OnExecute"/> or <see cref="OnUndo()"/> and, when that work completes,
/// calls the callbacks registered so far in registration order. A faulted or cancelled run calls none and ends its
/// task the same way. The command keeps no run state, so executing it while it runs starts a second run.
/// </summary>
public abstract class BaseCommand : ICommand
{
    // Delegates are immutable, so the shallow copy of Clone gets the lists as they stand and later additions stay apart.
    private Action? onComplete;
    private Action? onUndo;

    /// <summary>Runs the work and then the completion callbacks; a throwing callback stops the rest and faults the task.</summary>
    [ScriptCallable]
    public virtual async Task Execute()
    {
        await PaceFrame();
        await OnExecute();
        onComplete?.Invoke();
    }

    /// <summary>Runs the reversal and then the undo callbacks.</summary>
    [ScriptCallable]
    public virtual async Task Undo()
    {
        await PaceFrame();
        await OnUndo();
        onUndo?.Invoke();
    }

    // A tree whose commands all complete at once can still run for good: one command under two parents, forty levels
    // deep, runs 2^40 times. Past the frame's starts the run goes on in the next frame, and frame after frame of that
    // ends it, so that the game goes on.
    private static async ValueTask PaceFrame()
    {
        switch ((SynchronizationContext.Current as FrameSynchronizationContext)?.PaceStart())
        {
            case StartPace.NextFrame:
                await Task.Yield();
                break;
            case StartPace.Stop:
                throw new InvalidOperationException("the command tree started commands for too long without waiting and was stopped");
        }
    }

    /// <summary>Asks the command to stop early. Does nothing here; commands that wait override it.</summary>
    [ScriptCallable]
    public virtual void Cancel()
    {
    }

    /// <summary>Adds a callback for every later successful execution; returns this command so that calls chain.</summary>
    [ScriptCallable]
    public BaseCommand OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Adds a callback for every later successful undo; returns this command so that calls chain.</summary>
    [ScriptCallable]
    public BaseCommand OnUndo(Action callback)
    {
        onUndo += callback;
        return this;
    }

    /// <summary>
    /// A shallow copy of the same class: child lists, referenced objects and cancellation sources are shared with this
    /// command, the callback lists are copied as they stand.
    /// </summary>
    public BaseCommand Clone() => (BaseCommand)MemberwiseClone();

    /// <summary>The command's work.</summary>
    protected abstract Task OnExecute();

    /// <summary>The reversal of the command's work.</summary>
    protected abstract Task OnUndo();
}
