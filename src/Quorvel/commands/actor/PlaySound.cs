using QV.Audio;

namespace Quorvel.Commands;

/// <summary>Plays the sound group <c>id</c> once at <c>volume</c>.</summary>
public class PlaySound : AudioCommand
{
    public PlaySound(IAudioService audio, string id, float volume)
        : base(audio, id, volume)
    {
    }

    protected override void Play(IAudioService service, string name, float level) => service.PlaySound(name, level);
}
