using System.Numerics;
using Engine.Objects;

namespace Engine.Benchmarks;

/// <summary>The trivial per-frame work of a typical scene component: nudge its own transform.</summary>
internal sealed class Spinner : Component
{
    protected override void Update() => Transform.LocalPosition += new Vector3(Host.Time.DeltaTime, 0, 0);
}
