/*
 * Gives the lifecycle tests a behaviour whose callbacks can be read back as text. AddTo parks the
 * journal in a static field, AddComponent constructs the component, and the property initializer
 * picks the journal up before Awake writes its first line.
 */
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Tests.Core;

/// <summary>Writes each callback it gets into a shared journal as "name.Callback".</summary>
internal sealed class RecordingBehaviour : Behaviour
{
    // Awake runs inside AddComponent, so the journal has to be known before the component exists.
    [ThreadStatic]
    private static List<string>? nextJournal;

    /// <summary>
    /// Read once during construction; a component added without AddTo gets a list of its own.
    /// </summary>
    public List<string> Journal { get; } = nextJournal ?? new();

    public static RecordingBehaviour AddTo(Vorlane.Engine.Core.SceneObject obj, List<string> journal)
    {
        nextJournal = journal;
        try
        {
            return obj.AddComponent<RecordingBehaviour>();
        }
        finally
        {
            // Cleared even when AddComponent throws, so a later component cannot pick up this
            // journal.
            nextJournal = null;
        }
    }

    public Action<RecordingBehaviour>? OnUpdate { get; set; }

    public Action<RecordingBehaviour>? OnStart { get; set; }

    protected internal override void Awake() => Journal.Add($"{Name}.Awake");

    protected internal override void OnEnable() => Journal.Add($"{Name}.OnEnable");

    protected internal override void Start()
    {
        // The line is written before the hook runs, so whatever the hook causes appears after it.
        Journal.Add($"{Name}.Start@{World.Clock.FrameCount}");
        OnStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Journal.Add($"{Name}.Update@{World.Clock.FrameCount}");
        OnUpdate?.Invoke(this);
    }

    protected internal override void OnDisable() => Journal.Add($"{Name}.OnDisable");

    protected internal override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");
}
