namespace ContentGen.Atlases;

/// <summary>One atlas picture and the sprites placed on it.</summary>
internal sealed record AtlasPage(int Width, int Height, IReadOnlyList<AtlasPlacement> Placements);
