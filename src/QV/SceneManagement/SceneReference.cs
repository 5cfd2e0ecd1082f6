namespace QV.SceneManagement;

/// <summary>A scene named by its name, its path and its place in the build (negative when it is not in the build).</summary>
[Serializable]
public struct SceneReference
{
#pragma warning disable IDE1006 // The stored field and property names are those of the scene format.
    public string m_Name;
    public string m_Path;
    public int m_BuildIndex;

    public SceneReference(string name, string path, int buildIndex)
    {
        m_Name = name;
        m_Path = path;
        m_BuildIndex = buildIndex;
    }

    public readonly string name => m_Name;

    public readonly string path => m_Path;

    public readonly int buildIndex => m_BuildIndex;

    public readonly bool isInBuild => buildIndex >= 0;
#pragma warning restore IDE1006
}
