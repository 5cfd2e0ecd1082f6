using QV.EventSystem;
using Vell.Commands;

namespace Quorvel.Commands;

internal static class AutoCancellation
{
    /// <summary>
    /// Makes "exsce" and "cltask" cancel the command. The listeners are per-scene and never removed by the command:
    /// the bus drops them when it is cleaned at scene exit.
    /// </summary>
    public static void Register(BaseCommand command)
    {
        Messenger.AddListener(EventKey.ExitScene, command.Cancel);
        Messenger.AddListener(EventKey.CleanupTask, command.Cancel);
    }

    // The commands reached by the cancel running on this thread: one placed under several parents (forty levels of
    // two parents reach it in 2^40 ways) is cancelled once, not once for every way down to it.
    [ThreadStatic]
    private static HashSet<BaseCommand>? cancelled;

    /// <summary>
    /// Calls <see cref="BaseCommand.Cancel"/> on every child in list order, finished, running or not started; within one
    /// cancel, a command reached again through another parent is not cancelled again.
    /// </summary>
    public static void CancelEach(IReadOnlyList<BaseCommand> commands)
    {
        bool outermost = cancelled == null;
        cancelled ??= new HashSet<BaseCommand>(ReferenceEqualityComparer.Instance);
        try
        {
            for (int i = 0; i < commands.Count; i++)
            {
                if (cancelled.Add(commands[i]))
                {
                    commands[i].Cancel();
                }
            }
        }
        finally
        {
            if (outermost)
            {
                cancelled = null;
            }
        }
    }
}
