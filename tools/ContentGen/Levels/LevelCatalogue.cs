/*
 * Lists one scene object per level, mixing the kinds of scene under their common base LevelScene.
 * The order of the entries is itself data, because it fixes the level numbers.
 */
using ContentGen.Levels.Scenes;

namespace ContentGen.Levels;

/// <summary>The game's levels in play order; a level's number is its place here, counted from 1.</summary>
internal static class LevelCatalogue
{
    /// <summary>
    /// Each call builds new scene objects. Append to add a level without renumbering: an entry
    /// inserted or removed earlier shifts the number of every level after it. Numbers reach the
    /// generated content, as PlayLevelWriter starts its actor row ids with them: a hands-on level
    /// in ninth place gets ids beginning "L9_".
    /// </summary>
    public static IReadOnlyList<LevelScene> All() =>
    [
        new KitchenScene(),
        new ParkScene(),
        new SleepingCatScene(),
        new BeachScene(),
        new BedroomScene(),
        new StripedFishScene(),
        new GardenScene(),
        new StreetScene(),
        new LockedDoorScene(),
        new RoofDotsScene(),
        new HiddenGiftScene(),
        new HiddenBugScene(),
        new FishingPierScene(),
        new RopeBridgeScene(),
        new AppleCountScene(),
        new LivingRoomScene(),
        new BoneForDogScene(),
        new NotAFruitScene(),
        new FarmScene(),
        new FishStrokeScene(),
        new FeatherScaleScene(),
        new WinterScene(),
        new UnderSeaScene(),
        new CastleScene(),
        new ShapeSorterScene(),
        new ShadowMatchScene(),
        new BathroomScene(),
        new StarStrokeScene(),
        new SmallToBigScene(),
        new BakeryScene(),
        new AutumnScene(),
        new CampScene(),
        new HiddenPuppyScene(),
        new IceCreamCoinsScene(),
        new SpaceScene(),
        new CactusBalloonScene(),
        new EnvelopeStrokeScene(),
        new ToyRoomScene(),
        new HarbourScene(),
        new SpringScene(),
        new TowerOrderScene(),
        new SafeCodeScene(),
        new YoungestScene(),
        new WizardScene(),
        new SailboatStrokeScene(),
        new RaiseFlagScene(),
        new BalanceWeightsScene(),
    ];
}
