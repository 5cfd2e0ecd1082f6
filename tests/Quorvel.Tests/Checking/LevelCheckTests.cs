/*
 * Checks the problem lines that LevelCheck gives for level 1 when its script, its world or its
 * sheet data has a mistake. A test first writes the spoiled file into a temporary mod folder, then
 * calls CheckLevel1, which runs the check over that folder and the shipped content together. The
 * mod file has to be written before the check runs, and under the same relative path as the
 * shipped one it stands in for. One test leaves the mod folder out and expects the shipped content
 * to give no problems.
 */
using Quorvel.Checking;
using Quorvel.Tests.Data;

namespace Quorvel.Tests.Checking;

public sealed class LevelCheckTests : IDisposable
{
    // A picture level over the shipped world of level 1; each case puts one mistake on line 4.
    private const string Script = """
        local f = cmdFactory
        f:LoadWorld("DifferentLevel1"):Execute()
        local found = f:WaitAll()
        {0}
        found:Add(f:TouchArea("Diff1", 1.12, 1.17, 0, 0, true))
        found:Add(f:TouchArea("Diff2", 1.61, 1.26, 0, 0, false))
        found:Add(f:TouchArea("Diff3", 1.12, 1.12, 0, 0, false))
        found:Add(f:TouchArea("Diff4", 1.12, 1.12, 0, 0, false))
        found:Add(f:TouchArea("Diff5", 2.07, 1.25, 0, 0, false))
        local level = f:Sequence()
        level:Add(f:StartPlaying())
        level:Add(found)
        level:Add(f:StopPlaying())
        level:Add(f:CompleteLevel())
        level:Execute()
        """;

    private static readonly string Shipped = Path.Combine(ContentPaths.Root, "content");

    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets an empty folder and no spoiled
    /// file reaches the next case.
    /// </summary>
    private readonly DirectoryInfo mod = Directory.CreateTempSubdirectory("quorvel-check-mod-");

    public void Dispose() => mod.Delete(recursive: true);

