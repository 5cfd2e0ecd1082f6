/*
 * Generates the levels and atlases into a scratch folder and compares each file found there with
 * its counterpart in the repository's content folder. FindRoot climbs from the test binaries to
 * the folder that holds the solution file, so the tests must run from inside the repository.
 */
using ContentGen.Levels;
using ContentGen.Output;

namespace ContentGen.Tests;

/// <summary>The levels as shipped: they pass their checks, and the committed files are what the tool writes.</summary>
public class ShippedLevelsTests
{
    private static readonly string Content = Path.Combine(FindRoot(), "content");

    [Fact]
    public void Writing_the_levels_again_passes_every_check_and_gives_the_committed_files_byte_for_byte()
    {
        string scratch = Directory.CreateTempSubdirectory("levels").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(scratch, "Data"));
            // The level writer starts from the committed sheets. They stay in the scratch folder,
            // so they are compared at the end too.
            foreach (string sheet in new[] { "GameData.json", "Localization.json" })
            {
                File.Copy(Path.Combine(Content, "Data", sheet), Path.Combine(scratch, "Data", sheet));
            }

            Assert.Empty(LevelContent.Write(scratch, LevelCatalogue.All()));
            // Has to follow the levels, because it packs the sprites they have just written.
            Atlases.SpriteAtlases.Write(scratch);

            string[] written = Directory.GetFiles(scratch, "*", SearchOption.AllDirectories);
            // Without this, a run that wrote next to nothing would pass the loop below.
            Assert.True(written.Length > 8 * 4, "every level writes a world, a script, an icon and sprites or their atlas");
            foreach (string file in written)
            {
                string committed = Path.Combine(Content, Path.GetRelativePath(scratch, file));
                Assert.True(File.Exists(committed) && File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(file)),
                    $"{committed} differs from what the tool writes; run tools/ContentGen");
            }
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static string FindRoot()
    {
        // Parent is null at the root of the drive, which ends the climb and leads to the
        // exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quorvel.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("The tests run inside the repository.");
    }
}
