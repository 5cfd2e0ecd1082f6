namespace Engine.Physics;

/// <summary>The kinds of outline a <see cref="ColliderShape"/> has.</summary>
internal enum ColliderShapeKind
{
    Polygon,
    Circle,
    Chain,
}
