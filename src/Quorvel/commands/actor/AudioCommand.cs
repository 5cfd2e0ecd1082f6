/*
 * Keeps the service, name and level given at construction and hands them to the derived class's
 * Play on each run; undo does nothing.
 */
using QV.Audio;
using Vell.Commands;

namespace Quorvel.Commands;

/// <summary>Asks the audio service to play something by name and completes at once.</summary>
public abstract class AudioCommand : BaseCommand
{
    private readonly IAudioService audio;
    private readonly string id;
    private readonly float volume;

    protected AudioCommand(IAudioService audio, string id, float volume)
    {
        this.audio = audio;
        this.id = id;
        this.volume = volume;
    }

    protected override Task OnExecute()
    {
        Play(audio, id, volume);
        return Task.CompletedTask;
    }

    protected override Task OnUndo() => Task.CompletedTask;

    /// <summary>
    /// Runs synchronously inside OnExecute, so a slow implementation delays the command's
    /// completion.
    /// </summary>
    protected abstract void Play(IAudioService service, string name, float level);
}
