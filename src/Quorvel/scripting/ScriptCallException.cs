namespace Vell.Lua.Binding;

/// <summary>A script's call that the host refuses or that failed inside the game; it becomes a Lua error at the call.</summary>
internal sealed class ScriptCallException : Exception
{
    public ScriptCallException(string message)
        : base(message)
    {
    }
}
