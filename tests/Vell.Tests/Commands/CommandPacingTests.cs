/*
 * Tests how FrameSynchronizationContext limits commands that complete at once. A tree far too
 * large to finish must be spread over frames in shares of at most MaxStartsPerFrame and then be
 * faulted with one logged error. A tree that fits into one share must run straight through without
 * an error. The shared journal serves as the counter of runs.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tasks;
using Vell.Commands;
using Vell.Commands.Decorators;

namespace Vell.Tests.Commands;

/// <summary>Commands that complete at once, started so often that no frame could hold them.</summary>
public sealed class CommandPacingTests
{
    private readonly List<string> journal = new();

    // One command under two parents, forty levels deep: executing the top runs it 2^40 times, all at once.
    private BaseCommand Doubling(out BaseCommand leaf)
    {
        leaf = new Probe("leaf", journal);
        BaseCommand top = leaf;
        for (int i = 0; i < 40; i++)
        {
            top = new Sequential().Add(top).Add(top);
        }
        return top;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tree_that_never_waits_runs_a_frames_share_at_a_time_and_is_stopped_with_one_error(bool undo)
    {
        HeadlessHost host = TestHost.Create(out MemoryLogSink log);
        BaseCommand top = Doubling(out _);
        Task run = null!;

        host.Scheduler.Run(() => run = undo ? top.Undo() : top.Execute());
        var runsByFrame = new List<int>();
        // Two frames more than MaxBusyFrames, so that the stop falls within the loop.
        for (int frame = 0; frame < FrameSynchronizationContext.MaxBusyFrames + 2; frame++)
        {
            // Cleared before the step so that the count belongs to one frame; the first Clear also
            // drops what ran inside Run.
            journal.Clear();
            host.Step();
            // An executed leaf writes a start and an end, an undone one a single undo, so leaving
            // out the ends counts one per run either way.
            runsByFrame.Add(journal.Count(e => !e.StartsWith("end ", StringComparison.Ordinal)));
        }

        Assert.True(run.IsFaulted);
        Assert.All(runsByFrame, runs => Assert.True(runs <= FrameSynchronizationContext.MaxStartsPerFrame, $"{runs} runs in one frame"));
        Assert.Single(log.Errors, e => e.Contains("without waiting", StringComparison.Ordinal));
        journal.Clear();
        // The stop ends the one run and not the scheduler: a new command must still complete.
        host.Scheduler.Run(() => new Probe("after", journal).Execute());
        Assert.Equal(["start after", "end after"], journal);
    }

    [Fact]
    public void A_large_tree_within_the_frames_share_runs_at_once()
    {
        HeadlessHost host = TestHost.Create(out MemoryLogSink log);
        var top = new Sequential();
        // One child fewer than the limit, because the sequence is itself a command that runs:
        // MaxStartsPerFrame runs in all.
        for (int i = 0; i < FrameSynchronizationContext.MaxStartsPerFrame - 1; i++)
        {
            top.Add(new Probe("p" + i, journal));
        }

        Task run = host.Scheduler.Run(top.Execute);

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(FrameSynchronizationContext.MaxStartsPerFrame - 1, journal.Count(e => e.StartsWith("end ", StringComparison.Ordinal)));
        Assert.Empty(log.Errors);
    }
}