    public static TheoryData<string, string> Mistakes() => new()
    {
        { "f:Frobnicate(1)", "attempt to call a nil value (method 'Frobnicate')" },
        { "local = 1", "<name> expected near '='" },
        { "found:Add(f:TouchArea(\"Diff9\", 1.2, 1.2, 0, 0, false))", "Point not found: Diff9" },
        { "f:CreateActor(\"Ghost\", \"NoSuchTemplate\"):Execute()", "Actor template not found: NoSuchTemplate" },
        { "f:SetAlpha(\"PurpleBalloon\", 0.5):Execute()", "Actor id not found: PurpleBalloon" },
        { "local later = f:LoadWorld(\"Nowhere\")", "World id not found Nowhere" },
        { "local n = f:Dialog(\"Note\") local s = f:Sequence() s:Add(n) s:Add(f:Run(n:SetText(\"Task_999\"))) s:Execute()", "No text for the key Task_999" },
        { "local q = f:Quiz():AddNumber(1, f:WaitSecs(1)):AddCorrectNumber(1, f:WaitSecs(1)):AddTrue(f:WaitSecs(1))", "A number quiz needs AddFalse: the command run after a wrong sum" },
        { "found:Add(f:TouchArea(\"Diff1\", 1.2, 1.2, 6, 0, false))", "reaches outside the picture" },
        { "found:Add(f:TouchArea(\"Diff2\", 0.5, 0.5, 0, 0, false))", "is smaller than a fingertip (1 x 1 units)" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void EachMistakeIsOneLineThatNamesTheScriptAndTheLine(string mistake, string expected)
    {
        // {0} is the one placeholder in Script. A literal brace added to that script would have to
        // be doubled, or string.Format would throw.
        WriteLevel1(string.Format(Script, mistake));

        IReadOnlyList<string> problems = CheckLevel1();

        // Single also fails when one mistake sets off a second report.
        string line = Assert.Single(problems);
        Assert.StartsWith("Levels/Level1.lua:4: ", line, StringComparison.Ordinal);
        Assert.Contains(expected, line, StringComparison.Ordinal);
    }

    [Fact]
    public void ASoundLevelHasNoProblemAndOneThatCannotBeSolvedSaysSo()
    {
        // A Lua comment fills the slot, so this is the same script as in the mistake cases without
        // a mistake.
        WriteLevel1(string.Format(Script, "-- nothing wrong"));
        Assert.Empty(CheckLevel1());

        // The script itself is valid here, but the added WaitAny has no children and keeps the
        // level from being solved. The 20 in the message is the SecondsPerLevel set in
        // CheckLevel1.
        WriteLevel1(string.Format(Script, "found:Add(f:WaitAny())"));
        Assert.Equal(["Levels/Level1.lua: automatic play did not solve the level within 20 seconds"], CheckLevel1());
    }

    [Fact]
    public void AWorldThatNamesAPictureTheContentHasNotIsReported()
    {
        // Replace does nothing when the text is absent, so this test depends on the shipped world
        // naming Picture2. Without that name the world would stay sound and the assertion would
        // fail.
        string world = File.ReadAllText(Path.Combine(Shipped, "Worlds", "DifferentLevel1.json"))
            .Replace("DifferentLevel1/Picture2", "DifferentLevel1/NoSuchPicture", StringComparison.Ordinal);
        Directory.CreateDirectory(Path.Combine(mod.FullName, "Worlds"));
        File.WriteAllText(Path.Combine(mod.FullName, "Worlds", "DifferentLevel1.json"), world);

        Assert.Contains(CheckLevel1(), line => line.Contains("'Sprites/Levels/DifferentLevel1/NoSuchPicture', which the content does not have", StringComparison.Ordinal));
    }

    // Level 1's row as shipped.
    private const string Level1Row = """{ "Id": "1", "WorldId": "DifferentLevel1", "LuaFile": "Level1", "Mechanic": "Different", "Release": true, "TemplatePath": "Worlds/DifferentLevel1", "Points": 5, "WaitTime": 0, "Hearts": true }""";

    /// <summary>
    /// The expected texts are beginnings of lines. Those that list known mechanics or builder types
    /// stop after the first two, so a new kind added at the end of the list does not break them.
    /// </summary>
    public static TheoryData<string, string> BadCells() => new()
    {
        { Level1With("\"Points\": 5", "\"Points\": \"five\""), "Data/GameData.json, World row Id 1: Points is 'five', not a whole number; it reads as 0" },
        { Level1With("\"WaitTime\": 0", "\"WaitTime\": \"soon\""), "Data/GameData.json, World row Id 1: WaitTime is 'soon', not a whole number; it reads as 0" },
        { Level1With("\"Different\"", "\"Diferent\""), "Data/GameData.json, World row Id 1: Mechanic is 'Diferent', not one of the known mechanics (Different, Touch," },
        { """{ "Actor": [ { "Id": "Odd", "BuilderType": "Sprit", "ResourcePath": "Sprites/Odd" } ] }""", "Data/GameData.json, Actor row Id Odd: BuilderType is 'Sprit', not one of the known builder types (Sprite, Spine," },
        { """{ "Actor": [ { "Id": "", "BuilderType": "Sprite", "ResourcePath": "Sprites/Odd" } ] }""", "Cannot parse Id of data type ActorData: The id cell 'Id' is empty, so the row is keyed by its position. (Data/GameData.json, Actor, row " },
    };

    [Theory]
    [MemberData(nameof(BadCells))]
    public void EachBadSheetCellIsOneLineThatNamesTheSheetTheRowAndTheColumn(string sheets, string expected)
    {
        Directory.CreateDirectory(Path.Combine(mod.FullName, "Data"));
        // In a raw string with two dollar signs, single braces are literal and double braces
        // insert a value, so the sheets become the object under _cachedJsonData.
        File.WriteAllText(Path.Combine(mod.FullName, "Data", "GameData.json"), $$"""{ "_cachedJsonData": {{sheets}} }""");

        IReadOnlyList<string> problems = CheckLevel1();

        Assert.StartsWith(expected, Assert.Single(problems), StringComparison.Ordinal);
    }

    [Fact]
    public void TheShippedLevelsHaveNoProblems()
    {
        Assert.Empty(new LevelCheck([Shipped]).Run());
    }

    /// <summary>
    /// The cell must match Level1Row to the letter, spaces included. A cell that does not match
    /// leaves the row sound, and the test then finds no problem where it wants one.
    /// </summary>
    private static string Level1With(string cell, string spoiled) =>
        $$"""{ "World": [ {{Level1Row.Replace(cell, spoiled, StringComparison.Ordinal)}} ] }""";

    /// <summary>
    /// The mod folder stands before the shipped one, and the tests rely on its files being read in
    /// place of shipped files with the same path.
    /// </summary>
    private IReadOnlyList<string> CheckLevel1() => new LevelCheck([mod.FullName, Shipped]) { OnlyLevel = 1, SecondsPerLevel = 20 }.Run();

    private void WriteLevel1(string script)
    {
        Directory.CreateDirectory(Path.Combine(mod.FullName, "Levels"));
        File.WriteAllText(Path.Combine(mod.FullName, "Levels", "Level1.lua"), script);
    }
}
