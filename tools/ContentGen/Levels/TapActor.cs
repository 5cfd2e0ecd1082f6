using ContentGen.Art;

namespace ContentGen.Levels;

/// <summary>An object of a tap level: its actor id (also its point's name) and its drawing in background pixels.</summary>
internal sealed record TapActor(string Id, Item Drawing);
