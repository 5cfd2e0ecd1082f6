using Engine.Objects;
using Engine.Rendering;
using QV.Services;

namespace Quorvel.Mechanics.Cameras;

/// <summary>The gameplay camera as commands see it: zoom, follow targets, smoothing and background.</summary>
public interface IGameplayCamera : IService
{
    void SetSmoothSpeed(float smooth);

    void Zoom(float zoomAmount, float duration);

    void SetFollowTarget(Transform target, float offsetX, float offsetY);

    void RemoveFollowTarget(Transform target);

    void SetBackgroundColor(Color color);
}
