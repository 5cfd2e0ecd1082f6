/*
 * Differs from PlaySound only in the service call its Play override makes; the base constructor
 * takes the id and volume.
 */
using QV.Audio;

namespace Quorvel.Commands;

/// <summary>Starts the music playlist <c>id</c> at <c>volume</c>.</summary>
public class PlayMusic : AudioCommand
{
    public PlayMusic(IAudioService audio, string id, float volume)
        : base(audio, id, volume)
    {
    }

    protected override void Play(IAudioService service, string name, float level) => service.PlayMusic(name, level);
}
