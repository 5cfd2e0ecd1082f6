using Engine.Objects;
using Engine.Rendering;

namespace Quorvel.Mechanics.Cameras;

/// <summary>The gameplay camera where there is none: every operation does nothing.</summary>
public sealed class NullGameplayCamera : IGameplayCamera
{
    public void SetSmoothSpeed(float smooth)
    {
    }

    public void Zoom(float zoomAmount, float duration)
    {
    }

    public void SetFollowTarget(Transform target, float offsetX, float offsetY)
    {
    }

    public void RemoveFollowTarget(Transform target)
    {
    }

    public void SetBackgroundColor(Color color)
    {
    }
}
