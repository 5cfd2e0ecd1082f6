/*
 * Holds tags in a list that AddTag checks before appending, which keeps them unique and ordered.
 */
namespace QV.Taggers;

/// <summary>Tags kept in order of first addition; a tag already held is not added again.</summary>
public sealed class Tagger : ITagger
{
    private readonly List<string> tags = new();

    public Tagger(string id = "") => Id = id;

    public string Id { get; }

    /// <summary>
    /// This is the live list, so later additions and removals show through it.
    /// </summary>
    public IReadOnlyList<string> Tags => tags;

    public void AddTag(string tag)
    {
        if (!tags.Contains(tag))
        {
            tags.Add(tag);
        }
    }

    public void AddTags(IEnumerable<string> tags)
    {
        foreach (string tag in tags)
        {
            AddTag(tag);
        }
    }

    /// <summary>
    /// Removing an absent tag does nothing; one removed and added again moves to the end.
    /// </summary>
    public void RemoveTag(string tag) => tags.Remove(tag);

    public bool HasTag(string tag) => tags.Contains(tag);

    public bool HasTags(IEnumerable<string> tags) => tags.All(this.tags.Contains);

    public bool HasAnyOfTags(IEnumerable<string> tags) => tags.Any(this.tags.Contains);
}
