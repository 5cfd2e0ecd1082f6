/*
 * Starts a game on a new data folder with the autoplayer enabled and steps it until the
 * level-complete listener has collected as many ids as there are levels.
 */
using System.Globalization;
using Quorvel.App;
using Quorvel.Autoplay;
using Quorvel.Tests.App;
using QV.EventSystem;

namespace Quorvel.Tests.Autoplay;

public class PlayAllLevelsTests
{
    [Fact]
    public void From_a_fresh_data_folder_the_autoplayer_plays_every_shipped_level_and_each_is_solved_once()
    {
        var run = new GameRun(GameRun.NewDataDirectory());
        Autoplayer.Enable(run.Host);
        var solved = new List<int>();
        GameContext context = run.StartUp();
        // The level running: the solve has made the next one current already.
        Messenger.AddListener(EventKey.LevelComplete, () => solved.Add(int.Parse(run.Host.FindObjectOfType<GameplayScene>()!.CurrentLevel!.Id!, CultureInfo.InvariantCulture)), permanent: true);
        int levels = context.WorldRepo.Count;

        // The cap of 60 * 60 * 5 = 18000 frames is shared by the levels, so a stuck one fails with
        // a report instead of looping on.
        bool done = run.Host.StepUntil(() => solved.Count >= levels, maxFrames: 60 * 60 * 5);
        // Extra time for a repeated completion to reach the list before it is compared.
        run.Host.StepSeconds(3f);

        Assert.True(done, $"solved {string.Join(", ", solved)} of {levels}:\n" + string.Join("\n", run.Errors.TakeLast(30)));
        Assert.Equal(Enumerable.Range(1, levels), solved);
        Assert.True(levels >= 8);
    }
}
