using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Lets the fingers hit the widgets of the canvas on the same object. A canvas without one is hit as well;
/// disabling it (a hidden view does) makes the canvas's own widgets transparent to fingers while they stay drawn.
/// Nested canvases answer for their own widgets.
/// </summary>
public sealed class GraphicRaycaster : Component
{
}
