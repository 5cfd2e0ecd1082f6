/*
 * Covers object templates end to end: JSON files are written to a temporary content folder, loaded
 * through a host's resource store and instantiated into the active scene. Each test builds its own
 * host and folder, and most register TemplateProbe first, because a component type has to be known
 * before an entry naming it can be built. The probe records what it saw in Awake, which lets the
 * tests check that fields were set before waking. Failures are read from the captured log, so the
 * wording and number of messages is part of what is checked.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Templates;
using Engine.Tests.Resources;

namespace Engine.Tests.Templates;

public class ObjectTemplateTests
{
    /// <summary>
    /// Paths such as "Points/TextCam1" start at the template's root, not at the object that holds
    /// the field, and a part after the colon picks a component on the object found. With nothing
    /// before the colon the root itself is meant, so ":TemplateProbe" inside TextCam1 gives the
    /// root's probe. The lower-case "speed" sets Speed, and a type can be given by its short or its
    /// full name. The assertions in AssertBuilt repeat these values, so change both together.
    /// </summary>
    private const string Level = """
        {
          "name": "Level", "layer": 3, "tag": "world",
          "position": [1, 2, 3], "rotation": [0, 180, 0], "scale": [2, 2, 2],
          "components": [
            { "type": "TemplateProbe", "fields": {
                "Count": 7, "speed": 2.5, "Flag": true, "Label": "root", "Mood": "Angry",
                "Offset": [1, 2], "Target": { "x": 1, "y": 2, "z": 3 }, "Turn": [0, 0, 90],
                "Tint": "#FF000080", "Area": [0, 0, 4, 2],
                "Steps": [1, 2, 3], "Path": [[0, 0], [1, 1, 1]], "Palette": ["#00FF00", [0, 0, 1, 0.5]],
                "Icon": "Sprites/Box", "Spawn": "Prefabs/Marker",
                "Cam": "Points/TextCam1", "CamTransform": "Points/TextCam1",
                "Other": "Points/TextCam1:TemplateProbe", "Any": "Points/TextCam1",
                "Stats": { "Hp": 3, "At": [1, 1] }, "Limit": null
            } }
          ],
          "children": [
            { "name": "Points", "children": [
                { "name": "TextCam1", "position": [5, 0],
                  "components": [ { "type": "Engine.Tests.Templates.TemplateProbe", "fields": { "Label": "cam", "Other": ":TemplateProbe" } } ] },
                { "name": "Hidden", "active": false, "components": [ { "type": "TemplateProbe", "enabled": false } ] }
            ] }
          ]
        }
        """;

    [Fact]
    public void LoadedTemplateMakesIndependentCopiesWithEveryFieldSetBeforeAwake()
    {
        // WithLevel also writes the marker template and the box picture, so every resource the
        // level names exists and the log must stay empty.
        using var content = WithLevel();
        var host = ContentFolder.Host(out var log, content);
        host.Resources.Components.Register<TemplateProbe>();
        ObjectTemplate template = host.Resources.Load<ObjectTemplate>("Worlds/Level")!;

        SceneObject a = template.Instantiate()!;
        SceneObject b = template.Instantiate()!;

        Assert.NotSame(a, b);
        // Only the two copies are in the scene; loading the templates themselves adds no objects.
        Assert.Equal(2, host.Scenes.ActiveScene.RootObjects.Count);
        Assert.Empty(log.Warnings.Concat(log.Errors));
        foreach (SceneObject copy in new[] { a, b })
        {
            // Loading a path again returns the same instance, which is why AssertBuilt can compare
            // the sprite and the marker by reference with what the copies hold.
            AssertBuilt(copy, host.Resources.Load<Sprite>("Sprites/Box")!, host.Resources.Load<ObjectTemplate>("Prefabs/Marker")!);
        }

        TemplateProbe rootA = a.GetComponent<TemplateProbe>()!, rootB = b.GetComponent<TemplateProbe>()!;
        // Changing a list and a nested object in one copy shows whether the other shares them: if
        // both held the same list, rootB.Steps would now be 1, 2, 3, 4.
        rootA.Steps.Add(4);
        rootA.Stats!.Hp = 99;
        Assert.Equal([1, 2, 3], rootB.Steps);
        Assert.Equal(3, rootB.Stats!.Hp);
        // Object references are resolved inside the copy being built, so each copy points at its
        // own TextCam1 and not at the first copy's.
        Assert.Same(b.Transform.Find("Points/TextCam1")!.SceneObject, rootB.Cam);
        Assert.NotSame(rootA.Cam, rootB.Cam);
    }

    /// <summary>
    /// Checks one copy of Level against the JSON. The sprite and template are passed in because
    /// they are shared by reference, while everything reached through Find belongs to this copy.
    /// </summary>
    private static void AssertBuilt(SceneObject root, Sprite box, ObjectTemplate marker)
    {
        var probe = root.GetComponent<TemplateProbe>()!;
        SceneObject cam = root.Transform.Find("Points/TextCam1")!.SceneObject;
        var camProbe = cam.GetComponent<TemplateProbe>()!;

        Assert.Equal(("Level", 3, "world", true), (root.Name, root.Layer, root.Tag, root.ActiveSelf));
        Assert.Equal(new Vector3(1, 2, 3), root.Transform.LocalPosition);
        Assert.Equal(180f, root.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(new Vector3(2, 2, 2), root.Transform.LocalScale);
        // The JSON gives only [5, 0]; the missing third number becomes 0.
        Assert.Equal(new Vector3(5, 0, 0), cam.Transform.LocalPosition);

        Assert.Equal((7, 2.5f, true, "root", Mood.Angry), (probe.Count, probe.Speed, probe.Flag, probe.Label, probe.Mood));
        Assert.Equal((new Vector2(1, 2), new Vector3(1, 2, 3)), (probe.Offset, probe.Target));
        // Turn is written as Euler degrees but held as a quaternion, so it is turned back into
        // angles and compared to three decimals.
        Assert.Equal(90f, EulerAngles.FromQuaternion(probe.Turn).Z, 3);
        // The last two hex digits of "#FF000080" are alpha: 0x80 is 128, so 128 / 255, about
        // 0.502.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), probe.Tint);
        Assert.Equal(new Rect(0, 0, 4, 2), probe.Area);
        Assert.Equal([1, 2, 3], probe.Steps);
        // The first point has two numbers and the second three; both become a Vector3, with Z
        // filled in as 0.
        Assert.Equal([Vector3.Zero, Vector3.One], probe.Path);
        Assert.Equal([Color.Green, new Color(0, 0, 1, 0.5f)], probe.Palette);
        Assert.Same(box, probe.Icon);
        Assert.Same(marker, probe.Spawn);
        Assert.Same(cam, probe.Cam);
        Assert.Same(cam.Transform, probe.CamTransform);
        Assert.Same(camProbe, probe.Other);
        Assert.Same(camProbe, probe.Any);
        // The root's Other points at the camera's probe and the camera's Other points back, so all
        // objects must exist before references are set.
        Assert.Same(probe, camProbe.Other);
        Assert.Equal((3, new Vector2(1, 1)), (probe.Stats!.Hp, probe.Stats.At));
        // Limit starts as 1, so null here proves that a JSON null is written to the field and not
        // skipped as if the key were absent.
        Assert.Null(probe.Limit);

        // The root woke first, yet it saw its own fields and those of the child it points at.
        Assert.Equal((1, 7, "cam"), (probe.Awakes, probe.CountInAwake, probe.OtherLabelInAwake));
        // Read the other way round, the child's Awake saw the label of the root's probe, and each
        // probe woke exactly once.
        Assert.Equal((1, "root"), (camProbe.Awakes, camProbe.OtherLabelInAwake));

        // The hidden child is still built with its component; being inactive only holds back
        // Awake, so the count stays 0.
        SceneObject hidden = root.Transform.Find("Points/Hidden")!.SceneObject;
        var hiddenProbe = hidden.GetComponent<TemplateProbe>()!;
        Assert.False(hidden.ActiveSelf);
        Assert.False(hiddenProbe.Enabled);
        Assert.Equal(0, hiddenProbe.Awakes);
    }

    /// <summary>
    /// Each row holds a component entry, the field name the error must show, a piece of the problem
    /// text, and a label for the test's failure message. Problems with the entry itself are named
    /// by index, as in components[0].type, while field problems start at the component type and go
    /// down to the faulty value, as in TemplateProbe.Steps[1] or TemplateProbe.Stats.Hp.
    /// </summary>
    public static TheoryData<string, string, string, string> BadTemplates => new()
    {
        { """{ "type": "NoSuchThing" }""", "components[0].type", "unknown component type 'NoSuchThing'", "unknown component" },
        { """{ "type": "TemplateProbe", "fields": { "Colour": "#FFFFFF" } }""", "TemplateProbe.Colour", "no public field or settable property", "missing field" },
        { """{ "type": "TemplateProbe", "fields": { "ReadOnly": 1 } }""", "TemplateProbe.ReadOnly", "no public field or settable property", "read-only property" },
        { """{ "type": "TemplateProbe", "fields": { "Count": "seven" } }""", "TemplateProbe.Count", "expected a number (Int32), got string \"seven\"", "string for int" },
        { """{ "type": "TemplateProbe", "fields": { "Count": 2.5 } }""", "TemplateProbe.Count", "whole number", "fraction for int" },
        { """{ "type": "TemplateProbe", "fields": { "Steps": [1, "x"] } }""", "TemplateProbe.Steps[1]", "expected a number", "bad list item" },
        { """{ "type": "TemplateProbe", "fields": { "Mood": "Sleepy" } }""", "TemplateProbe.Mood", "Calm, Angry", "unknown enum name" },
        { """{ "type": "TemplateProbe", "fields": { "Tint": "#12" } }""", "TemplateProbe.Tint", "#RRGGBB", "bad colour" },
        { """{ "type": "TemplateProbe", "fields": { "Stats": { "Hp": true } } }""", "TemplateProbe.Stats.Hp", "expected a number", "bad nested member" },
        { """{ "type": "TemplateProbe", "fields": { "Cam": "Nowhere/Else" } }""", "TemplateProbe.Cam", "no object 'Nowhere/Else'", "broken reference" },
    };

    /// <summary>
    /// A bad component entry lets the load succeed but makes Instantiate return null after one
    /// logged error. Building is all or nothing: the faulty entry sits on the child, and the valid
    /// parent must not be left in the scene either.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadTemplates))]
    public void BadComponentEntryLogsOneErrorNamingFileObjectAndFieldAndBuildsNothing(string component, string field, string problem, string because)
    {
        using var content = new ContentFolder();
        // With two dollar signs only doubled braces are filled in, so the JSON's single braces
        // stay literal while the row's component entry is inserted.
        string file = content.Write("Prefabs/Bad.json", $$"""
            { "name": "Panel",
              "components": [ { "type": "TemplateProbe", "fields": { "Label": "panel" } } ],
              "children": [ { "name": "Button", "components": [ {{component}} ] } ] }
            """);
        var host = ContentFolder.Host(out var log, content);
        host.Resources.Components.Register<TemplateProbe>();
        ObjectTemplate template = host.Resources.Load<ObjectTemplate>("Prefabs/Bad")!;

        SceneObject? made = template.Instantiate();

        Assert.Null(made);
        string error = Assert.Single(log.Errors);
        Assert.Contains(file, error);
        Assert.Contains("object 'Panel/Button'", error);
        Assert.Contains($"field '{field}'", error);
        Assert.True(error.Contains(problem), $"{because}: {error}");
        Assert.Empty(host.Scenes.ActiveScene.RootObjects);
        // TemplateProbe logs "awake" plus its label, so this shows that even the valid probe on
        // Panel never woke.
        Assert.DoesNotContain(log.Entries, e => e.Message.StartsWith("awake"));
    }

    /// <summary>
    /// Mistakes in an object's own keys are found while loading, unlike bad component fields, which
    /// surface only on Instantiate. That covers unknown keys, a layer of 40, a scale that is no
    /// number list, and JSON cut off in the middle, reported under "(file)" since no single key is
    /// to blame. No component type is registered here, so these checks do not depend on the
    /// registry.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "Door", "positon": [1, 2] }""", "Door", "positon")]
    [InlineData("""{ "name": "Door", "children": [ { "name": "Knob", "layer": 40 } ] }""", "Door/Knob", "layer")]
    [InlineData("""{ "name": "Door", "components": [ { "type": "TemplateProbe", "feilds": {} } ] }""", "Door", "components[0].feilds")]
    [InlineData("""{ "name": "Door", "scale": "big" }""", "Door", "scale")]
    [InlineData("""{ "name": "Door", """, "Door", "(file)")]
    public void BadObjectKeysFailTheLoadWithOneErrorNamingFileObjectAndField(string json, string objectPath, string field)
    {
        using var content = new ContentFolder();
        string file = content.Write("Prefabs/Door.json", json);
        var host = ContentFolder.Host(out var log, content);

        Assert.Null(host.Resources.Load<ObjectTemplate>("Prefabs/Door"));

        string error = Assert.Single(log.Errors);
        Assert.Contains(file, error);
        Assert.Contains($"object '{objectPath}'", error);
        Assert.Contains($"field '{field}'", error);
    }

    /// <summary>
    /// The template's position is local to the parent handed to Instantiate: 1 on X under a holder
    /// at 10 gives world X 11. An inactive root is returned fully built, with Awake held back until
    /// SetActive(true), and by then Count is already 4.
    /// </summary>
    [Fact]
    public void CopyUnderAParentKeepsItsLocalPoseAndAnInactiveRootWakesOnlyWhenActivated()
    {
        using var content = new ContentFolder();
        content.Write("Prefabs/Lamp.json", """
            { "name": "Lamp", "active": false, "position": [1, 0, 0],
              "components": [ { "type": "TemplateProbe", "fields": { "Label": "lamp", "Count": 4 } } ] }
            """);
        var host = ContentFolder.Host(out var log, content);
        host.Resources.Components.Register<TemplateProbe>();
        var holder = new SceneObject("Holder", host);
        holder.Transform.LocalPosition = new Vector3(10, 0, 0);

        // Asking the store for the interface instead of the class finds the same kind of template.
        SceneObject lamp = host.Resources.Load<IObjectTemplate>("Prefabs/Lamp")!.Instantiate(holder.Transform)!;
        var probe = lamp.GetComponent<TemplateProbe>()!;

        Assert.Same(holder.Transform, lamp.Transform.Parent);
        Assert.Equal(new Vector3(11, 0, 0), lamp.Transform.Position);
        Assert.Equal(0, probe.Awakes);
        lamp.SetActive(true);
        Assert.Equal((1, 4), (probe.Awakes, probe.CountInAwake));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The template names itself in Spawn. That field holds the template and not a copy of it, so
    /// instantiating does not recurse without end. A missing sprite is milder than a bad field: it
    /// leaves null, logs one warning, and the object is still made.
    /// </summary>
    [Fact]
    public void TemplateFieldsCanNameOtherTemplatesAndMissingResourcesStayNull()
    {
        using var content = new ContentFolder();
        content.Write("Prefabs/Spawner.json", """
            { "components": [ { "type": "TemplateProbe", "fields": { "Spawn": "Prefabs/Spawner", "Icon": "Sprites/Gone" } } ] }
            """);
        var host = ContentFolder.Host(out var log, content);
        host.Resources.Components.Register<TemplateProbe>();
        ObjectTemplate spawner = host.Resources.Load<ObjectTemplate>("Prefabs/Spawner")!;

        SceneObject made = spawner.Instantiate()!;
        var probe = made.GetComponent<TemplateProbe>()!;

        // The JSON has no name, so the object takes the file's name.
        Assert.Equal("Spawner", made.Name);
        Assert.Same(spawner, probe.Spawn);
        Assert.Null(probe.Icon);
        Assert.Contains("'Sprites/Gone'", Assert.Single(log.Warnings));
        Assert.NotNull(((IObjectTemplate)probe.Spawn!).Instantiate());
    }

    /// <summary>
    /// Parsing needs no file: the store passed as the last argument supplies the registered
    /// component types, so registration on that same host is enough for TemplateProbe to be found.
    /// </summary>
    [Fact]
    public void TemplatesParsedFromTextUseTheRegistryOfTheirStore()
    {
        var host = TestHost.Create(out var log);
        host.Resources.Components.Register<TemplateProbe>();
        ObjectTemplate template = ObjectTemplate.Parse("""{ "components": [ { "type": "TemplateProbe", "fields": { "Count": 2 } } ] }""", "Inline", "inline text", host.Resources);

        Assert.Equal(2, template.Instantiate()!.GetComponent<TemplateProbe>()!.Count);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Pictures goes by the text in the component fields, not by their types: TemplateProbe is not
    /// registered here, and a path inside nested arrays in Palette still counts. Strings that name
    /// no picture file, such as the colour, the marker template, "Sprites/Gone" and "../x", are
    /// passed over without a warning.
    /// </summary>
    [Fact]
    public void PicturesAreThePictureFilesItsFieldsNameAtAnyDepthEachOnceAndNothingElseIsLoadedOrLogged()
    {
        using var content = WithLevel();
        content.Write("Sprites/Sky.png", TinyPng.Bytes(2, 2));
        content.Write("Prefabs/Scene.json", """
            { "components": [ { "type": "TemplateProbe", "fields": { "Icon": "Sprites/Box", "Label": "Sprites/Gone", "Spawn": "Prefabs/Marker" } } ],
              "children": [ { "name": "Deep", "components": [ { "type": "TemplateProbe", "fields": {
                  "Tint": "#FF000080", "Palette": [["Sprites/Sky"]], "Stats": { "Name": "Sprites/Box" }, "Cam": "../x" } } ] } ] }
            """);
        var host = ContentFolder.Host(out var log, content);

        List<Texture2D> pictures = host.Resources.Load<ObjectTemplate>("Prefabs/Scene")!.Pictures();

        // Sprites/Box is named twice, by Icon and by Stats, but is listed once, at its first
        // place; Sky comes from the child and so follows.
        Assert.Equal(["Box", "Sky"], pictures.Select(p => p.Name));
        Assert.Same(host.Resources.Load<Sprite>("Sprites/Box")!.Texture, pictures[0]);
        Assert.Empty(log.Warnings.Concat(log.Errors));
    }

    /// <summary>
    /// Writes Level together with the two resources it refers to. The caller owns the returned
    /// folder and must dispose it.
    /// </summary>
    private static ContentFolder WithLevel()
    {
        var content = new ContentFolder();
        content.Write("Worlds/Level.json", Level);
        content.Write("Prefabs/Marker.json", """{ "name": "Marker" }""");
        content.Write("Sprites/Box.png", TinyPng.Bytes(4, 4));
        return content;
    }
}
