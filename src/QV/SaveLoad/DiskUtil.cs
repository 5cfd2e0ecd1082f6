namespace QV.SaveLoad;

/// <summary>Tells a full disk from other storage errors.</summary>
public static class DiskUtil
{
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    // On Unix the runtime reports the raw errno as the error code.
    private const int NoSpaceLeft = 28;
    private const int LinuxQuotaExceeded = 122;
    private const int BsdQuotaExceeded = 69;

    /// <summary>True when <paramref name="error"/> (or an error inside it) says the disk or the user's quota is full.</summary>
    public static bool IsDiskFull(Exception? error)
    {
        for (Exception? e = error; e != null; e = e.InnerException)
        {
            if (e.HResult is WindowsDiskFull or WindowsHandleDiskFull || (e is IOException && IsUnixDiskFull(e.HResult)))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsUnixDiskFull(int code)
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }
        return code == NoSpaceLeft
            || (OperatingSystem.IsLinux() && code == LinuxQuotaExceeded)
            || ((OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()) && code == BsdQuotaExceeded);
    }
}
