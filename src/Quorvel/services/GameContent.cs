using System.Numerics;
using Quorvel.Mechanics.Cameras;

namespace Quorvel.Views;

/// <summary>The payload of the game-content topics: a position and the camera it belongs to.</summary>
public sealed class GameContent
{
    /// <summary>The tap's screen position for "ONCLICK", a world position for "COLLECTPOINT".</summary>
    public Vector3 PositionOnClick { get; set; }

    /// <summary>The pan-and-zoom camera component that saw the tap, or none.</summary>
    public PanZoom? Camera { get; set; }

    /// <summary>For "ONCLICK", the picture view that was tapped.</summary>
    public CameraType View { get; set; }
}
