namespace ContentGen.Checks;

/// <summary>A declared difference of a picture pair: the point name the level script uses and the area a tap finds it in.</summary>
internal sealed record HitArea(string Name, PixelRect Rect);
