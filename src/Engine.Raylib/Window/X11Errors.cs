using System.Runtime.InteropServices;

namespace Engine.Raylib.Window;

/// <summary>
/// Keeps Xlib from ending the process when the window goes away under it. Xlib's default error handler prints the
/// error and exits, so a window destroyed by another client (a task manager, <c>xdotool windowclose</c>) or any other
/// stray X error would end the game without its save on quit. With <see cref="Watch"/> an error is only noted, and
/// the host quits through its normal path, which saves.
/// </summary>
internal static class X11Errors
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(IntPtr display, IntPtr error);

    // Kept in a field: Xlib holds the pointer for the rest of the process.
    private static readonly ErrorHandler handler = OnError;
    private static volatile int lastErrorCode;

    /// <summary>The code of the last X error since <see cref="Watch"/> (3 is a window that no longer exists), 0 for none.</summary>
    public static int LastErrorCode => lastErrorCode;

    /// <summary>Installs the handler on Linux, after the window has opened; elsewhere, or without libX11, does nothing.</summary>
    public static void Watch()
    {
        lastErrorCode = 0;
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            XSetErrorHandler(handler);
        }
        catch (DllNotFoundException)
        {
            // Not an X11 session: there is no Xlib to guard.
        }
    }

    private static int OnError(IntPtr display, IntPtr error)
    {
        lastErrorCode = Marshal.PtrToStructure<XErrorEvent>(error).ErrorCode;
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public UIntPtr ResourceId;
        public UIntPtr Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetErrorHandler(ErrorHandler handler);
}
