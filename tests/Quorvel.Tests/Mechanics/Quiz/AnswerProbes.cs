using Vell.Lua;

namespace Quorvel.Tests.Mechanics.Quiz;

/// <summary>Answer probes by name, handed to a level script as the global "answers".</summary>
public sealed class AnswerProbes
{
    private readonly Dictionary<string, AnswerProbe> probes = new();

    [ScriptCallable]
    public AnswerProbe Get(string name) => probes.TryGetValue(name, out AnswerProbe? probe) ? probe : probes[name] = new AnswerProbe();
}
