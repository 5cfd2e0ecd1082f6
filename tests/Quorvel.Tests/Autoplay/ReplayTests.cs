/*
 * Records the input of an autoplayed game, saves and reloads it, and feeds it as a finger source
 * to a second game that has no autoplayer. Both games start on level 1 with the same random seed
 * and have their own data folder, so the input has to carry the progress across. EndState turns
 * each game's progress into a string, and the two strings must match.
 */
using Engine.Input;
using Quorvel.App;
using Quorvel.Autoplay;
using Quorvel.Tests.App;

namespace Quorvel.Tests.Autoplay;

public sealed class ReplayTests
{
    private const int Frames = 60 * 25;

    [Fact]
    public void A_recorded_play_replayed_through_the_finger_path_reaches_the_same_end_state()
    {
        var played = new GameRun(GameRun.NewDataDirectory(), new GameOptions { StartLevel = 1, RandomSeed = 7 });
        Autoplayer.Enable(played.Host);
        using var recorder = new InputRecorder(played.Host, seed: 7);
        played.Host.Step(Frames);
        string playedState = EndState(played);
        string file = Path.Combine(played.DataDirectory, "input.json");
        recorder.Recording.Save(file);

        InputRecording recording = InputRecording.Load(file);
        var replayed = new GameRun(GameRun.NewDataDirectory(), new GameOptions { StartLevel = 1, RandomSeed = recording.Seed });
        var replay = new InputReplay(replayed.Host, recording);
        replayed.Host.Fingers.AddSource(replay);
        for (long frame = 1; frame <= replay.Length; frame++)
        {
            // The recorded frame time must be set before the step that uses it; frames are counted
            // from 1, up to and including Length.
            replayed.Host.FrameDelta = replay.FrameSeconds(frame, replayed.Host.FrameDelta);
            replayed.Host.Step();
        }

        Assert.NotEmpty(recording.Frames);
        Assert.Equal(playedState, EndState(replayed));
        // Two games that got nowhere would also match, so the recorded one must have moved past
        // level 1.
        Assert.True(played.Context.PlayerData.CurrentLevelId > 1, "the recorded play solved no level: " + playedState);
    }

    // Where the game got to: the level, the state of every level, the places found, the hearts' taps and the currency.
    private static string EndState(GameRun run)
    {
        GameContext context = run.Context;
        return $"level {context.PlayerData.CurrentLevelId}; levels {string.Join(",", context.LevelData.Select(l => (int)l.Type))}; "
            + $"found {context.PlayerData.ListBonudsTouch.Count(b => b.CheckedPoint)} of {context.PlayerData.ListBonudsTouch.Count}; "
            + $"light {context.CurrencyRepo.GetCurrency(Quorvel.Progression.CurrencyType.Light).TotalAmount}";
    }
}
