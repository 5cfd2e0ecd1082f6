using System.Text.Json.Nodes;

namespace ContentGen.Output;

/// <summary>The names by which the game finds the parts of level <see cref="Number"/>.</summary>
internal sealed record LevelNames(int Number)
{
    /// <summary>The level list's header reads "Worlds/DifferentLevel" + the level number, so every world is named so.</summary>
    public string WorldId => $"DifferentLevel{Number}";

    public string TemplatePath => $"Worlds/{WorldId}";

    public string LuaFile => $"Level{Number}";

    public string SpriteFolder => $"Sprites/Levels/{WorldId}";

    public string InstructionKey => $"Task_{Number}";

    /// <summary>The hint panel's key for the level.</summary>
    public string HintKey => $"H_{Number}";

    public string IconPath => $"IconLevels/Level_{Number}";

    /// <summary>The level's row; <paramref name="hearts"/>: wrong moves cost hearts and the HUD shows them.</summary>
    public JsonObject WorldRow(string mechanic, int points, bool hearts = false) => new()
    {
        ["Id"] = Number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["WorldId"] = WorldId,
        ["LuaFile"] = LuaFile,
        ["Mechanic"] = mechanic,
        ["RewardCoin"] = 1,
        ["Release"] = true,
        ["TemplatePath"] = TemplatePath,
        ["Points"] = points,
        ["Question"] = InstructionKey,
        ["WaitTime"] = 0,
        ["Hearts"] = hearts,
    };
}
