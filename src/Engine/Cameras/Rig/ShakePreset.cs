using System.Numerics;

namespace Engine.Cameras.Rig;

/// <summary>
/// How a <see cref="CameraRig"/> shakes: the camera swings around where it would be by up to
/// <see cref="Strength"/> world units, <see cref="Frequency"/> times a second, fading out linearly over
/// <see cref="Duration"/> seconds so that it ends exactly where it would have been without the shake.
/// </summary>
/// <param name="Strength">The largest swing in world units, per axis.</param>
/// <param name="Duration">Seconds of scaled time.</param>
/// <param name="Frequency">Swings per second.</param>
public sealed record ShakePreset(Vector2 Strength, float Duration, float Frequency)
{
    /// <summary>A small nudge: a found item, a light bump.</summary>
    public static ShakePreset Soft { get; } = new(new Vector2(0.08f, 0.08f), 0.25f, 18f);

    /// <summary>A wrong answer, a door slamming.</summary>
    public static ShakePreset Medium { get; } = new(new Vector2(0.18f, 0.15f), 0.4f, 22f);

    /// <summary>A crash or an explosion.</summary>
    public static ShakePreset Strong { get; } = new(new Vector2(0.35f, 0.3f), 0.6f, 26f);
}
