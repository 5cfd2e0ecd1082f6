/*
 * Loads skeletons through the host's resource system instead of parsing text directly. One test
 * reads the repository's real content folder, so renaming a skin, an animation or the "body" slot
 * there breaks it. The other writes a damaged file into a temporary folder and expects a logged
 * error and no data.
 */
using Engine.Objects;
using Engine.Skeletal;
using Engine.Tests.Resources;

namespace Engine.Tests.Skeletal;

public class SkeletonResourceTests
{
    [Fact]
    public void TheShippedCharacterLoadsWithItsPartsSkinsAndAnimations()
    {
        var host = new Hosting.HeadlessHost(new Frame.GameHostOptions { ContentRoots = [ShippedContent()] });

        SkeletonData? data = host.Resources.Load<SkeletonData>("Spine/Kip/Kip");

        Assert.NotNull(data);
        Assert.Equal(["default", "sunny"], data.Skins.Select(s => s.Name));
        Assert.Equal(["idle", "wave"], data.Animations.Select(a => a.Name));
        var skeleton = new Skeleton(data);
        // A slot without a sprite here means that its attachment or its picture could not be
        // resolved.
        Assert.All(skeleton.Slots, slot => Assert.NotNull(slot.Attachment?.Sprite));
        skeleton.SetSkin("sunny");
        skeleton.SetSlotsToSetupPose();
        Assert.Equal("body_sunny", skeleton.FindSlot("body")!.Attachment!.Sprite!.Name);
    }

    [Fact]
    public void ADamagedSkeletonFileIsLoggedAndGivesNoData()
    {
        using var content = new ContentFolder();
        // Written with the .json extension but loaded below without it.
        content.Write("Spine/Bad/Bad.json", """{ "bones": [ { "name": "a", "parent": "nobody" } ] }""");
        var host = ContentFolder.Host(out var log, content);

        Assert.Null(host.Resources.Load<SkeletonData>("Spine/Bad/Bad"));
        Assert.Contains(log.Entries, e => e.Message.Contains("unknown parent bone 'nobody'"));
        var node = new SceneObject("Empty", host).AddComponent<SkeletonAnimation>();
        // Initializing a component that was given no data must not throw; it only stays invalid.
        node.Initialize(overwrite: true);
        Assert.False(node.IsValid);
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the first parent holding the solution file, so the
    /// result does not depend on the build output's depth.
    /// </summary>
    private static string ShippedContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quorvel.slnx")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }
        throw new DirectoryNotFoundException("No repository above " + AppContext.BaseDirectory);
    }
}
