namespace Engine.Resources;

/// <summary>
/// Turns one file of the content roots into a resource of <see cref="ResourceType"/>. A loader may throw
/// (for instance <see cref="InvalidDataException"/> for a damaged file): the store logs it and answers null.
/// </summary>
public interface IResourceLoader
{
    Type ResourceType { get; }

    /// <summary>The file extensions tried, in order, with their dot (".png").</summary>
    IReadOnlyList<string> Extensions { get; }

    /// <summary>Whether a sprite packed in an atlas (<see cref="ResourceFile.Part"/>) can stand for the path when no file holds it.</summary>
    bool LoadsAtlasParts => false;

    object? Load(ResourceFile file);
}
