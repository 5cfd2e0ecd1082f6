/*
 * Checks how BatchOrder rearranges draws so that those with the same source and state follow each
 * other, without changing what is seen. Cases pins exact results for small hand-made lists. The
 * seeded test arranges random lists and checks the rules instead: nothing is lost, draws that may
 * overlap keep their order, and the number of runs drops by more than half.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class BatchOrderTests
{
    /// <summary>
    /// Sources are told apart by reference, so plain objects are enough to stand for two pictures.
    /// </summary>
    private static readonly object A = new(), B = new();

    public sealed record Draw(string Name, object? Source, int State, Rect? Bounds);

    /// <summary>
    /// Boxes are one unit square, so two of them are apart when their x or y differs by more than
    /// 1.
    /// </summary>
    private static Draw At(string name, object? source, float x, float y, int state = 0) => new(name, source, state, new Rect(x, y, 1, 1));

    /// <summary>
    /// In the last case a2 overlaps b1 and must stay after it. Then b2 passes a2 to join b1, and a3
    /// joins a2, the latest run of its kind, not the earlier a1.
    /// </summary>
    public static TheoryData<string, Draw[], string[]> Cases => new()
    {
        {
            "apart: each picture's draws go together",
            [At("a1", A, 0, 0), At("b1", B, 2, 0), At("a2", A, 4, 0), At("b2", B, 6, 0)],
            ["a1", "a2", "b1", "b2"]
        },
        {
            "a draw over another keeps its place above it",
            [At("a1", A, 0, 0), At("b1", B, 2, 0), At("a2", A, 2.5f, 0.5f)],
            ["a1", "b1", "a2"]
        },
        {
            "touching edges count as overlapping",
            [At("a1", A, 0, 0), At("b1", B, 2, 0), At("a2", A, 3, 0)],
            ["a1", "b1", "a2"]
        },
        {
            "a draw of unknown bounds lets nothing past",
            [At("a1", A, 0, 0), new("x", B, 0, null), At("a2", A, 9, 9)],
            ["a1", "x", "a2"]
        },
        {
            "a draw that joins no one stays, and others pass it where apart",
            [At("a1", A, 0, 0), At("t", null, 5, 5), At("a2", A, 9, 9)],
            ["a1", "a2", "t"]
        },
        {
            "another state is another kind",
            [At("a1", A, 0, 0), At("b1", B, 2, 0), At("a2", A, 4, 0, state: 1), At("a3", A, 6, 0)],
            ["a1", "a3", "b1", "a2"]
        },
        {
            "it joins the latest run it can reach, past runs it does not touch",
            [At("a1", A, 0, 0), At("b1", B, 2, 0), At("a2", A, 2.2f, 0.2f), At("b2", B, 8, 8), At("a3", A, 9.5f, 9.5f)],
            ["a1", "b1", "b2", "a2", "a3"]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void DrawsOfOneKindGoTogetherOnlyWhereNoPixelChanges(string situation, Draw[] draws, string[] expected)
    {
        var items = draws.ToList();

        new BatchOrder<Draw>().Arrange(items, d => new BatchDraw(d.Source, d.State, d.Bounds));

        Assert.True(expected.SequenceEqual(items.Select(d => d.Name)), $"{situation}: {string.Join(" ", items.Select(d => d.Name))}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EveryTwoDrawsThatMayShareAPixelKeepTheirOrder(int seed)
    {
        // A fixed seed makes a failure repeatable. About one draw in ten has no source and one in
        // thirty has unknown bounds, so those rules are exercised too.
        var random = new Random(seed);
        object[] sources = [A, B, new(), new()];
        List<Draw> original = Enumerable.Range(0, 300).Select(i => new Draw(
            i.ToString(System.Globalization.CultureInfo.InvariantCulture),
            random.Next(10) == 0 ? null : sources[random.Next(sources.Length)],
            random.Next(2),
            random.Next(30) == 0 ? null : new Rect(random.NextSingle() * 40, random.NextSingle() * 40, random.NextSingle() * 4, random.NextSingle() * 4)))
            .ToList();
        var items = original.ToList();
        var order = new BatchOrder<Draw>();

        order.Arrange(items, d => new BatchDraw(d.Source, d.State, d.Bounds));

        // Names are unique, so equal lists after sorting mean that Arrange only moved draws.
        // Unique names also keep the dictionary keys below distinct.
        Assert.Equal(original.OrderBy(d => d.Name), items.OrderBy(d => d.Name));
        var position = items.Select((d, i) => (d, i)).ToDictionary(p => p.d, p => p.i);
        for (int i = 0; i < original.Count; i++)
        {
            for (int j = i + 1; j < original.Count; j++)
            {
                Draw first = original[i], second = original[j];
                // A missing box fails the pattern, so a draw of unknown bounds counts as touching
                // everything.
                bool apart = first.Bounds is Rect p && second.Bounds is Rect q && !p.Overlaps(q);
                Assert.True(apart || position[first] < position[second], $"{first.Name} and {second.Name} may share a pixel but changed order");
            }
        }
        // Without this check an Arrange that did nothing would pass.
        Assert.True(Runs(items) < Runs(original) / 2, $"{Runs(items)} runs of one kind after, {Runs(original)} before");
    }

    /// <summary>
    /// Counts the draws that can't continue the one before. A draw without a source always starts a
    /// run: A, A, null, null, B gives 4.
    /// </summary>
    private static int Runs(List<Draw> draws) =>
        draws.Where((d, i) => i == 0 || d.Source == null || !ReferenceEquals(d.Source, draws[i - 1].Source) || d.State != draws[i - 1].State).Count();
}
