using Quorvel.Progression;

namespace Quorvel.Tests.Progression;

/// <summary>Sheet rows for the tests.</summary>
internal static class Rows
{
    public static List<ILevelRow> Worlds(params (string WorldId, bool Release)[] rows)
        => rows.Select((r, i) => (ILevelRow)new LevelRow((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), r.WorldId, "mech-" + r.WorldId, r.Release)).ToList();

    public static List<ILevelRow> Worlds(int count)
        => Worlds(Enumerable.Range(1, count).Select(i => ("w" + i, true)).ToArray());

    public static List<IDailyRewardRow> Days(int count)
        => Enumerable.Range(1, count).Select(i => (IDailyRewardRow)new DayRow("d" + i, "light", i * 10)).ToList();

    private sealed record LevelRow(string Id, string WorldId, string Mechanic, bool Release) : ILevelRow;

    private sealed record DayRow(string Id, string Reward, int Amount) : IDailyRewardRow;
}
