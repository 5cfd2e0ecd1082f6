namespace ContentGen.Levels;

/// <summary>One of a level's differences: the point name its script and template use, and the change.</summary>
internal sealed record Difference(string Name, Change Change);
