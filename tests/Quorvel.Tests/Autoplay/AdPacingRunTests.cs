/*
 * Plays the whole game with the autoplayer and checks how interstitial ads are spaced. Listeners
 * collect each solved level and each ad shown, with its game time and level, while the host is
 * stepped until all levels are solved. The lists are judged afterwards.
 */
using Quorvel.App;
using Quorvel.Autoplay;
using Quorvel.Tests.App;
using QV.EventSystem;
using Vell.Ads.Adapters;

namespace Quorvel.Tests.Autoplay;

public class AdPacingRunTests
{
    private sealed record Shown(double Time, int Level, string Placement);

    [Fact]
    public void With_the_shipped_remote_values_an_autoplayed_game_meets_no_forced_ad_before_level_3_and_then_at_most_one_per_120_seconds()
    {
        var run = new GameRun(GameRun.NewDataDirectory());
        Autoplayer.Enable(run.Host);
        GameContext context = run.StartUp();
        var solved = new List<int>();
        Messenger.AddListener(EventKey.LevelComplete, () => solved.Add(context.PlayerData.CurrentLevelId), permanent: true);
        // Waits up to 600 frames for a loaded ad; without one the pacing rules would have nothing
        // to act on.
        Assert.True(run.Host.StepUntil(() => context.Ads.Interstitial.IsReady, 60 * 10), "no interstitial ever loaded");
        var shown = new List<Shown>();
        context.Ads.Interstitial.OnShowSucceeded += (AdPlacement p) =>
            shown.Add(new Shown(run.Host.Time.Time, context.PlayerData.CurrentLevelId, p.location));
        int levels = context.WorldRepo.Count;

        // The limit is 36000 frames, ten minutes of game time at 60 frames a second.
        bool done = run.Host.StepUntil(() => solved.Count >= levels, maxFrames: 60 * 60 * 10);

        Assert.True(done, $"solved {string.Join(", ", solved)} of {levels}:\n" + string.Join("\n", run.Errors.TakeLast(30)));
        Assert.Equal((120, 3), (context.AdCooldown, context.PlayerData.AdsFromLevel));
        // Assert.All passes on an empty list, so this line keeps the two checks below from
        // succeeding without an ad.
        Assert.NotEmpty(shown);
        Assert.All(shown, s => Assert.True(s.Level >= 3, $"an interstitial showed in level {s.Level}"));
        // Zipping the list with itself shifted by one pairs neighbours: ads at 130, 260 and 400 s
        // give gaps of 130 and 140 s.
        Assert.All(shown.Zip(shown.Skip(1)), pair =>
            Assert.True(pair.Second.Time - pair.First.Time >= 120, $"interstitials at {pair.First.Time:F1} s and {pair.Second.Time:F1} s of game time"));
    }
}
