/*
 * Recognises a font by its first four bytes and builds it from name and path; any other file
 * throws, which the store logs before trying the next root's file.
 */
using Engine.Rendering;

namespace Engine.Resources.Loaders;

/// <summary>TrueType and OpenType fonts; the file's signature is checked here, the backend rasterises it.</summary>
internal sealed class FontLoader : IResourceLoader
{
    public Type ResourceType => typeof(Font);

    public IReadOnlyList<string> Extensions { get; } = [".ttf", ".otf"];

    public object? Load(ResourceFile file)
    {
        Span<byte> tag = stackalloc byte[4];
        using (FileStream stream = File.OpenRead(file.FullPath))
        {
            // A file under four bytes does not throw here; the signature test below decides.
            stream.ReadAtLeast(tag, 4, throwOnEndOfStream: false);
        }
        bool font = tag.SequenceEqual((ReadOnlySpan<byte>)[0, 1, 0, 0]) || tag.SequenceEqual("OTTO"u8) || tag.SequenceEqual("true"u8);
        return font ? new Font(file.Name, file.FullPath) : throw new InvalidDataException("not a TrueType or OpenType font");
    }
}
