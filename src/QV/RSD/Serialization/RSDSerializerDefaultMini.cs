using Engine.Diagnostics;

namespace RSD;

/// <summary>The game-data serializer: reads the rows and nothing else.</summary>
public sealed class RSDSerializerDefaultMini : RSDSerializer
{
    /// <param name="converter">The cell converter; <see cref="RSDConverterDefault"/> when null.</param>
    /// <param name="log">Where unreadable cells and duplicate ids are reported.</param>
    public RSDSerializerDefaultMini(IRSDConverter? converter, ILog log)
        : base(converter, log, nameof(RSDSerializerDefaultMini))
    {
    }
}
