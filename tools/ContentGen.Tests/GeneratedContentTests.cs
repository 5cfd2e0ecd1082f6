/*
 * Tests GeneratedContent.Write against a temporary folder that plays the content folder. Write
 * hands a scratch folder to a callback, which puts files there and returns the problems it found;
 * only an empty list lets the result reach the content folder. The manifest records generated
 * files, so that a complete run can delete stale ones and leave handmade ones alone. xUnit creates
 * a new instance for each test, so the constructor and Dispose give each test its own folder.
 */
using ContentGen.Output;

namespace ContentGen.Tests;

public sealed class GeneratedContentTests : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("contentgen-test").FullName;

    public GeneratedContentTests()
    {
        // One sheet that a run may edit, and one level that no run here writes.
        Put("Data/GameData.json", "{ \"rows\": 1 }");
        Put("Levels/Level99.lua", "-- made by hand");
    }

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Fact]
    public void A_run_whose_checks_fail_writes_nothing_not_even_the_sheets_it_edited()
    {
        IReadOnlyList<string> problems = GeneratedContent.Write(content, complete: true, scratch =>
        {
            // WriteAllText creates no folders, so Write must already have set up Data in the
            // scratch folder.
            File.WriteAllText(Path.Combine(scratch, "Data/GameData.json"), "{ \"rows\": 2 }");
            Write(scratch, "Levels/Level1.lua");
            return ["Level1 Diff1: the declared difference changes no pixels"];
        });

        Assert.Single(problems);
        Assert.Equal("{ \"rows\": 1 }", Read("Data/GameData.json"));
        Assert.False(File.Exists(Path.Combine(content, "Levels/Level1.lua")));
        Assert.False(File.Exists(Path.Combine(content, GeneratedContent.ManifestName)));
    }

    [Fact]
    public void A_complete_run_deletes_only_what_the_last_run_wrote_and_this_one_did_not()
    {
        Assert.Empty(GeneratedContent.Write(content, complete: true, scratch => Write(scratch, "Levels/Level1.lua", "Levels/Level2.lua")));
        // The sheet is listed although this callback never touched it; Level99.lua, which no run
        // wrote, is absent.
        Assert.Equal(["Data/GameData.json", "Levels/Level1.lua", "Levels/Level2.lua"], GeneratedContent.Manifest(content));

        Assert.Empty(GeneratedContent.Write(content, complete: false, scratch => Write(scratch, "Sound/Tap.wav")));
        Assert.Empty(GeneratedContent.Write(content, complete: true, scratch => Write(scratch, "Levels/Level1.lua", "Sound/Tap.wav")));

        Assert.False(File.Exists(Path.Combine(content, "Levels/Level2.lua")), "the level no longer generated is gone");
        Assert.Equal("-- made by hand", Read("Levels/Level99.lua"));
        Assert.Equal(["Data/GameData.json", "Levels/Level1.lua", "Sound/Tap.wav"], GeneratedContent.Manifest(content));
    }

    [Fact]
    public void A_manifest_entry_outside_the_content_folder_is_never_deleted()
    {
        // A sibling of the content folder. The manifest below names it and the run does not write
        // it, so it looks stale, and only its place outside the folder spares it.
        string outside = Path.Combine(Path.GetDirectoryName(content)!, Path.GetFileName(content) + "-outside.txt");
        File.WriteAllText(outside, "keep");
        Put(GeneratedContent.ManifestName, "../" + Path.GetFileName(outside));
        try
        {
            Assert.Empty(GeneratedContent.Write(content, complete: true, scratch => Write(scratch, "Levels/Level1.lua")));
            Assert.True(File.Exists(outside));
        }
        finally
        {
            // Dispose removes only the content folder, so this file needs its own cleanup, even
            // after a failed assertion.
            File.Delete(outside);
        }
    }

    /// <summary>
    /// Returns an empty problem list, so a call can serve as the whole callback of a run that
    /// passes.
    /// </summary>
    private static IReadOnlyList<string> Write(string root, params string[] files)
    {
        foreach (string file in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, file))!);
            File.WriteAllText(Path.Combine(root, file), "generated " + file);
        }
        return [];
    }

    private void Put(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(content, file))!);
        File.WriteAllText(Path.Combine(content, file), text);
    }

    private string Read(string file) => File.ReadAllText(Path.Combine(content, file));
}
