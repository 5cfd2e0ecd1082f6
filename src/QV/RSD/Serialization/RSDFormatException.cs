namespace RSD;

/// <summary>Sheet data that cannot be read at all: not JSON, or not an object of arrays of row objects.</summary>
public sealed class RSDFormatException : Exception
{
    public RSDFormatException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
