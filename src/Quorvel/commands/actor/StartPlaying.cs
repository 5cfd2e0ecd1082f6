using QV.EventSystem;

namespace Quorvel.Commands;

/// <summary>Tells the level session that play starts ("stplaying").</summary>
public class StartPlaying : BroadcastCommand
{
    public StartPlaying()
        : base(EventKey.StartPlaying)
    {
    }
}
