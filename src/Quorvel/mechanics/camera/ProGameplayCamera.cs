using System.Numerics;
using Engine.Cameras.Rig;
using Engine.Frame;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweening;

namespace Quorvel.Mechanics.Cameras;

/// <summary>
/// The gameplay camera service over the scene's camera rig. The service outlives scenes, so it looks the rig up at
/// every call; without a rig in the loaded scenes a call logs a warning and does nothing.
/// </summary>
public sealed class ProGameplayCamera : IGameplayCamera
{
    private const Ease ZoomEase = Ease.InOutQuad;

    private readonly GameHost host;

    public ProGameplayCamera(GameHost host) => this.host = host;

    public void SetSmoothSpeed(float smooth) => WithRig(nameof(SetSmoothSpeed), rig => rig.SmoothSpeed = smooth);

    /// <summary>Changes the rig camera's orthographic size by <paramref name="zoomAmount"/> (positive zooms out) over <paramref name="duration"/> seconds, easing in and out.</summary>
    public void Zoom(float zoomAmount, float duration) => WithRig(nameof(Zoom), rig => rig.Zoom(zoomAmount, duration, ZoomEase));

    /// <summary>Follows <paramref name="target"/> at once, with full pull on both axes, aiming at its position plus the offset.</summary>
    public void SetFollowTarget(Transform target, float offsetX, float offsetY) =>
        WithRig(nameof(SetFollowTarget), rig => rig.AddFollowTarget(target, 1f, 1f, 0f, new Vector2(offsetX, offsetY)));

    public void RemoveFollowTarget(Transform target) => WithRig(nameof(RemoveFollowTarget), rig => rig.RemoveFollowTarget(target, 0f));

    public void SetBackgroundColor(Color color) => WithRig(nameof(SetBackgroundColor), rig => rig.SetBackgroundColor(color));

    public void Shake(ShakePreset shakePreset) => WithRig(nameof(Shake), rig => rig.Shake(shakePreset));

    private void WithRig(string operation, Action<CameraRig> act)
    {
        if (host.FindObjectOfType<CameraRig>() is { } rig)
        {
            act(rig);
            return;
        }
        host.Log.Warning($"{operation}: there is no camera rig in the scene.");
    }
}
