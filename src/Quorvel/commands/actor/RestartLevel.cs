using QV.EventSystem;

namespace Quorvel.Commands;

/// <summary>Asks the level session to restart the level ("restart").</summary>
public class RestartLevel : BroadcastCommand
{
    public RestartLevel()
        : base(EventKey.Restart)
    {
    }
}
