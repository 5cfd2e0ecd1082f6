namespace ContentGen.Atlases;

/// <summary>A sprite to pack: its content path and size in pixels.</summary>
internal sealed record AtlasSprite(string Name, int Width, int Height);
