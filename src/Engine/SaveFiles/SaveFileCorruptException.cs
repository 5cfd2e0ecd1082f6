namespace Engine.SaveFiles;

/// <summary>A save file that is not what the serializer wrote: foreign, truncated, changed, or sealed with another pass phrase.</summary>
public sealed class SaveFileCorruptException : Exception
{
    public SaveFileCorruptException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
