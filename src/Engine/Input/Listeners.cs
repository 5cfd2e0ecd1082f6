using Engine.Diagnostics;

namespace Engine.Input;

/// <summary>
/// Calls every listener of an event in registration order; one that throws is logged and the rest still run. Fingers
/// raise events every frame, so nothing here allocates: the listeners are walked in place and the argument is passed
/// through rather than captured.
/// </summary>
internal static class Listeners
{
    public static void Invoke(ILog log, Action? handlers, string what) =>
        Invoke(log, handlers, 0, static (h, _) => h(), what);

    public static void Invoke<T>(ILog log, Action<T>? handlers, T arg, string what) =>
        Invoke(log, handlers, arg, static (h, a) => h(a), what);

    private static void Invoke<THandler, TArg>(ILog log, THandler? handlers, TArg arg, Action<THandler, TArg> call, string what)
        where THandler : Delegate
    {
        foreach (THandler handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                call(handler, arg);
            }
            catch (Exception ex)
            {
                log.Error($"A {what} listener threw: {ex}");
            }
        }
    }
}
