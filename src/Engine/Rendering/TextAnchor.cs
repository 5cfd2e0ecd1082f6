namespace Engine.Rendering;

/// <summary>Where text sits in its box (UI text) or around its position (world text): nine anchors.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
