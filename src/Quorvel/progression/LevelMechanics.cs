namespace Quorvel;

/// <summary>The names a level row's Mechanic cell may hold: each picks the banner of the level's top bar.</summary>
public static class LevelMechanics
{
    public const string Erase = "Erase";
    public const string Draw = "Draw";
    public const string Scan = "Scan";

    public static readonly IReadOnlyList<string> All = ["Different", "Touch", "Drag", Draw, Erase, Scan, "Fishing", "Bridge", "Quiz"];
}
