using ContentGen.Levels.Scenes;

namespace ContentGen.Levels;

/// <summary>The game's levels in play order; a level's number is its place here, counted from 1.</summary>
internal static class LevelCatalogue
{
    public static IReadOnlyList<LevelScene> All() =>
    [
        new KitchenScene(),
        new ParkScene(),
        new BeachScene(),
        new BedroomScene(),
        new GardenScene(),
        new StreetScene(),
    ];
}
