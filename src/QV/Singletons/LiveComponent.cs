using Engine.Frame;
using Engine.Objects;

namespace QV.Singletons;

internal static class LiveComponent
{
    /// <summary>
    /// Whether a remembered instance still serves: not destroyed, and of the running host, since several hosts
    /// (tests, tools) can follow one another in a process while the remembered instances are static.
    /// </summary>
    public static bool IsLive(Component? component) =>
        component != null && !component.IsDestroyed && component.Host == GameHost.Current;
}
