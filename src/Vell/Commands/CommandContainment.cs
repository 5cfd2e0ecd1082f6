namespace Vell.Commands;

/// <summary>
/// Keeps command trees trees: a command that ran itself, directly or through a child, would recurse until the
/// process's stack ran out.
/// </summary>
public static class CommandContainment
{
    /// <exception cref="InvalidOperationException"><paramref name="child"/> is <paramref name="parent"/> or contains it.</exception>
    public static void EnsureCanAdd(ICommand parent, ICommand child)
    {
        if (ReferenceEquals(parent, child) || Contains(child, parent))
        {
            throw new InvalidOperationException("a command cannot be added to itself or to a command inside it");
        }
    }

    private static bool Contains(ICommand root, ICommand target)
    {
        var seen = new HashSet<ICommand>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<ICommand>();
        pending.Push(root);
        while (pending.TryPop(out ICommand? command))
        {
            if (command is not ICommandContainer container || !seen.Add(command))
            {
                continue;
            }
            foreach (ICommand child in container.Children)
            {
                if (ReferenceEquals(child, target))
                {
                    return true;
                }
                pending.Push(child);
            }
        }
        return false;
    }
}
