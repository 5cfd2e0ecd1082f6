/*
 * Builds sheet rows whose ids, names and amounts follow from their position counted from 1, so
 * that tests can work out the expected values by hand.
 */
using System.Globalization;
using Quorvel.Models.Sheet;

namespace Quorvel.Tests.Progression;

/// <summary>Sheet rows for the tests.</summary>
internal static class Rows
{
    public static List<WorldData> Worlds(params (string WorldId, bool Release)[] rows)
        => rows.Select((r, i) => new WorldData
        {
            Id = (i + 1).ToString(CultureInfo.InvariantCulture),
            WorldId = r.WorldId,
            Mechanic = "mech-" + r.WorldId,
            Release = r.Release,
        }).ToList();

    /// <summary>
    /// Each row is released, so Worlds(2) gives w1 and w2 and a LevelManager keeps both.
    /// </summary>
    public static List<WorldData> Worlds(int count)
        => Worlds(Enumerable.Range(1, count).Select(i => ("w" + i, true)).ToArray());

    public static List<DailyRewards> Days(int count)
        => Enumerable.Range(1, count).Select(i => new DailyRewards { Id = "d" + i, Reward = "light", Amount = i * 10, DayConnect = i }).ToList();
}
