namespace Engine.Audio;

/// <summary>
/// A device that makes no sound but keeps the state a real one would: looping voices and looping music play until
/// stopped, a single shot ends at the next frame. Headless hosts and machines without a sound card use it.
/// </summary>
public sealed class SilentAudioDevice : AudioDevice
{
    public override bool IsAvailable => false;

    protected override bool Start(Voice voice) => true;

    protected override bool Continue(Voice voice) => voice.Loop;

    protected override void End(Voice voice)
    {
    }

    protected override void Apply(Voice voice)
    {
    }
}
