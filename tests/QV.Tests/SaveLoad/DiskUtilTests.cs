/*
 * Checks which exceptions DiskUtil.IsDiskFull takes for a full disk, by building errors with
 * chosen HResult codes and, where /dev/full exists, by provoking a real one. Some codes mean a
 * full disk on one system only, so those expectations are computed from the running system.
 */
using QV.SaveLoad;

namespace QV.Tests.SaveLoad;

public sealed class DiskUtilTests
{
    /// <summary>
    /// The wrapped row needs a check that looks past the outer exception; the last row shows that
    /// 28 counts for nothing on an exception that is no IOException.
    /// </summary>
    public static TheoryData<string, Exception, bool> Errors => new()
    {
        { "Windows disk full", new IOException("x", unchecked((int)0x80070070)), true },
        { "Windows handle disk full", new IOException("x", unchecked((int)0x80070027)), true },
        { "inside another error", new InvalidOperationException("x", new IOException("x", unchecked((int)0x80070070))), true },
        { "file not found", new FileNotFoundException("x"), false },
        { "access denied", new UnauthorizedAccessException("x"), false },
        { "errno 28 outside an I/O error", new InvalidOperationException("x") { HResult = 28 }, false },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void Tells_a_full_disk_from_other_errors(string kind, Exception error, bool full)
    {
        Assert.True(DiskUtil.IsDiskFull(error) == full, kind);
    }

    [Fact]
    public void Recognises_the_full_disk_that_the_runtime_reports_on_unix()
    {
        if (!File.Exists("/dev/full"))
        {
            // Without the device only the negative case is left to check.
            Assert.False(DiskUtil.IsDiskFull(new IOException("x", 2)));
            return;
        }
        IOException error = Assert.Throws<IOException>(() =>
        {
            using var stream = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
            stream.Write(new byte[4096]);
            // Flushing inside the lambda brings out the error here even if the write was only
            // buffered.
            stream.Flush(flushToDisk: true);
        });

        Assert.True(DiskUtil.IsDiskFull(error));
        Assert.False(DiskUtil.IsDiskFull(new IOException("x", 2)));
    }

    [Fact]
    public void Only_the_quota_code_of_this_system_counts_as_a_full_disk()
    {
        bool bsd = OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD();

        // On Windows both codes must give false.
        Assert.Equal(OperatingSystem.IsLinux(), DiskUtil.IsDiskFull(new IOException("x", 122)));
        Assert.Equal(bsd, DiskUtil.IsDiskFull(new IOException("x", 69)));
    }
}
