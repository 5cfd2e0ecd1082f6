/*
 * Checks the simulated disk that the serializer's failure tests rely on: injected errors, a crash
 * at a chosen step, and the loss of unflushed data in a power cut. The tests call
 * FaultySaveFileSystem directly and then read the real files in a temporary SaveFolder. Steps are
 * counted from one over all operations, failed ones included, so an added call moves the point
 * where CrashAtStep strikes.
 */
using Engine.SaveFiles;

namespace Engine.Tests.SaveFiles;

public sealed class FaultySaveFileSystemTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Failed_and_crashed_steps_do_not_reach_the_disk_and_after_the_crash_nothing_does()
    {
        // The inner instance records in its journal which operations got past the outer one.
        var disk = new FaultySaveFileSystem();
        var fs = new FaultySaveFileSystem(disk)
        {
            FailWith = (op, _) => op == SaveFileOperation.Replace ? new IOException("Access denied") : null,
            CrashAtStep = 3,
        };
        string a = Path.Combine(folder.Path, "a");
        string b = Path.Combine(folder.Path, "b");

        fs.WriteDurably(a, [1, 2, 3, 4]);
        Assert.Throws<IOException>(() => fs.Replace(a, b));
        // This is step 3. The crash strikes halfway through, so 4 of the 8 bytes reach the file.
        Assert.Throws<SimulatedCrashException>(() => fs.WriteDurably(b, [1, 2, 3, 4, 5, 6, 7, 8]));

        Assert.True(fs.Crashed);
        Assert.Throws<SimulatedCrashException>(() => fs.Exists(a));
        Assert.Throws<SimulatedCrashException>(() => fs.Delete(a));
        Assert.Throws<SimulatedCrashException>(() => fs.Replace(b, a));
        // Calls made after the crash throw without being journalled.
        Assert.Equal(["Write a", "Replace a -> b", "Write b"], fs.Journal);
        Assert.Equal(["Write a", "Write b"], disk.Journal);
        Assert.Equal([1, 2, 3, 4], File.ReadAllBytes(a));
        Assert.Equal([1, 2, 3, 4], File.ReadAllBytes(b));
    }

    [Theory]
    [InlineData(false, new byte[] { 3, 4 })]
    [InlineData(true, new byte[0])]
    public void A_power_cut_empties_what_was_written_without_a_flush_wherever_it_was_renamed_to(bool powerCut, byte[] copyAfterCrash)
    {
        var fs = new FaultySaveFileSystem { PowerCut = powerCut, CrashAtStep = 6 };
        string Path(string name) => System.IO.Path.Combine(folder.Path, name);

        fs.WriteDurably(Path("kept.tmp"), [1, 2]);
        fs.Replace(Path("kept.tmp"), Path("kept"));
        // The missing flush belongs to the file, not its name: after the rename a power cut
        // empties "copy".
        fs.WriteCached(Path("copy.tmp"), [3, 4]);
        fs.Replace(Path("copy.tmp"), Path("copy"));
        fs.WriteCached(Path("gone"), [5]);
        // The sixth step, at which the crash is due.
        Assert.Throws<SimulatedCrashException>(() => fs.Delete(Path("gone")));

        Assert.Equal([1, 2], File.ReadAllBytes(Path("kept")));
        Assert.Equal(copyAfterCrash, File.ReadAllBytes(Path("copy")));
        Assert.False(File.Exists(Path("copy.tmp")));
    }
}
