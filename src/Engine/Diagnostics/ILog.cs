namespace Engine.Diagnostics;

/// <summary>The engine's log: three levels, written to every sink the host has.</summary>
public interface ILog
{
    /// <summary>When false, nothing is written (the game switches the engine log off at start-up).</summary>
    bool Enabled { get; set; }

    void Write(LogLevel level, string message);

    void Info(string message) => Write(LogLevel.Information, message);

    void Warning(string message) => Write(LogLevel.Warning, message);

    void Error(string message) => Write(LogLevel.Error, message);
}
