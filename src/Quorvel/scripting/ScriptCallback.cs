using NLua;

namespace Vell.Lua.Binding;

/// <summary>
/// A Lua function that the game holds as a callback or a predicate. The host runs it under the state's budget; if it
/// fails, the failure is reported once and the function is not called again: an action then does nothing and a
/// predicate answers false, so the game goes on.
/// </summary>
internal sealed class ScriptCallback
{
    private readonly LuaEnvAdapter host;
    private readonly LuaFunction function;
    private bool failed;

    public ScriptCallback(LuaEnvAdapter host, LuaFunction function)
    {
        this.host = host;
        this.function = function;
    }

    public Action AsAction() => Invoke;

    public Func<bool> AsPredicate() => Test;

    private void Invoke()
    {
        if (!failed)
        {
            failed = host.RunCallback(function) == null;
        }
    }

    private bool Test()
    {
        if (failed)
        {
            return false;
        }
        IReadOnlyList<object?>? results = host.RunCallback(function);
        if (results is [bool answer, ..])
        {
            return answer;
        }
        failed = true;
        if (results != null)
        {
            string given = results.Count == 0 ? "nothing" : results[0]?.GetType().Name ?? "nil";
            host.ReportCallbackFailure(new LuaChunkException("a condition written in Lua must return a boolean, not " + given));
        }
        return false;
    }
}
