namespace ContentGen.Atlases;

/// <summary>Where a sprite's pixels start on its page, from the page's top-left corner.</summary>
internal sealed record AtlasPlacement(AtlasSprite Sprite, int X, int Y);
