namespace QV.Taggers;

/// <summary>An ordered set of tags.</summary>
public interface ITagger
{
    /// <summary>The owner's identity; empty for a tagger that belongs to no one in particular.</summary>
    string Id { get; }

    /// <summary>The tags in order of first addition.</summary>
    IReadOnlyList<string> Tags { get; }

    void AddTag(string tag);

    void AddTags(IEnumerable<string> tags);

    void RemoveTag(string tag);

    bool HasTag(string tag);

    /// <summary>True when every given tag is held (true for none).</summary>
    bool HasTags(IEnumerable<string> tags);

    /// <summary>True when at least one given tag is held.</summary>
    bool HasAnyOfTags(IEnumerable<string> tags);
}
