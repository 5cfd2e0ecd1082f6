using Engine.Objects;

namespace Engine.UI;

/// <summary>Clips the widgets below it to its own rectangle (axis-aligned, on screen); fingers outside it miss them.</summary>
public sealed class RectMask2D : Component
{
}
