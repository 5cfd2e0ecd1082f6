namespace Quorvel.Mechanics.Cameras;

/// <summary>Which of the two picture views a camera serves.</summary>
public enum CameraType
{
    Camera1 = 0,
    Camera2 = 1,
}
