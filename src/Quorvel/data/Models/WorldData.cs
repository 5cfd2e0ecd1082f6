using System.Globalization;

namespace Quorvel.Models.Sheet;

/// <summary>One level: its number as id, its world, script and mechanic. Rows with <see cref="Release"/> false are not levels.</summary>
public sealed class WorldData : IRowData
{
    /// <summary>The level number in decimal.</summary>
    public string? Id { get; set; }

    /// <summary>The stable name by which progress and saves match the level.</summary>
    public string? WorldId { get; set; }

    /// <summary>The script is the text resource "Levels/" + this.</summary>
    public string? LuaFile { get; set; }

    public string? Mechanic { get; set; }

    public int RewardCoin { get; set; }

    public bool Release { get; set; }

    /// <summary>The resource path of the level's world view template.</summary>
    public string? TemplatePath { get; set; }

    /// <summary>
    /// The places to find. The HUD's progress row shows this many slots (at most its five), and none for a level of
    /// one place or none.
    /// </summary>
    public int Points { get; set; }

    /// <summary>
    /// Whether wrong moves cost hearts on this level: a wrong tap on a picture, or a wrong choice on a tap or quiz
    /// level. The HUD shows the hearts only where this is true; a row without the column counts wrong moves.
    /// </summary>
    public bool Hearts { get; set; } = true;

    public string? Question { get; set; }

    public long WaitTime { get; set; }

    /// <summary>The id as a number; a non-numeric id raises <see cref="FormatException"/>.</summary>
    public int IdInt => int.Parse(Id ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);
}
