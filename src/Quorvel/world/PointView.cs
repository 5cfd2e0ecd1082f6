using Engine.Objects;

namespace Quorvel.Worlds;

/// <summary>Marks a point node of a world template; it does nothing by itself.</summary>
public sealed class PointView : Component;
