using Engine.SaveFiles;

namespace Engine.Tests.SaveFiles;

public sealed class FaultySaveFileSystemTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Failed_and_crashed_steps_do_not_reach_the_disk_and_after_the_crash_nothing_does()
    {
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
        Assert.Throws<SimulatedCrashException>(() => fs.WriteDurably(b, [1, 2, 3, 4, 5, 6, 7, 8]));

        Assert.True(fs.Crashed);
        Assert.Throws<SimulatedCrashException>(() => fs.Exists(a));
        Assert.Throws<SimulatedCrashException>(() => fs.Delete(a));
        Assert.Throws<SimulatedCrashException>(() => fs.Replace(b, a));
        Assert.Equal(["Write a", "Replace a -> b", "Write b"], fs.Journal);
        Assert.Equal(["Write a", "Write b"], disk.Journal);
        Assert.Equal([1, 2, 3, 4], File.ReadAllBytes(a));
        Assert.Equal([1, 2, 3, 4], File.ReadAllBytes(b));
    }
}
