/*
 * Checks how a World finds points in its view and keeps actors by id, and how a skeleton view
 * offers its bones as points. A test builds its own WorldScene, which resets the service locator
 * and the pool singleton, then acts through the world and compares the results. Failed look-ups
 * log an error and return a null value rather than throw, so the scene's error log is asserted
 * alongside them.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Skeletal;
using Quorvel.Actors;
using Quorvel.Actors.Builders;
using Quorvel.Worlds;

namespace Quorvel.Tests.Worlds;

public class WorldTests
{
    [Fact]
    public void PointsAreTheTemplatesPointsChildrenInChildOrderWithWorldAndLocalPositions()
    {
        var scene = new WorldScene();
        scene.View.Root.Position = new Vector3(0, 1, 0);
        // Attached before the template, yet LoadWorld moves the template to index 0 ahead of it,
        // so the points must come from the root's first child.
        new SceneObject("Later", scene.Host).Transform.SetParent(scene.View.Root);
        scene.LoadWorld("Worlds/Test/Meadow");

        Assert.Equal(["A1", "A2", "A1"], scene.World.FindPoints("A").Select(p => p.Name));
        Assert.Equal(["A1", "B", "A2", "A1"], scene.World.FindPoints("").Select(p => p.Name));
        // Matching is case-sensitive, and a search for several points that finds none logs
        // nothing, as the empty error list below confirms.
        Assert.Empty(scene.World.FindPoints("a"));
        WorldPoint first = scene.World.FindPoint("A1");
        // World minus local position is (10, 1, 0): the 1 is the view root's offset set above, so
        // the 10 in x comes from inside the template.
        Assert.Equal(("A1", new Vector3(11, 3, 0), new Vector3(1, 2, 0)), (first.Name, first.Position, first.LocalPosition));
        Assert.Empty(scene.Log.Errors);
    }

    [Fact]
    public void AMissingPointOrTemplateIsLoggedAndGivesTheNullPointAtTheOrigin()
    {
        var scene = new WorldScene();
        WorldPoint before = scene.World.FindPoint("A1");
        Assert.Empty(scene.World.FindPoints(""));
        scene.LoadWorld("Worlds/Test/Meadow");
        WorldPoint unknown = scene.World.FindPoint("a1");

        Assert.Same(WorldPoint.NullValue, before);
        Assert.Same(WorldPoint.NullValue, unknown);
        Assert.Equal(("NullPoint", Vector3.Zero, Vector3.Zero), (unknown.Name, unknown.Position, unknown.LocalPosition));
        Assert.Equal(["Point not found: A1", "Point not found: a1"], scene.Log.Errors);
    }

    [Fact]
    public void TheRegistryKeepsTheFirstActorOfAnIdAndLogsEveryLookUpOfAnUnknownOne()
    {
        var scene = new WorldScene();
        IActor first = scene.Build("hero", "Raw")!;
        IActor second = scene.Build("hero", "Raw")!;

        Assert.NotSame(first.SceneObject, second.SceneObject);
        Assert.Same(first, scene.World.FindActor("hero"));
        Assert.Single(scene.World.Actors);
        Assert.False(scene.World.HasActor("Hero"));
        Assert.Null(scene.World.FindActor("Hero"));
        Assert.Null(scene.World.FindActor("Hero"));
        Assert.Equal(["Actor id not found: Hero", "Actor id not found: Hero"], scene.Log.Errors);

        // The second hero was built but not registered, yet removing it drops the entry held by
        // the first: removal goes by id, not by object.
        scene.World.RemoveActor(second);
        Assert.False(scene.World.HasActor("hero"));
    }

    [Fact]
    public void ClearingForgetsEveryActorButReleasesNoObject()
    {
        var scene = new WorldScene();
        IActor a = scene.Build("a", "Raw")!;
        IActor b = scene.Build("b", "Raw")!;

        scene.World.ClearActors();
        // Runs a frame so that a destruction put off to the frame's end would show in the checks
        // below.
        scene.Host.Step();

        Assert.False(scene.World.HasActor("a") || scene.World.HasActor("b"));
        Assert.Empty(scene.World.Actors);
        Assert.False(a.SceneObject.IsDestroyed || b.SceneObject.IsDestroyed);
    }

    [Fact]
    public void AnUnknownBuilderIsLoggedAndBuildsNothing()
    {
        var scene = new WorldScene();
        // Counted beforehand so that the last check can tell whether the failed build left an
        // object behind.
        int objects = scene.AllObjects().Count();

        Assert.Null(scene.Build("hero", "sprite", "Sprites/RenderCheck/Disc"));

        Assert.Equal(["Builder id not found: sprite"], scene.Log.Errors);
        Assert.False(scene.World.HasActor("hero"));
        Assert.Equal(objects, scene.AllObjects().Count());
    }

    [Fact]
    public void TheBuilderTypesTheSheetCheckKnowsAreTheLevelFactorysBuilders()
    {
        Assert.Equal(ActorFactory.LevelBuilderIds, new WorldScene().Factory.BuilderIds);
    }

    [Fact]
    public void ASkeletonViewsPointsAreItsBonesInBoneOrder()
    {
        var scene = new WorldScene();
        var node = new SceneObject("Stage", scene.Host);
        node.Transform.Position = new Vector3(2, 0, 0);
        var view = node.AddComponent<SpineWorldView>();
        view.LoadRenderData(scene.Host.Resources.Load<SkeletonData>("Spine/Kip/Kip")!);

        Assert.Equal(["arm_left", "arm_right"], view.FindPoints("arm").Select(p => p.Name));
        WorldPoint neck = view.FindPoint("neck");
        Assert.Equal(new Vector3(0, 0.7f, 0), neck.LocalPosition);
        // The bone is 0.7 above its parent but 1.6 up in the world, so the bones above it add 0.9;
        // the 2 in x is the node's own position. The tolerance absorbs float rounding.
        Assert.True(Vector3.Distance(new Vector3(2, 1.6f, 0), neck.Position) < 1e-5f, neck.Position.ToString());
        Assert.Same(WorldPoint.NullValue, view.FindPoint("tail"));
        Assert.Equal(["Point not found: tail"], scene.Log.Errors);
    }
}
