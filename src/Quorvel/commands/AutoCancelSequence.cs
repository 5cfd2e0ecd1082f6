namespace Quorvel.Commands;

/// <summary>A <see cref="Sequential"/> that "exsce" and "cltask" cancel; the command factory's sequence.</summary>
public class AutoCancelSequence : Sequential
{
    public AutoCancelSequence()
        : base(1) => AutoCancellation.Register(this);
}
