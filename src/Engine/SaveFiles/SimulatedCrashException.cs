namespace Engine.SaveFiles;

/// <summary>Thrown by <see cref="FaultySaveFileSystem"/> once its simulated crash has happened: the process is "dead".</summary>
public sealed class SimulatedCrashException : Exception
{
    public SimulatedCrashException(string message)
        : base(message)
    {
    }
}
