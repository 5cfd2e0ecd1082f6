/*
 * Checks that the debug adapter grants its reward inside Show, without a successful load or a
 * frame step. The load and close events feed one shared counter, so a single zero proves that
 * neither was raised.
 */
using Quorvel.Ads;
using Vell.Ads.Adapters;

namespace Quorvel.Tests.Ads;

public class DebugVideoAdAdapterTests
{
    [Fact]
    public void It_is_never_ready_loads_nothing_and_grants_the_reward_the_moment_it_is_shown()
    {
        var adapter = new DebugVideoAdAdapter();
        var rewards = new List<RewardData>();
        int others = 0;
        adapter.OnRewarded += rewards.Add;
        adapter.OnVideoClosed += () => others++;
        adapter.OnLoadSucceeded += () => others++;
        var reward = new RewardData("skip", new AdPlacement("SkipLevel"));

        adapter.Load();
        adapter.Show(reward);

        Assert.False(adapter.IsReady);
        Assert.Equal([reward], rewards);
        Assert.Equal(0, others);
    }
}
