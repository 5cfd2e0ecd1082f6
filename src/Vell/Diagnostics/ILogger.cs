namespace Vell.Diagnostics.Logging;

/// <summary>The maker's libraries log through this; messages are any object, written as text.</summary>
public interface ILogger
{
    /// <summary>Writes an error.</summary>
    void Error(object message);

    /// <summary>Writes a failure the library cannot go on from.</summary>
    void Fatal(object message);

    /// <summary>Writes an information line.</summary>
    void Info(object message);
}
