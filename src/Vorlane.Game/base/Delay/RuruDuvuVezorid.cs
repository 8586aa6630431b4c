using Vorlane.Engine.Core;

namespace Vorlane.Game.Base.Delay;

/// <summary>The scene component that owns the delay system and advances it by the frame's scaled time.</summary>
public sealed class RuruDuvuVezorid : Behaviour
{
    /// <summary>The last manager created; null once it has been destroyed.</summary>
    public static RuruDuvuVezorid? instance
    {
        get => Run.instance;
        private set => Run.instance = value;
    }

    public DelaySystem delaySystem { get; private set; } = new();

    protected override void Awake()
    {
        delaySystem = new DelaySystem();
        instance = this;
    }

    protected override void Update() => delaySystem.OnUpdate(World.Clock.DeltaTime);

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public RuruDuvuVezorid? instance;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
