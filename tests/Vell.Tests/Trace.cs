namespace Vell.Tests;

/// <summary>One ordered record of what the game, the loggers, the strategies and analytics did, for order assertions.</summary>
internal sealed class Trace : List<string>
{
}
