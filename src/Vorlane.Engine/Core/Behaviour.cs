using System.Collections;
using Vorlane.Engine.Routines;

namespace Vorlane.Engine.Core;

/// <summary>A component with life-cycle callbacks, an enabled flag and routines.</summary>
public abstract class Behaviour : Component
{
    [Authored]
    private bool enabled = true;

    internal bool Awoken;
    internal bool HasStarted;
    internal bool EnabledCallbackDone;
    internal int UpdateIndex = -1;

    /// <summary>Whether this behaviour takes callbacks; toggling raises the enabled and disabled callbacks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (IsAttached && !IsDestroyed)
            {
                World.Lifecycle.OnBehaviourEnabledChanged(this);
            }
        }
    }

    /// <summary>True when the behaviour is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && IsAttached && !IsDestroyed && SceneObject.ActiveInHierarchy;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Starts a routine owned by this behaviour; its first step runs at once, up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(routine, this);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            World.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => World.Routines.StopAllOwnedBy(this);
}
