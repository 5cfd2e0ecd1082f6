namespace Quorvel.Desktop.CommandLine;

/// <summary>A command line that cannot be run; the message is the one line shown above the usage.</summary>
public sealed class CommandLineException(string message) : Exception(message);
