namespace Engine.Resources;

/// <summary>
/// Resource paths: relative to a content root, '/' between names, no extension, compared case-sensitively.
/// A path that could leave the content roots (absolute, "..", a drive or a backslash) is refused.
/// </summary>
public static class ContentPath
{
    /// <summary>Null when <paramref name="path"/> is a valid content path, otherwise why it is not.</summary>
    public static string? Problem(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return "the path is empty";
        }
        if (path[0] == '/' || Path.IsPathRooted(path))
        {
            return "absolute paths are not allowed";
        }
        if (path.IndexOfAny(['\\', ':', '\0']) >= 0)
        {
            return "use '/' between names; '\\', ':' and NUL are not allowed";
        }
        foreach (string segment in path.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
            {
                return "empty, '.' and '..' names are not allowed";
            }
        }
        return null;
    }

    /// <summary>The last name of the path: the name a loaded resource carries.</summary>
    public static string NameOf(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
