using Quorvel.Worlds;

namespace Games.Touch;

/// <summary>The touch command under the name of the older games; no factory operation makes it.</summary>
public class TouchGame : Quorvel.Commands.Touch
{
    public TouchGame(World world, string touchId)
        : base(world, touchId)
    {
    }
}
