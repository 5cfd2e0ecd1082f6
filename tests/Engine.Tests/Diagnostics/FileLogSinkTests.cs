/*
 * Checks the log file on disk: the format of a line, writing without delay, rotation at a size
 * limit and the host option that turns the file on. Each test puts its file in a ContentFolder.
 * Where a test makes its own sink, the sink is declared after the folder and so is disposed before
 * it. The current file is read through ReadShared because its writer still has it open.
 */
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Tests.Resources;

namespace Engine.Tests.Diagnostics;

public class FileLogSinkTests
{
    [Fact]
    public void EveryLineCarriesUtcTimeAndLevelAndIsOnDiskAtOnce()
    {
        using var data = new ContentFolder();
        string path = Path.Combine(data.Root, FileLogSink.DefaultFileName);
        using var sink = new FileLogSink(path);
        // The file keeps only milliseconds, so a time written at once could read back slightly
        // earlier than this; the second of slack absorbs that.
        var before = DateTime.UtcNow.AddSeconds(-1);

        sink.Write(LogLevel.Error, "Builder id not found: Nope");
        sink.Write(LogLevel.Information, "started");

        // Read while the sink still holds the file: nothing waits in a buffer.
        string[] lines = ReadShared(path);
        Assert.Equal(2, lines.Length);
        Match first = Regex.Match(lines[0], @"^(\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z) \[error\] Builder id not found: Nope$");
        Assert.True(first.Success, lines[0]);
        // RoundtripKind keeps the trailing Z as UTC. By default Parse would convert to local time,
        // and the range check would fail away from UTC.
        Assert.InRange(DateTime.Parse(first.Groups[1].Value, null, System.Globalization.DateTimeStyles.RoundtripKind), before, DateTime.UtcNow.AddSeconds(1));
        Assert.EndsWith("[info] started", lines[1]);
    }

    [Fact]
    public void FullFileMovesAsideAndANewOneStarts()
    {
        using var data = new ContentFolder();
        string path = Path.Combine(data.Root, FileLogSink.DefaultFileName);
        using var sink = new FileLogSink(path, maxBytes: 200);

        // A line takes 35 characters of time and level, 47 of message and a line break, so two fit
        // into 200 bytes and a third does not. Ten lines therefore rotate the file several times.
        for (int i = 0; i < 10; i++)
        {
            sink.Write(LogLevel.Warning, $"line {i} " + new string('x', 40));
        }

        Assert.InRange(new FileInfo(path).Length, 1, 200);
        Assert.InRange(new FileInfo(sink.RotatedPath).Length, 1, 200);
        Assert.EndsWith("line 9 " + new string('x', 40), ReadShared(path)[^1]);
        Assert.Contains("line 8", File.ReadAllText(sink.RotatedPath) + string.Join("\n", ReadShared(path)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HostWritesTheFileOnlyWhenAsked(bool writeLogFile)
    {
        using var data = new ContentFolder();
        // The log passed in has only a memory sink, so a file can come only from WriteLogFile.
        var host = new HeadlessHost(new GameHostOptions { Log = new Log(new MemoryLogSink()), DataDirectory = data.Root, WriteLogFile = writeLogFile });

        host.Log.Warning("Resource not found: 'Sprites/Nope'");

        string path = Path.Combine(data.Root, FileLogSink.DefaultFileName);
        Assert.Equal(writeLogFile, File.Exists(path));
        if (writeLogFile)
        {
            Assert.EndsWith("[warning] Resource not found: 'Sprites/Nope'", Assert.Single(ReadShared(path)));
        }
    }

    private static string[] ReadShared(string path)
    {
        // Sharing has to permit the sink's own write access. File.ReadAllText shares reading only
        // and would fail on Windows while the sink holds the file.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
