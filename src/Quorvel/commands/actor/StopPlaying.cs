using QV.EventSystem;

namespace Quorvel.Commands;

/// <summary>Tells the level session that play stops ("stopplaying").</summary>
public class StopPlaying : BroadcastCommand
{
    public StopPlaying()
        : base(EventKey.StopPlaying)
    {
    }
}
