/*
 * Checks the look-up rules of the sheet repositories on rows built in memory: which rows are kept,
 * in what order, and how a miss is reported.
 */
using Engine.Diagnostics;
using Quorvel.Data;
using Quorvel.Models.Sheet;

namespace Quorvel.Tests.Data;

public class RepositoryTests
{
    /// <summary>
    /// xUnit makes a new instance for a test, so the sink starts empty and the single-error checks
    /// count that test's errors alone.
    /// </summary>
    private readonly MemoryLogSink sink = new();

    [Fact]
    public void The_world_repository_holds_only_released_levels_in_sheet_order()
    {
        // Only row 2 is unreleased; looking it up later fails and logs just as an unknown id
        // would.
        WorldData[] rows = Enumerable.Range(1, 5).Select(i => new WorldData { Id = $"{i}", WorldId = $"w{i}", Release = i != 2 }).ToArray();

        var worlds = new WorldRepository(rows, new Log(sink));

        Assert.Equal(4, worlds.Count);
        Assert.Equal(["1", "3", "4", "5"], worlds.Worlds.Select(w => w.Id));
        Assert.Null(worlds.Get("2"));
        Assert.Equal("id not found 2", Assert.Single(sink.Errors));
    }

    [Fact]
    public void Look_ups_are_exact_and_the_id_search_is_a_substring_test()
    {
        var actors = new SheetRepository<ActorData>(
            new[] { "1", "10", "21", "3", "Box" }.Select(id => new ActorData(id, "Sprite", "Sprites/" + id, null)), new Log(sink));

        // "21" is found as well, so the text may sit anywhere in the id. The empty search for "9"
        // logs nothing: the one error below belongs to Get("box").
        Assert.Equal(["1", "10", "21"], actors.GetIdsByPrefix("1").Select(a => a.Id));
        Assert.Empty(actors.GetIdsByPrefix("9"));
        Assert.Equal("Sprites/Box", actors.Get("Box")!.ResourcePath);
        Assert.Null(actors.Get("box"));
        Assert.Equal("id not found box", Assert.Single(sink.Errors));
    }

    [Fact]
    public void A_world_id_shared_by_two_levels_finds_the_first_and_an_unknown_one_is_logged()
    {
        var worlds = new WorldRepository(
            [new WorldData { Id = "1", WorldId = "Park", Release = true }, new WorldData { Id = "2", WorldId = "Park", Release = true }], new Log(sink));

        Assert.Equal("1", worlds.GetByWorldId("Park")!.Id);
        Assert.Null(worlds.GetByWorldId("park"));
        Assert.Equal("World id not found park", Assert.Single(sink.Errors));
    }

    [Fact]
    public void A_duplicate_id_ends_construction_and_a_row_without_id_is_left_out()
    {
        Assert.Throws<ArgumentException>(() => new SheetRepository<DailyRewards>([new DailyRewards { Id = "1" }, new DailyRewards { Id = "1" }], new Log(sink)));

        var daily = new SheetRepository<DailyRewards>([new DailyRewards(), new DailyRewards { Id = "1" }], new Log(sink));
        Assert.Equal(1, daily.Count);
        // The sink is shared by both constructions, so the one error is for the row without an id;
        // the duplicate throws without logging.
        Assert.Single(sink.Errors);
    }
}
