/*
 * Moves components through their states by way of flags on the component: Awoken and Started make
 * Awake and Start run once, and LiveEnabled pairs OnEnable with OnDisable. Attaching, toggling and
 * hierarchy changes all end in Activate or Deactivate, which also keep the per-frame lists in
 * step. Start and destruction are queued instead, and wait for RunStarts and RunDestroys. Flags
 * are set before the callback they stand for, because a callback may call back into this class.
 */
using Engine.Diagnostics;

namespace Engine.Objects;

/// <summary>
/// Drives the lifecycle of every component of one host: Awake, OnEnable, Start, the per-frame calls,
/// OnDisable, and the deferred destruction at the end of the frame. A failing callback is logged and the frame goes on.
/// </summary>
internal sealed class ComponentLifecycle
{
    private readonly ILog log;
    private readonly BehaviourList updates = new();
    private readonly BehaviourList lateUpdates = new();
    private readonly BehaviourList fixedUpdates = new();
    private readonly List<Component> startQueue = new();
    /// <summary>
    /// Holds the batch being walked, so that a Start which activates other components appends to
    /// startQueue and not to the list under the loop. The destroy lists below work the same way.
    /// </summary>
    private readonly List<Component> starting = new();
    private readonly List<object> destroyQueue = new();
    private readonly List<object> destroying = new();
    private readonly Action<Component> callUpdate;
    private readonly Action<Component> callLateUpdate;
    private readonly Action<Component> callFixedUpdate;

    public ComponentLifecycle(ILog log)
    {
        this.log = log;
        // Per-frame calls wait for Start, which may not have run yet for a component enabled during Start.
        callUpdate = c => InvokeStarted(c, static x => x.Update(), "Update");
        callLateUpdate = c => InvokeStarted(c, static x => x.LateUpdate(), "LateUpdate");
        callFixedUpdate = c => InvokeStarted(c, static x => x.FixedUpdate(), "FixedUpdate");
    }

    /// <summary>
    /// Includes enabled components still waiting for Start, since they join the list on activation.
    /// </summary>
    public int UpdatingCount => updates.Count;

