using System.Globalization;
using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// Writes each log line with its UTC time and level to a file, flushed at once so that a crash keeps the last lines.
/// When the file would grow past <see cref="MaxBytes"/> it is moved to "name.1" (replacing the older one) and a new file starts.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "quorvel.log";
    public const long DefaultMaxBytes = 4 * 1024 * 1024;

    // Lines can come from other threads (a network callback that fails before reaching the loop).
    private readonly Lock gate = new();
    private StreamWriter writer;

    public FileLogSink(string filePath, long maxBytes = DefaultMaxBytes)
    {
        FilePath = filePath;
        MaxBytes = maxBytes;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        writer = Open();
    }

    public string FilePath { get; }

    public long MaxBytes { get; }

    /// <summary>Where the previous file goes when the current one is full.</summary>
    public string RotatedPath => FilePath + ".1";

    /// <summary>
    /// Adds a sink writing to <see cref="DefaultFileName"/> in <paramref name="directory"/> to <paramref name="log"/>
    /// (when it is a <see cref="Log"/>); a folder that cannot be written is logged and the game goes on without the file.
    /// </summary>
    public static void AttachTo(ILog log, string directory)
    {
        if (log is not Log sinks)
        {
            return;
        }
        try
        {
            sinks.AddSink(new FileLogSink(Path.Combine(directory, DefaultFileName)));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"No log file in {directory}: {ex.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        string line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} [{LogLevelText.Of(level)}] {message}");
        lock (gate)
        {
            try
            {
                if (writer.BaseStream.Length + Encoding.UTF8.GetByteCount(line) + 1 > MaxBytes && writer.BaseStream.Length > 0)
                {
                    Rotate();
                }
                writer.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it; the console still gets the line.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer.Dispose();
        }
    }

    private void Rotate()
    {
        writer.Dispose();
        File.Move(FilePath, RotatedPath, overwrite: true);
        writer = Open();
    }

    private StreamWriter Open()
    {
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }
}
