using Engine.Tasks;

namespace Quorvel.Commands;

/// <summary>Waits whole seconds of scaled game time. Once cancelled, it ends at once as cancelled whenever it runs.</summary>
public class WaitSecs : AutoCancelCommand
{
    private readonly FrameScheduler scheduler;
    private readonly int secs;
    private readonly CancellationTokenSource cancelSource = new();

    public WaitSecs(FrameScheduler scheduler, int secs)
    {
        this.scheduler = scheduler;
        this.secs = secs;
    }

    public override void Cancel() => cancelSource.Cancel();

    protected override Task OnExecute() => scheduler.Seconds(secs, cancelSource.Token);

    protected override Task OnUndo() => Task.CompletedTask;
}
