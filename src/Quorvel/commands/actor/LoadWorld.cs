using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Templates;
using Quorvel.Actors;
using Quorvel.Data;
using Quorvel.Models.Sheet;
using Quorvel.Worlds;
using Vell.Commands;

namespace Quorvel.Commands;

/// <summary>
/// Loads the world template of <c>worldId</c> from the pool at the origin, names it after the world and makes it the
/// world view root's first child, where the view looks for its points.
/// </summary>
public class LoadWorld : BaseCommand
{
    /// <summary>The section of the host's section times that building the world template is timed under.</summary>
    public const string TemplateSection = "world template";

    private readonly World world;
    private readonly string worldId;
    private readonly WorldRepository worldRepo;

    public LoadWorld(World world, string worldId, WorldRepository worldRepo)
    {
        this.world = world;
        this.worldId = worldId;
        this.worldRepo = worldRepo;
    }

    protected override Task OnExecute()
    {
        WorldData row = worldRepo.FindByWorldId(worldId) ?? throw world.NotFound(worldId, "World id not found " + worldId);
        Transform root = world.WorldView.Root;
        string path = row.TemplatePath ?? "";
        using SectionTimes.Section _ = root.SceneObject.Host.Sections.Measure(TemplateSection);
        ObjectTemplate template = root.SceneObject.Host.Resources.Load<ObjectTemplate>(path) ?? throw Missing(root, path);
        SceneObject instance = ActorPool.Spawn(template) ?? throw new InvalidOperationException("World template could not be built: " + path);
        instance.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        instance.Name = worldId;
        instance.Transform.SetParent(root, worldPositionStays: true);
        instance.Transform.SetAsFirstSibling();
        return Task.CompletedTask;
    }

    protected override Task OnUndo() => Task.CompletedTask;

    private static KeyNotFoundException Missing(Transform root, string path)
    {
        root.SceneObject.Host.Log.Error("World template not found: " + path);
        return new KeyNotFoundException("World template not found: " + path);
    }
}
