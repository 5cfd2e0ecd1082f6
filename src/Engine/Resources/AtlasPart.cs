using Engine.Rendering;

namespace Engine.Resources;

/// <summary>A sprite packed in an atlas: the atlas's content path, its list file and the sprite's rectangle on it.</summary>
public sealed record AtlasPart(string Atlas, string ListFile, Rect Rect);
