/*
 * Writes the colour straight to the world's camera when executed, with no actor look-up, and
 * completes synchronously.
 */
using Engine.Rendering;
using Quorvel.Worlds;
using Vell.Commands;

namespace Quorvel.Commands;

/// <summary>Sets the background colour of the world's camera.</summary>
public class SetUpBackground : BaseCommand
{
    private readonly World world;
    private readonly Color color;

    public SetUpBackground(World world, Color color)
    {
        this.world = world;
        this.color = color;
    }

    protected override Task OnExecute()
    {
        world.Camera.BackgroundColor = color;
        return Task.CompletedTask;
    }

    /// <summary>
    /// Undo leaves the new colour in place; OnExecute does not record the previous one.
    /// </summary>
    protected override Task OnUndo() => Task.CompletedTask;
}
