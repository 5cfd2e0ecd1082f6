using Engine.Objects;
using QV.Audio;

namespace Quorvel.Audio;

/// <summary>
/// The game's music for the whole run: the loop that is wanted now (the menu's while the home screen shows, the
/// level's otherwise) plays on. A change of loop fades the one playing out and the next one in; the music setting
/// (<see cref="Volume"/>, 0 or 100) is the level faded to, so a silenced game stays silent.
/// </summary>
public sealed class GameMusic : Component
{
    /// <summary>How long the music takes to fade out, and then in again, when the loop changes.</summary>
    public const float FadeSeconds = 0.4f;

    private string? wanted;
    private float fade;
    private bool fading;

    public IAudioService Audio { get; set; } = NullAudioService.Value;

    /// <summary>The player's music volume, read at every step of a fade.</summary>
    public Func<float> Volume { get; set; } = () => AudioMaster.FullVolume;

    /// <summary>The loop that plays or is being faded in; null before the first.</summary>
    public string? Playing { get; private set; }

    /// <summary>Asks for the loop <paramref name="playlist"/>; the one that plays goes on undisturbed when it is the same.</summary>
    public void Want(string playlist)
    {
        wanted = playlist;
        fading = Playing != wanted;
    }

    protected override void LateUpdate()
    {
        if (!fading || wanted == null)
        {
            return;
        }
        float step = Host.Time.UnscaledDeltaTime / FadeSeconds;
        if (Playing != wanted)
        {
            fade = Playing == null ? 0f : fade - step;
            if (fade <= 0f)
            {
                fade = 0f;
                Playing = wanted;
                Audio.PlayMusic(Playing, 0f);
            }
        }
        else
        {
            fade = MathF.Min(1f, fade + step);
            fading = fade < 1f;
        }
        Audio.SetMusicVolume(Volume() * fade);
    }
}
