using System.Numerics;

namespace Engine.Cameras.Rig;

/// <summary>One running shake: an offset that swings at the preset's frequency and fades to zero at its end.</summary>
internal sealed class CameraShake
{
    // The two axes swing at unrelated rates so the camera does not just move along a diagonal.
    private const float VerticalRate = 1.37f;

    private readonly ShakePreset preset;
    private float elapsed;

    public CameraShake(ShakePreset preset) => this.preset = preset;

    public bool IsOver => elapsed >= preset.Duration;

    /// <summary>Advances the shake and returns its offset now; zero once it is over.</summary>
    public Vector2 Advance(float deltaTime)
    {
        elapsed += deltaTime;
        if (IsOver)
        {
            return Vector2.Zero;
        }
        float fade = 1f - elapsed / preset.Duration;
        float phase = 2f * MathF.PI * preset.Frequency * elapsed;
        return new Vector2(MathF.Sin(phase), MathF.Sin(phase * VerticalRate)) * preset.Strength * fade;
    }
}
