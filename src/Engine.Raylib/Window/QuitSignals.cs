using System.Runtime.InteropServices;

namespace Engine.Raylib.Window;

/// <summary>
/// Turns the system's requests to end the process (SIGTERM at logout or shutdown, SIGHUP when its terminal closes,
/// SIGINT from Ctrl+C) into a quit through the host's normal path, which saves. A second request ends the process at
/// once, as the first would have without this, so a game that no longer runs frames can still be stopped.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public QuitSignals()
    {
        registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGHUP), Register(PosixSignal.SIGINT)];
    }

    /// <summary>True once a request has come; read by the frame loop, set on the signal's thread.</summary>
    public bool Requested => requested;

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations)
        {
            registration.Dispose();
        }
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !requested;
        requested = true;
    });
}
