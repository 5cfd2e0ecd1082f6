namespace Quorvel.Tests.Scripting;

/// <summary>An object exposed to scripts: its own members must be callable, the runtime's must not.</summary>
public sealed class ScriptProbe
{
    public string Name => "probe";

    public Action? Action { get; private set; }

    public Func<bool>? Condition { get; private set; }

    public int Twice(int value) => value * 2;

    public int Calls { get; private set; }

    public Action Callback() => () => Calls++;

    public void Fail() => throw new InvalidOperationException("probe failed");

    public void Store(Action action, Func<bool> condition)
    {
        Action = action;
        Condition = condition;
    }
}
