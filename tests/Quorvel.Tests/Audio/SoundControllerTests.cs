/*
 * Checks the life of the objects SoundController makes for its sounds and the timing of its music
 * fades. SoundScene supplies the controller in a headless host, and the tests move time on by
 * stepping that host, so nothing waits for a real clock. Effects are counted through the scene
 * itself, and fades are read from the volume of the music source and from the task the controller
 * returns.
 */
namespace Quorvel.Tests.Audio;

public sealed class SoundControllerTests
{
    private readonly SoundScene scene = new();

    [Fact]
    public void TwoQuickPencilSoundsLoopUntilTheNextDestroySoundEffectEndsBoth()
    {
        scene.Controller.PlaySound("Pencil", loop: true);
        scene.Controller.PlaySound("Pencil", loop: true);
        // Two seconds are well past the end of the half-second clip, so the sounds can still be
        // playing only because they loop.
        scene.Host.StepSeconds(2f);
        var effects = scene.Effects();

        Assert.Equal(2, effects.Count);
        Assert.All(effects, e => Assert.True(e.Sound!.IsPlaying && e.Sound.Loop && e.Sound.Clip!.Name == "Pencil" && e.Sound.Volume == 1f));
        Assert.All(effects, e => Assert.Same(scene.Controller.SceneObject, e.SceneObject.Transform.Parent?.SceneObject));

        scene.Controller.DestroySoundEffect();
        // The effects leave the scene by the next frame, so the host is stepped before they are
        // counted.
        scene.Host.Step();

        Assert.Empty(scene.Effects());
        Assert.All(effects, e => Assert.False(e.Sound!.IsPlaying));
    }

    [Fact]
    public void AOneShotRemovesItselfWhenItsClipIsOver()
    {
        scene.Controller.PlaySound("Win1", loop: false);
        // Win1 lasts one second: at 0.9 s the effect must still be there, and at 1.1 s it must be
        // gone.
        scene.Host.StepSeconds(0.9f);
        Assert.Single(scene.Effects());

        scene.Host.StepSeconds(0.2f);
        Assert.Empty(scene.Effects());
    }

    [Fact]
    public void AMissingClipDestroysItsSoundEffectAndPlaysNothing()
    {
        scene.Controller.PlaySound("NoSuchSound", loop: true);
        scene.Host.Step();

        Assert.Empty(scene.Effects());
        Assert.Contains(scene.Log.Warnings, w => w.Contains("Sound/SoundEffect/NoSuchSound"));
    }

    [Fact]
    public void DestroySoundEffectBeforeAnySoundIsMadeLeavesOtherEffectsAlone()
    {
        // This effect is made straight from the template, not by the controller, so
        // DestroySoundEffect has nothing of its own to end and must not touch it.
        scene.Host.Resources.Load<Engine.Templates.IObjectTemplate>("Sound/Templates/SoundEffect")!.Instantiate();
        scene.Controller.DestroySoundEffect();
        scene.Host.Step();

        Assert.Single(scene.Effects());
    }

    /// <summary>
    /// The volume grows by speed at each tenth of a second and is capped at max: 0.3 gives 0.3,
    /// 0.6, 0.9 and then 1 instead of 1.2. With a speed of 0 the volume never moves, yet the task
    /// must still complete.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1f, new[] { 0f, 0.3f, 0.6f, 0.9f, 1f, 1f })]
    [InlineData(0.25f, 0.5f, new[] { 0f, 0.25f, 0.5f, 0.5f, 0.5f, 0.5f })]
    [InlineData(0f, 1f, new[] { 0f, 0f, 0f, 0f, 0f, 0f })]
    public void FadeInSoundRisesEveryTenthOfASecondUpToItsTarget(float speed, float max, float[] expected)
    {
        Task fade = scene.Controller.FadeInSound(speed, max);

        float[] heard = SampleMusicVolume();

        Assert.Equal(expected, heard, (a, b) => Math.Abs(a - b) < 1e-4f);
        Assert.True(fade.IsCompletedSuccessfully);
    }

    [Fact]
    public void FadeOutFallsEveryTenthOfASecondWhileAStepIsLeft()
    {
        scene.Music.Volume = 0.8f;
        Task fade = scene.Controller.FadeOut(0.3f);

        float[] heard = SampleMusicVolume();

        // From 0.8 two steps of 0.3 lead to 0.5 and 0.2. A third would go below zero, so the fade
        // ends at 0.2 and not in silence.
        Assert.Equal([0.8f, 0.5f, 0.2f, 0.2f, 0.2f, 0.2f], heard, (a, b) => Math.Abs(a - b) < 1e-4f);
        Assert.True(fade.IsCompletedSuccessfully);
    }

    [Fact]
    public void StopMusicCancelsTheFadeUnmutesAndStopsTheMusic()
    {
        scene.Music.Clip = scene.Host.Resources.Load<Engine.Audio.AudioClip>("Sound/Music/Gameplay");
        scene.Music.Mute = true;
        scene.Music.Play();
        Task fade = scene.Controller.FadeInSound(0.1f, 1f);
        // At 0.25 s the fade has made two steps of 0.1, which is the 0.2 expected below. The half
        // second after StopMusic shows that no further step follows.
        scene.Host.StepSeconds(0.25f);

        scene.Controller.StopMusic();
        scene.Host.StepSeconds(0.5f);

        Assert.True(fade.IsCanceled);
        Assert.Equal(0.2f, scene.Music.Volume, 4);
        Assert.False(scene.Music.Mute);
        Assert.False(scene.Music.IsPlaying);
    }

    // The music's volume now and at the middle of each of the next five tenths of a second.
    private float[] SampleMusicVolume()
    {
        var heard = new List<float> { scene.Music.Volume };
        // The offset of 0.05 s keeps the readings at 0.15 s, 0.25 s and so on, halfway between two
        // fade steps, so rounding of frame times cannot move a step across a reading.
        scene.Host.StepSeconds(0.05f);
        for (int i = 0; i < 5; i++)
        {
            scene.Host.StepSeconds(0.1f);
            heard.Add(scene.Music.Volume);
        }
        return heard.ToArray();
    }
}
