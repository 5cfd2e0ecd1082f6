using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.Cameras.Rig;

/// <summary>
/// Drives the <see cref="Camera"/> on its own object: zooms its orthographic size over time, follows the weighted
/// average of its targets (each aim being the target's position plus its offset), smoothed, and shakes it. Follow and
/// shake are applied in its LateUpdate, after the frame's updates and tweens; the camera's z never changes.
/// A shake is an offset on top of where the camera would otherwise be, so moving the camera by other means while
/// it shakes is kept, and the camera ends where it would have been without the shake.
/// </summary>
public sealed class CameraRig : Component
{
    /// <summary>The smallest orthographic size a zoom goes to; a camera cannot show less than nothing.</summary>
    public const float MinimumSize = 0.1f;

    private readonly List<FollowTarget> targets = new();
    private readonly List<CameraShake> shakes = new();
    private Vector2 shakeOffset;
    private Tween? zoom;
    private float zoomGoal;

    /// <summary>The camera this rig drives: the one on its object, found when the rig is created.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>
    /// How quickly the camera closes the gap to its follow point: the part of the gap left after one second is
    /// e^-SmoothSpeed, whatever the frame rate. 0 or less moves it there at once.
    /// </summary>
    public float SmoothSpeed { get; set; } = 8f;

    public IReadOnlyList<FollowTarget> Targets => targets;

    /// <summary>True while a zoom is running.</summary>
    public bool IsZooming => zoom is { IsActive: true };

    /// <summary>True while a shake is running.</summary>
    public bool IsShaking => shakes.Count > 0;

    /// <summary>
    /// Changes the camera's orthographic size by <paramref name="amount"/> (positive shows more, zooming out) over
    /// <paramref name="duration"/> seconds of scaled time along <paramref name="ease"/>. A zoom started while another
    /// runs replaces it and counts from where that one was heading, so two zooms add up. The size never goes below
    /// <see cref="MinimumSize"/>.
    /// </summary>
    public void Zoom(float amount, float duration, Ease ease = Ease.InOutQuad)
    {
        if (Camera is not { } camera)
        {
            return;
        }
        float from = IsZooming ? zoomGoal : camera.OrthographicSize;
        zoomGoal = MathF.Max(MinimumSize, from + amount);
        zoom?.Kill();
        zoom = Host.Tweens.To(() => camera.OrthographicSize, size => camera.OrthographicSize = MathF.Max(MinimumSize, size), zoomGoal, duration)
            .SetEase(ease)
            .SetTarget(this);
    }

    /// <summary>
    /// Follows <paramref name="target"/> (or changes how it is followed), pulling the camera horizontally with weight
    /// <paramref name="influenceX"/> and vertically with <paramref name="influenceY"/> towards its position plus
    /// <paramref name="offset"/>; its pull fades in over <paramref name="transitionSeconds"/>.
    /// </summary>
    public FollowTarget AddFollowTarget(Transform target, float influenceX = 1f, float influenceY = 1f, float transitionSeconds = 0f, Vector2 offset = default)
    {
        FollowTarget? entry = Find(target);
        if (entry == null)
        {
            entry = new FollowTarget(target, influenceX, influenceY, offset, transitionSeconds);
            targets.Add(entry);
            return entry;
        }
        entry.InfluenceX = influenceX;
        entry.InfluenceY = influenceY;
        entry.Offset = offset;
        entry.Return(transitionSeconds);
        return entry;
    }

    /// <summary>Stops following <paramref name="target"/>, its pull fading out over <paramref name="transitionSeconds"/>; an unknown target is ignored.</summary>
    public void RemoveFollowTarget(Transform target, float transitionSeconds = 0f)
    {
        if (Find(target) is not { } entry)
        {
            return;
        }
        entry.Leave(transitionSeconds);
        if (entry.IsGone)
        {
            targets.Remove(entry);
        }
    }

    /// <summary>Starts a shake; shakes that overlap add up.</summary>
    public void Shake(ShakePreset preset) => shakes.Add(new CameraShake(preset));

    /// <summary>Ends every shake and puts the camera back where it would be without them.</summary>
    public void StopShaking()
    {
        shakes.Clear();
        ApplyShake(Vector2.Zero);
    }

    public void SetBackgroundColor(Color color)
    {
        if (Camera != null)
        {
            Camera.BackgroundColor = color;
        }
    }

    protected internal override void Awake()
    {
        Camera = GetComponent<Camera>();
        if (Camera == null)
        {
            Host.Log.Error($"{this} has no Camera on its object; it drives nothing.");
        }
    }

    protected internal override void LateUpdate()
    {
        float dt = Host.Time.DeltaTime;
        ApplyShake(Vector2.Zero);
        Follow(dt);
        ApplyShake(AdvanceShakes(dt));
    }

    protected internal override void OnDestroy() => zoom?.Kill();

    private void Follow(float dt)
    {
        targets.RemoveAll(t => t.Transform.SceneObject.IsDestroyed);
        float sumX = 0f, sumY = 0f, weightX = 0f, weightY = 0f;
        foreach (FollowTarget target in targets)
        {
            target.Advance(dt);
            Vector2 aim = target.Aim;
            float wx = target.InfluenceX * target.Fade, wy = target.InfluenceY * target.Fade;
            sumX += aim.X * wx;
            sumY += aim.Y * wy;
            weightX += wx;
            weightY += wy;
        }
        targets.RemoveAll(t => t.IsGone);
        Vector3 position = Transform.Position;
        float keep = SmoothSpeed <= 0f ? 0f : MathF.Exp(-SmoothSpeed * dt);
        float x = weightX > 0f ? sumX / weightX + (position.X - sumX / weightX) * keep : position.X;
        float y = weightY > 0f ? sumY / weightY + (position.Y - sumY / weightY) * keep : position.Y;
        Transform.Position = new Vector3(x, y, position.Z);
    }

    private Vector2 AdvanceShakes(float dt)
    {
        Vector2 offset = Vector2.Zero;
        foreach (CameraShake shake in shakes)
        {
            offset += shake.Advance(dt);
        }
        shakes.RemoveAll(s => s.IsOver);
        return offset;
    }

    // Moves the camera by the change of the shake offset, so that whatever else moved it stays.
    private void ApplyShake(Vector2 offset)
    {
        Vector2 change = offset - shakeOffset;
        if (change != Vector2.Zero)
        {
            Transform.Position += new Vector3(change, 0f);
        }
        shakeOffset = offset;
    }

    private FollowTarget? Find(Transform target)
    {
        foreach (FollowTarget entry in targets)
        {
            if (entry.Transform == target)
            {
                return entry;
            }
        }
        return null;
    }
}
