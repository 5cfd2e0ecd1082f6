using ContentGen.Levels;

namespace ContentGen.Output;

/// <summary>Writes every level of the catalogue, numbered in catalogue order, and the sheet rows that make them levels.</summary>
internal static class LevelContent
{
    /// <summary>Writes the levels under <paramref name="contentRoot"/>; the problems the checks found, empty when all is sound.</summary>
    public static IReadOnlyList<string> Write(string contentRoot, IReadOnlyList<LevelScene> catalogue)
    {
        var content = new ContentFolder(contentRoot);
        var results = catalogue.Select((scene, i) => scene switch
        {
            DifferenceScene d => DifferenceLevelWriter.Write(content, new LevelNames(i + 1), d),
            TapScene t => TapLevelWriter.Write(content, new LevelNames(i + 1), t),
            PlayScene p => PlayLevelWriter.Write(content, new LevelNames(i + 1), p),
            _ => throw new ArgumentException($"{scene} is no kind of level"),
        }).ToList();
        Sheets.Write(content, results);
        return results.SelectMany(r => r.Problems).ToList();
    }
}
