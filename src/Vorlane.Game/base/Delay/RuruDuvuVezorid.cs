using Vorlane.Engine.Core;

namespace Vorlane.Game.Base.Delay;

/// <summary>The scene component that owns the delay system and advances it by the frame's scaled time.</summary>
public sealed class RuruDuvuVezorid : Behaviour
{
    static RuruDuvuVezorid() => BaseStatics.Register(ResetStatics);

    /// <summary>The last manager created; null once it has been destroyed.</summary>
    public static RuruDuvuVezorid? instance { get; private set; }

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

    internal static void ResetStatics() => instance = null;
}
