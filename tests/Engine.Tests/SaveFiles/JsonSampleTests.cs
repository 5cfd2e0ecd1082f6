/*
 * Checks JsonSample.Of, which builds a filled object from nothing but a type. The nested types at
 * the end are the shapes given to it: collections inside collections, a type that holds itself,
 * and a type that cannot be created without an argument.
 */
using System.Text.Json;
using Engine.SaveFiles;

namespace Engine.Tests.SaveFiles;

public sealed class JsonSampleTests
{
    [Fact]
    public void Every_collection_at_every_depth_holds_one_element()
    {
        var root = (Root)JsonSample.Of(typeof(Root))!;

        Assert.Single(root.Levels);
        Assert.Single(root.Levels[0].Marks);
        Assert.Single(root.Days);
        Assert.Single(root.Player.Scores);
        // Nullable members stay null; only collections are filled.
        Assert.Null(root.Name);
        Assert.Null(root.Stamp);
    }

    [Fact]
    public void A_type_that_holds_itself_ends_and_one_without_a_parameterless_constructor_is_left_out()
    {
        var tree = (Tree)JsonSample.Of(typeof(Tree))!;

        int depth = 0;
        // Follows the first child down until a node has none, counting the levels.
        for (Tree? node = tree; node != null; node = node.Children.FirstOrDefault())
        {
            depth++;
        }
        // The range asks only for some nesting and an end, so the exact depth limit may change.
        Assert.InRange(depth, 2, 20);
        Assert.Null(JsonSample.Of(typeof(NoDefault)));
        // A member that cannot be built is left null without spoiling its owner.
        Assert.Null(((Holder)JsonSample.Of(typeof(Holder))!).Inner);
    }

    [Fact]
    public void The_sample_is_written_by_the_serializer_like_a_real_value()
    {
        string json = JsonSerializer.Serialize(JsonSample.Of(typeof(Root)), typeof(Root), SaveFileSettings.Default.Json);

        Assert.Contains("\"Marks\":[0]", json);
    }

    /// <summary>
    /// The collections start empty, so an element found in one was put there by the sample.
    /// </summary>
    public sealed class Root
    {
        public string? Name;
        public int? Stamp;
        public Level[] Levels = [];
        public List<Day> Days { get; set; } = new();
        public Player Player = new();
    }

    public sealed class Level
    {
        public int[] Marks = [];
    }

    public struct Day
    {
        public int Number;
    }

    public sealed class Player
    {
        public List<double> Scores { get; set; } = new();
    }

    public sealed class Tree
    {
        public Tree[] Children = [];
    }

    /// <summary>
    /// The primary constructor removes the implicit parameterless one.
    /// </summary>
    public sealed class NoDefault(int value)
    {
        public int Value = value;
    }

    public sealed class Holder
    {
        public NoDefault? Inner;
    }
}
