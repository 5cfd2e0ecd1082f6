using System.Numerics;

namespace Engine.Input;

/// <summary>One finger (or the pressed mouse) as a source sees it this frame, in screen pixels with the origin at the bottom left.</summary>
public readonly record struct FingerSample(int Id, Vector2 ScreenPosition);
