using System.Collections;
using Platform.Loop;

namespace Platform.Scene;

/// <summary>
/// A component with a life: enabled while its node is active in the hierarchy, an optional
/// per-frame update, and routines of its own that stop when the node is hidden.
/// </summary>
public abstract class Behaviour : Component
{
    private readonly List<Routine> ownRoutines = [];
    private bool enabled = true;
    private bool wantsUpdate;
    private bool isActiveAndEnabled;
    private bool registered;

    // The list it joined: a host being disposed destroys its nodes while another host (or none)
    // is current on the thread, and the behaviour must leave its own host's list.
    private UpdateList? registeredIn;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled != value)
            {
                enabled = value;
                Refresh();
            }
        }
    }

    public bool IsActiveAndEnabled => isActiveAndEnabled;

    /// <summary>Asks the host for <see cref="Update"/> every frame while active and enabled.</summary>
    protected bool WantsUpdate
    {
        get => wantsUpdate;
        set
        {
            wantsUpdate = value;
            SyncRegistration();
        }
    }

    /// <summary>Starts a routine owned by this behaviour; its first step runs before this returns.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        if (!isActiveAndEnabled)
        {
            throw new InvalidOperationException($"{GetType().Name} on '{Node?.Name}' cannot start a routine while inactive.");
        }

        // Forget finished ones first, so the list stays as short as what really runs.
        ownRoutines.RemoveAll(static r => !r.IsRunning);
        var handle = Runtime.Routines.Start(routine);
        if (handle.IsRunning)
        {
            ownRoutines.Add(handle);
        }

        return handle;
    }

    public void StopAllRoutines()
    {
        foreach (var r in ownRoutines)
        {
            r.Stop();
        }

        ownRoutines.Clear();
    }

    /// <summary>Called by the host once per frame when <see cref="WantsUpdate"/> is set.</summary>
    public virtual void Update()
    {
    }

    internal override void NotifyActiveChanged(bool active) => Refresh();

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected override void OnDestroy()
    {
        if (registered)
        {
            registeredIn?.Remove(this);
            registeredIn = null;
            registered = false;
        }

        StopAllRoutines();
    }

    private void Refresh()
    {
        var value = enabled && Node is { ActiveInHierarchy: true } && !IsDestroyed;
        if (value == isActiveAndEnabled)
        {
            return;
        }

        isActiveAndEnabled = value;
        SyncRegistration();
        if (value)
        {
            OnEnable();
        }
        else
        {
            StopAllRoutines();
            OnDisable();
        }
    }

    private void SyncRegistration()
    {
        var want = wantsUpdate && isActiveAndEnabled;
        if (want == registered)
        {
            return;
        }

        if (want)
        {
            registeredIn = Runtime.Updates;
            registeredIn.Add(this);
        }
        else
        {
            registeredIn?.Remove(this);
            registeredIn = null;
        }

        registered = want;
    }
}
