namespace Engine.Tasks;

/// <summary>
/// Tasks that belong to one owner take <see cref="Token"/>; <see cref="Stop"/> cancels them all at once
/// and gives the group a fresh token for the tasks that come after.
/// </summary>
public sealed class TaskGroup : IDisposable
{
    private CancellationTokenSource source = new();

    public CancellationToken Token => source.Token;

    public bool IsStopped => source.IsCancellationRequested;

    /// <summary>A token that ends when either the group stops or <paramref name="other"/> is cancelled.</summary>
    public CancellationToken Link(CancellationToken other) =>
        other.CanBeCanceled ? CancellationTokenSource.CreateLinkedTokenSource(source.Token, other).Token : source.Token;

    public void Stop()
    {
        CancellationTokenSource old = source;
        source = new CancellationTokenSource();
        old.Cancel();
        old.Dispose();
    }

    public void Dispose() => source.Dispose();
}
