using System.Numerics;
using Engine.Objects;

namespace Quorvel;

/// <summary>The hint marker: a ring over the picture at the place the hint points to, in front of the picture.</summary>
public sealed class TrainsitionHint : Component
{
    /// <summary>The marker's depth: in front of the pictures, behind the view cameras.</summary>
    public const float MarkerZ = -2f;

    /// <summary>Puts the marker's node at (p.x, p.y) in front of the picture.</summary>
    public void Setposition(Vector3 p) => Transform.Position = new Vector3(p.X, p.Y, MarkerZ);

    public void OnShow() => SceneObject.SetActive(true);

    public void OnHide() => SceneObject.SetActive(false);
}
