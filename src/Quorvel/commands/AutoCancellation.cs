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

    /// <summary>Calls <see cref="BaseCommand.Cancel"/> on every child in list order, finished, running or not started.</summary>
    public static void CancelEach(IReadOnlyList<BaseCommand> commands)
    {
        for (int i = 0; i < commands.Count; i++)
        {
            commands[i].Cancel();
        }
    }
}
