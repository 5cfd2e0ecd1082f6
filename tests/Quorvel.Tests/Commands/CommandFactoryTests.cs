/*
 * Checks how the command factory and ColorStrings read the loosely typed arguments that commands
 * are given: colours, directions, mask modes, points and template ids. The colour tests call the
 * parser directly. The others build a LevelStage, run one or two factory commands, and compare the
 * scene and the error log. They cover what a value outside the accepted set does, which is a
 * fallback with or without a log entry, or an exception.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Quorvel.Actors;
using Quorvel.Commands;
using QV.EventSystem;

namespace Quorvel.Tests.Commands;

public sealed class CommandFactoryTests : IDisposable
{
    public void Dispose() => Messenger.Cleanup(includePermanent: true);

    /// <summary>
    /// In the short forms each digit counts twice, so #0f08 has the alpha 88 in hexadecimal. Four
    /// digits are red, green, blue and alpha, which makes #FF00 a yellow with alpha 0 and not a
    /// malformed red. Without the hash the text is looked up as a name, so FF0000 fails.
    /// </summary>
    public static TheoryData<string?, Color> HtmlColours() => new()
    {
        { "#F00", new Color(1, 0, 0) },
        { "#0f08", new Color(0, 1, 0, 0x88 / 255f) },
        { "#336699", Color.FromBytes(0x33, 0x66, 0x99) },
        { "#FF000080", new Color(1, 0, 0, 128 / 255f) },
        { "red", new Color(1, 0, 0) },
        { "Navy", Color.FromBytes(0, 0, 0x80) },
        { "nonsense", Color.Clear },
        { "FF0000", Color.Clear },
        { "#FF00", new Color(1, 1, 0, 0) },
        { "#FF000", Color.Clear },
        { "#GG0000", Color.Clear },
        { "#", Color.Clear },
        { "", Color.Clear },
        { null, Color.Clear },
    };

    [Theory]
    [MemberData(nameof(HtmlColours))]
    public void HtmlColoursParseTheHashFormsAndNamesAndOtherwiseGiveTransparentBlack(string? text, Color expected)
    {
        Assert.Equal(expected, ColorStrings.ParseHtml(text));
        // Works because no valid row expects Color.Clear. The name "transparent" does parse to
        // that value, so a row for it would fail here; it is covered with the colour names
        // instead.
        Assert.Equal(expected != Color.Clear, ColorStrings.TryParseHtml(text, out Color parsed));
        Assert.Equal(expected, parsed);
    }

    [Theory]
    [InlineData("black")]
    [InlineData("silver")]
    [InlineData("gray")]
    [InlineData("grey")]
    [InlineData("white")]
    [InlineData("maroon")]
    [InlineData("red")]
    [InlineData("purple")]
    [InlineData("fuchsia")]
    [InlineData("magenta")]
    [InlineData("green")]
    [InlineData("lime")]
    [InlineData("olive")]
    [InlineData("yellow")]
    [InlineData("navy")]
    [InlineData("blue")]
    [InlineData("teal")]
    [InlineData("aqua")]
    [InlineData("cyan")]
    [InlineData("orange")]
    [InlineData("brown")]
    [InlineData("pink")]
    [InlineData("gold")]
    [InlineData("darkblue")]
    [InlineData("lightblue")]
    [InlineData("darkgray")]
    [InlineData("darkgrey")]
    [InlineData("lightgray")]
    [InlineData("lightgrey")]
    [InlineData("transparent")]
    public void ColourNamesHaveTheirWebValues(string name)
    {
        // The web colours as the base library knows them, which spells the greys only with an "a"; transparent is clear black here.
        System.Drawing.Color web = System.Drawing.Color.FromName(name.Replace("grey", "gray", StringComparison.Ordinal));
        // The base library's transparent is white with alpha 0, so its red, green and blue must
        // not be carried over.
        Color expected = web.A == 0 ? Color.Clear : Color.FromBytes(web.R, web.G, web.B);

        // FromName does not fail on an unknown name but returns a colour with alpha 0, which would
        // pass for transparent. This guards against a misspelt row.
        Assert.True(web.IsKnownColor, name);
        // Given in capitals to show that case does not matter.
        Assert.True(ColorStrings.TryParseHtml(name.ToUpperInvariant(), out Color parsed));
        Assert.Equal(expected, parsed);
    }

    /// <summary>
    /// Here the hash is optional and may be repeated, a missing alpha pair means 255, and text
    /// after the eighth digit is ignored. The pair 40 in hexadecimal is 64.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 1, 0, 0, 128)]
    [InlineData("00FF00", 0, 1, 0, 255)]
    [InlineData("##0000ff", 0, 0, 1, 255)]
    [InlineData("0000FF40trailing", 0, 0, 1, 64)]
    public void HexColoursReadSixDigitsAndAnOptionalAlphaPair(string text, float r, float g, float b, int alpha)
    {
        Assert.Equal(new Color(r, g, b, alpha / 255f), ColorStrings.ParseHex(text));
    }

    /// <summary>
    /// Five digits are too few and seven leave half an alpha pair. Unlike ParseHtml, which falls
    /// back to a clear colour, this parser throws, for null and empty text too.
    /// </summary>
    [Theory]
    [InlineData("12345")]
    [InlineData("#1234567")]
    [InlineData("GG0000")]
    [InlineData("00FF00G0")]
    [InlineData("")]
    [InlineData(null)]
    public void AMalformedHexColourIsAnError(string? text)
    {
        Assert.Throws<FormatException>(() => ColorStrings.ParseHex(text));
    }

    /// <summary>
    /// The comparison is by exact case, so "Left" counts as a wrong direction. It still turns the
    /// actor to yaw 0, but with a logged error.
    /// </summary>
    [Theory]
    [InlineData("left", 0f, false)]
    [InlineData("right", 180f, false)]
    [InlineData("Left", 0f, true)]
    [InlineData("up", 0f, true)]
    public void FaceToTakesExactlyLeftOrRightAndLogsAnythingElseFacingLeft(string direction, float yaw, bool logged)
    {
        var stage = new LevelStage();
        IActor hero = stage.Create("hero", "Hero");
        // Starts at a yaw that is neither left nor right, so the fallback has to turn the actor as
        // well.
        hero.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, 90, 0));

        stage.RunNow(stage.Factory.FaceTo("hero", direction));

        Assert.True(MathF.Abs(Quaternion.Dot(EulerAngles.ToQuaternion(new Vector3(0, yaw, 0)), hero.Transform.Rotation)) > 0.999f);
        Assert.Equal(logged ? ["Incorrect direction. Only use left or right: " + direction] : [], stage.Log.Errors);
    }

    [Theory]
    [InlineData("inside", SpriteMaskInteraction.VisibleInsideMask)]
    [InlineData("outside", SpriteMaskInteraction.VisibleOutsideMask)]
    [InlineData("none", SpriteMaskInteraction.None)]
    [InlineData("Inside", SpriteMaskInteraction.None)]
    [InlineData(null, SpriteMaskInteraction.None)]
    public void SetMaskModeTakesExactlyInsideOrOutsideAndAnythingElseAsNone(string? mode, SpriteMaskInteraction expected)
    {
        var stage = new LevelStage();
        IActor panel = stage.Create("panel", "Panel");
        SpriteRenderer sprite = panel.SceneObject.GetComponentInChildren<SpriteRenderer>()!;
        // The sprite starts in a mode other than the expected one, so the cases that end in None
        // also prove that the command wrote the value.
        sprite.MaskInteraction = expected == SpriteMaskInteraction.VisibleInsideMask
            ? SpriteMaskInteraction.VisibleOutsideMask
            : SpriteMaskInteraction.VisibleInsideMask;

        stage.RunNow(stage.Factory.SetMaskMode("panel", mode));

        Assert.Equal(expected, sprite.MaskInteraction);
        Assert.Empty(stage.Log.Errors);
    }

    [Fact]
    public void SetPositionResolvesItsPointWhenMadeSoAPointOfALaterWorldIsNotFound()
    {
        // No world with points is loaded yet, so East is unknown when the first command is made.
        var stage = new LevelStage(loadTrack: false);
        IActor hero = stage.Create("hero", "Hero");
        SetPosition early = stage.Factory.SetPosition("hero", "East", 1, 2, 3);
        stage.Scene.LoadWorld("Worlds/Test/Track");
        SetPosition late = stage.Factory.SetPosition("hero", "East", 1, 2, 3);

        stage.RunNow(early);
        Vector3 atEarly = hero.Transform.Position;
        stage.RunNow(late);

        // The missing point counts as the origin, so just the offset (1, 2, 3) is left, although
        // the track was loaded before the command ran. The later command adds the same offset to
        // East at (3, 0, 0).
        Assert.Equal(new Vector3(1, 2, 3), atEarly);
        Assert.Equal(new Vector3(4, 2, 3), hero.Transform.Position);
        Assert.Equal(["Point not found: East"], stage.Log.Errors);
    }

    /// <summary>
    /// A missing or an empty template id both fall back to the actor's own id. In the last row the
    /// id differs from the template's name in case, and the actor is registered under its own
    /// spelling.
    /// </summary>
    [Theory]
    [InlineData("Sign", null)]
    [InlineData("Sign", "")]
    [InlineData("sign", "Sign")]
    public void CreateActorTakesTheTemplateOfItsOwnIdUnlessGivenAnother(string id, string? templateId)
    {
        var stage = new LevelStage();

        Task run = stage.RunNow(templateId == null ? stage.Factory.CreateActor(id) : stage.Factory.CreateActor(id, templateId));

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(id, stage.World.FindActor(id)!.Id);
        Assert.NotNull(stage.World.FindActor(id)!.SceneObject.GetComponent<TextMesh>());
    }

    [Fact]
    public void SequenceIsOneThatTheSceneMessagesCancel()
    {
        var stage = new LevelStage();
        // The wait of 5 seconds is far from over after a single step, so the end of the sequence
        // must come from the message.
        var sequence = stage.Factory.Sequence().Add(stage.Factory.WaitSecs(5));

        Task run = stage.Start(sequence);
        stage.Host.Step();
        Messenger.Broadcast(EventKey.ExitScene);
        stage.Host.Step();

        Assert.IsType<AutoCancelSequence>(sequence);
        Assert.True(run.IsCanceled);
    }
}
