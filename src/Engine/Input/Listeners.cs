using Engine.Diagnostics;

namespace Engine.Input;

/// <summary>Calls every listener of an event in registration order; one that throws is logged and the rest still run.</summary>
internal static class Listeners
{
    public static void Invoke<THandler>(ILog log, THandler? handlers, Action<THandler> call, string what) where THandler : Delegate
    {
        if (handlers == null)
        {
            return;
        }
        foreach (THandler handler in handlers.GetInvocationList().Cast<THandler>())
        {
            try
            {
                call(handler);
            }
            catch (Exception ex)
            {
                log.Error($"A {what} listener threw: {ex}");
            }
        }
    }
}