    public Component Attach(SceneObject owner, Component component)
    {
        if (component.SceneObject != null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.SceneObject.Name}'.");
        }
        if (owner.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{owner.Name}'.");
        }
        // The owner must be set before Activate, because a component reaches its host, transform
        // and name through it. Under an inactive owner, Awake waits until OnHierarchyActiveChanged
        // finds the object active.
        component.SceneObject = owner;
        owner.ComponentList.Add(component);
        if (owner.ActiveInHierarchy)
        {
            Activate(component);
        }
        return component;
    }

    /// <summary>
    /// Runs after the Enabled flag has changed. On an inactive object nothing happens now; the flag
    /// is read when the object becomes active.
    /// </summary>
    public void OnComponentEnabledChanged(Component component)
    {
        if (component.IsDestroyed || !component.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        if (component.Enabled && !component.LiveEnabled)
        {
            Activate(component);
        }
        else if (!component.Enabled && component.LiveEnabled)
        {
            Deactivate(component);
        }
    }

    public void OnHierarchyActiveChanged(SceneObject root)
    {
        bool active = root.ActiveInHierarchy;
        // Components are walked from a copy: OnEnable may add components or children.
        foreach (Component c in root.ComponentList.ToArray())
        {
            if (c.IsDestroyed)
            {
                continue;
            }
            // Disabled components go through Activate too: they get their Awake here, but no
            // OnEnable.
            if (active)
            {
                Activate(c);
            }
            else if (c.LiveEnabled)
            {
                Deactivate(c);
            }
        }
        foreach (Transform child in root.Transform.ChildList.ToArray())
        {
            // A child that is switched off itself stays inactive whatever its parent does, so its
            // whole subtree is skipped.
            if (child.SceneObject.ActiveSelf)
            {
                OnHierarchyActiveChanged(child.SceneObject);
            }
        }
    }

    public void RunStarts()
    {
        if (startQueue.Count == 0)
        {
            return;
        }
        starting.AddRange(startQueue);
        startQueue.Clear();
        foreach (Component c in starting)
        {
            // A component enabled, disabled and enabled again before this point is queued twice;
            // Started lets only the first entry through. One that is disabled now is dropped, and
            // its next activation queues it again.
            if (c.LiveEnabled && !c.Started)
            {
                c.Started = true;
                Invoke(c, static x => x.Start(), "Start");
            }
        }
        starting.Clear();
    }

    public void RunUpdates() => updates.ForEach(callUpdate);

    public void RunLateUpdates() => lateUpdates.ForEach(callLateUpdate);

    public void RunFixedUpdates() => fixedUpdates.ForEach(callFixedUpdate);

    public void QueueDestroy(SceneObject target)
    {
        if (target.IsDestroyPending || target.IsDestroyed)
        {
            return;
        }
        // The flag keeps a target from being queued twice. Until RunDestroys the target stays
        // enabled and keeps getting its calls.
        target.IsDestroyPending = true;
        destroyQueue.Add(target);
    }

    public void QueueDestroy(Component target)
    {
        if (target.IsDestroyPending || target.IsDestroyed)
        {
            return;
        }
        target.IsDestroyPending = true;
        destroyQueue.Add(target);
    }

    /// <summary>Destroys everything queued during the frame, including what OnDestroy callbacks queue meanwhile.</summary>
    public void RunDestroys()
    {
        while (destroyQueue.Count > 0)
        {
            destroying.AddRange(destroyQueue);
            destroyQueue.Clear();
            foreach (object target in destroying)
            {
                if (target is SceneObject node)
                {
                    DestroyNow(node);
                }
                else
                {
                    DestroyNow((Component)target);
                }
            }
            destroying.Clear();
        }
    }

    public void DestroyNow(SceneObject node)
    {
        // An object queued along with its parent may already have been torn down as part of the
        // parent's subtree.
        if (node.IsDestroyed)
        {
            return;
        }
        node.Transform.Detach();
        Tear(node);
    }

    public void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        if (component.LiveEnabled)
        {
            Deactivate(component);
        }
        component.IsDestroyed = true;
        if (component.Awoken)
        {
            Invoke(component, static x => x.OnDestroy(), "OnDestroy");
        }
        component.SceneObject.ComponentList.Remove(component);
    }

    /// <summary>
    /// An exception ends here, and flags set before the call stay set: a component whose Start
    /// threw counts as started and still gets its updates.
    /// </summary>
    public void Invoke(Component component, Action<Component> call, string phase)
    {
        try
        {
            call(component);
        }
        catch (Exception ex)
        {
            log.Error($"{component} threw in {phase}: {ex}");
        }
    }

    private void InvokeStarted(Component component, Action<Component> call, string phase)
    {
        if (component.Started)
        {
            Invoke(component, call, phase);
        }
    }

    /// <summary>
    /// Children go before their parent. Within one object every enabled component gets OnDisable
    /// before the first OnDestroy, so OnDisable can still reach siblings that have not been
    /// destroyed.
    /// </summary>
    private void Tear(SceneObject node)
    {
        foreach (Transform child in node.Transform.ChildList.ToArray())
        {
            Tear(child.SceneObject);
        }
        foreach (Component c in node.ComponentList.ToArray())
        {
            if (c.LiveEnabled)
            {
                Deactivate(c);
            }
        }
        foreach (Component c in node.ComponentList.ToArray())
        {
            c.IsDestroyed = true;
            if (c.Awoken)
            {
                Invoke(c, static x => x.OnDestroy(), "OnDestroy");
            }
        }
        node.IsDestroyed = true;
    }

    private void Activate(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Invoke(c, static x => x.Awake(), "Awake");
        }
        // Awake may have disabled it, deactivated the object or destroyed it.
        if (!c.Enabled || c.LiveEnabled || c.IsDestroyed || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        c.LiveEnabled = true;
        ComponentCallbacks callbacks = ComponentCallbacksOf.Get(c.GetType());
        if ((callbacks & ComponentCallbacks.Update) != 0)
        {
            updates.Add(c);
        }
        if ((callbacks & ComponentCallbacks.LateUpdate) != 0)
        {
            lateUpdates.Add(c);
        }
        if ((callbacks & ComponentCallbacks.FixedUpdate) != 0)
        {
            fixedUpdates.Add(c);
        }
        if (!c.Started)
        {
            startQueue.Add(c);
        }
        Invoke(c, static x => x.OnEnable(), "OnEnable");
    }

    /// <summary>
    /// Clearing LiveEnabled first keeps an OnDisable that sets Enabled to false from deactivating
    /// again. Removal ignores lists the component never joined, and during a walk it takes effect
    /// at once, so a component disabled by an earlier one misses its call in that pass.
    /// </summary>
    private void Deactivate(Component c)
    {
        c.LiveEnabled = false;
        updates.Remove(c);
        lateUpdates.Remove(c);
        fixedUpdates.Remove(c);
        Invoke(c, static x => x.OnDisable(), "OnDisable");
    }
}
