/*
 * Plays the game end to end and checks which sounds, music, vibrations and music volumes it asks
 * for, and in what order. The game is started with services whose audio and vibration are wrapped
 * in recorders: these note a call as a short string and pass it on to the real service. The notes
 * go into one list shared by the test and the recorders, so a test clears it just before the
 * action it wants to look at. Some checks read neighbouring entries, so the order in the list
 * matters.
 */
using Engine.Frame;
using QV.Audio;
using Quorvel.App;
using Quorvel.Audio;
using Quorvel.Config;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.EndToEnd;

public sealed class GameSoundTests : IDisposable
{
    private readonly GameFolder folder = new();
    /// <summary>
    /// Holds entries such as "music Menu", "sound Click" or "volume 100". Both recorders get this
    /// same instance, which keeps sounds and vibrations in one sequence.
    /// </summary>
    private readonly List<string> calls = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Menus_and_levels_have_their_music_buttons_click_and_taps_finds_and_wrong_taps_sound_through_the_mixer_groups()
    {
        Player player = folder.Start(Recording);
        player.WaitFor(() => calls.Contains("music Menu"), "the home screen never started its music");
        // The wait above ends as soon as the music is asked for, with its fade still to run; a
        // tenth of a second past the fade, the last volume noted is the full one.
        player.Run.Host.StepSeconds(GameMusic.FadeSeconds + 0.1f);
        Assert.Equal("volume 100", calls.Last(c => c.StartsWith("volume", StringComparison.Ordinal)));

        calls.Clear();
        player.Press(player.View<HomePresentor, HomeView>().BtnPlay);
        Assert.Equal("sound Click", calls[0]);
        player.WaitFor(() => calls.Contains("music Gameplay") && player.TouchesReachLevel, "the level never started its music");
        // The menu's loop fades out before the level's starts silent and fades in.
        int change = calls.IndexOf("music Gameplay");
        // The entry just before the new loop must be a volume: the text after "volume " is parsed,
        // so "volume 4" gives 4. The range lets the last step of the fade-out stop a little above
        // zero.
        Assert.InRange(float.Parse(calls[change - 1]["volume ".Length..], System.Globalization.CultureInfo.InvariantCulture), 0f, 10f);
        Assert.Equal("volume 0", calls[change + 1]);

        calls.Clear();
        player.TapWrongPlace();
        // Compares the whole sequence, so an extra or missing sound fails too. Volume entries are
        // left out because a fade may still be adding them between the plays.
        Assert.Equal(["sound Tap", "sound WrongTap", "vibrate " + SoundIds.WrongVibrationMs], Plays());
        calls.Clear();
        player.TapPlaceToFind();
        Assert.Equal(["sound Tap", "sound Found"], Plays());

        // Every name reached the shipped mixer, which warns of any it does not know.
        Assert.DoesNotContain(player.Run.Log.Entries, e => e.Message.Contains("not found", StringComparison.Ordinal) && e.Message.Contains("Sound", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void With_the_music_switched_off_the_change_of_loop_stays_silent()
    {
        Player player = folder.Start(Recording);
        SettingView settings = player.View<SettingPresenter, SettingView>();
        player.Press(player.View<HomePresentor, HomeView>().BtnSetting);
        player.Press(settings.musicToggle);
        player.Press(settings.closeButton);
        // Drops the volumes noted before and during the switch-off, so the check at the end covers
        // the change of loop alone.
        calls.Clear();

        player.Press(player.View<HomePresentor, HomeView>().BtnPlay);
        player.WaitFor(() => calls.Contains("music Gameplay"), "the level never started its music");
        player.Run.Host.StepSeconds(GameMusic.FadeSeconds + 0.1f);

        // Volumes are noted rounded: 0.4 is "volume 0" and passes, 0.6 is "volume 1" and fails.
        Assert.All(calls.Where(c => c.StartsWith("volume", StringComparison.Ordinal)), c => Assert.Equal("volume 0", c));
    }

    // The calls but the steps of the music's fades.
    private List<string> Plays() => calls.Where(c => !c.StartsWith("volume", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Passed to the start of the game as the factory of its services, which is how the recorders
    /// get in before any audio is created.
    /// </summary>
    private GameServices Recording(GameHost host) => new SoundServices(host, calls);

    private sealed class SoundServices(GameHost host, List<string> calls) : GameServices(host, GameSettings.Load(host.Options.DataDirectory, host.Log), new GameOptions())
    {
        public override IAudioService CreateAudio() => new RecordingAudio(base.CreateAudio(), calls);

        public override IVibrationService CreateVibration() => new RecordingVibration(base.CreateVibration(), calls);
    }

    // The game's audio service as the game uses it, noting the plays and the music volume.
    private sealed class RecordingAudio(IAudioService inner, List<string> calls) : IAudioService
    {
        public void PlaySound(string id, float volume)
        {
            calls.Add("sound " + id);
            inner.PlaySound(id, volume);
        }

        public void PlaySoundLoop(string id, float volume)
        {
            calls.Add("loop " + id);
            inner.PlaySoundLoop(id, volume);
        }

        public void PlayMusic(string id, float volume)
        {
            calls.Add("music " + id);
            inner.PlayMusic(id, volume);
        }

        /// <summary>
        /// Stops are passed on without a note, so they do not shift the entries read around "music
        /// Gameplay".
        /// </summary>
        public void Stop(string id) => inner.Stop(id);

        public void StopEverything() => inner.StopEverything();

        public void SetMusicVolume(float volume)
        {
            // Rounding to a whole number lets the tests compare plain strings: 99.7 at the end of
            // a fade is noted as "volume 100".
            calls.Add("volume " + MathF.Round(volume));
            inner.SetMusicVolume(volume);
        }

        public void SetSoundVolume(float volume) => inner.SetSoundVolume(volume);
    }

    private sealed class RecordingVibration(IVibrationService inner, List<string> calls) : IVibrationService
    {
        public void Play(long duration)
        {
            calls.Add("vibrate " + duration);
            inner.Play(duration);
        }

        public void PlayLoopDefault() => inner.PlayLoopDefault();

        public void PlayLoopStrong() => inner.PlayLoopStrong();

        public void PlayLoopWeak() => inner.PlayLoopWeak();

        public void Stop() => inner.Stop();

        public bool HasVibrator() => inner.HasVibrator();

        public void Disable() => inner.Disable();

        public void Enable() => inner.Enable();
    }
}
