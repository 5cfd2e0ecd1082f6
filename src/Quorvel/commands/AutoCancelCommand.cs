using Vell.Commands;

namespace Quorvel.Commands;

/// <summary>
/// A command that cancels itself on the messages "exsce" and "cltask". It listens from its construction on, whether
/// or not it ever runs, until the bus is cleaned at scene exit.
/// </summary>
public abstract class AutoCancelCommand : BaseCommand
{
    protected AutoCancelCommand() => AutoCancellation.Register(this);
}
