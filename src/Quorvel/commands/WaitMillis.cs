using Engine.Tasks;

namespace Quorvel.Commands;

/// <summary>Waits milliseconds of scaled game time. Once cancelled, it ends at once as cancelled whenever it runs.</summary>
public class WaitMillis : AutoCancelCommand
{
    private readonly FrameScheduler scheduler;
    private readonly int ms;
    private readonly CancellationTokenSource cancelSource = new();

    public WaitMillis(FrameScheduler scheduler, int ms)
    {
        this.scheduler = scheduler;
        this.ms = ms;
    }

    public override void Cancel() => cancelSource.Cancel();

    protected override Task OnExecute() => scheduler.Seconds(ms / 1000f, cancelSource.Token);

    protected override Task OnUndo() => Task.CompletedTask;
}
