using Vorlane.Engine.Audio;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;

namespace Vorlane.Game.Sound;

/// <summary>
/// The game's audio player: background music on its own looping channel and effects on a small pool
/// of channels that grows on demand and shrinks again. One per process, on the boot object.
/// </summary>
public sealed partial class VeskSound2D : Behaviour
{
    /// <summary>Permanent effect channels; any further channel lives only while its sound plays.</summary>
    public const int EFFECT_SOURCE_POOL_SIZE = 2;

    /// <summary>A channel younger than this (real seconds) is never reused or removed.</summary>
    public const float EFFECT_MIN_PLAY_TIME = 0.1f;

    private const float HousekeepingInterval = 1f;

    private static VeskSound2D? s_instance
    {
        get => Run.s_instance;
        set => Run.s_instance = value;
    }

    private readonly Dictionary<int, PlayingEffectInfo> m_allEffectDict = new();
    private readonly SoundFader fader = new();
    private AudioSource? m_bgAudioSource;
    private Transform? m_audioListener;
    private int m_lastEffectId = 1024;
    private float currentVolume;
    private bool volumeDucked;
    private double nextHousekeeping = double.MaxValue;
    private bool isDuplicate;

    /// <summary>The root folder of the clips.</summary>
    public static string audioClipPathPrefix
    {
        get => Run.audioClipPathPrefix;
        set => Run.audioClipPathPrefix = value;
    }

    /// <summary>Load clips from the resources; when false, through <see cref="LoadAudioClipDelegate"/>.</summary>
    public static bool isLoadFromResources
    {
        get => Run.isLoadFromResources;
        set => Run.isLoadFromResources = value;
    }

    public static AudioClipLoader? LoadAudioClipDelegate
    {
        get => Run.LoadAudioClipDelegate;
        set => Run.LoadAudioClipDelegate = value;
    }

    public static AudioClipLoader? TryLoadAudioClipDelegate
    {
        get => Run.TryLoadAudioClipDelegate;
        set => Run.TryLoadAudioClipDelegate = value;
    }

    /// <summary>The running engine, or null before the boot has added it.</summary>
    public static VeskSound2D? Instance => s_instance is { IsDestroyed: false } live ? live : null;

    /// <summary>The music channel.</summary>
    public AudioSource? BackgroundSource => m_bgAudioSource;

    /// <summary>Every effect channel by effect id.</summary>
    public IReadOnlyDictionary<int, PlayingEffectInfo> Effects => m_allEffectDict;

    public int LastEffectId => m_lastEffectId;

    internal SoundFader Fader => fader;

    protected override void Awake()
    {
        if (Instance is not null)
        {
            isDuplicate = true;
            return;
        }

        s_instance = this;
        SceneObject.SurvivesSceneLoad = true;
        CreateAudioListenerHere();
        AudioSystem.For(World).ListenerVolume = Mute ? 0f : 1f;
        m_bgAudioSource = AddComponent<AudioSource>();
        m_bgAudioSource.Loop = true;
        m_bgAudioSource.PlayOnAwake = false;
        m_bgAudioSource.Mute = MuteBackground;
    }

    protected override void Start()
    {
        if (!isDuplicate)
        {
            nextHousekeeping = World.Clock.RealTime + HousekeepingInterval;
        }
    }

    protected override void Update()
    {
        if (isDuplicate)
        {
            return;
        }

        fader.Advance(World.Clock.UnscaledDeltaTime);

        // Tolerance for the drift of summed frame steps, so "every second" lands on the second.
        while (World.Clock.RealTime >= nextHousekeeping - 1e-6)
        {
            nextHousekeeping += HousekeepingInterval;
            Housekeeping();
        }
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
            fader.Clear();
        }
    }

    private float Now => (float)World.Clock.RealTime;


    // Removes the temporary channels whose sound has ended; the permanent two stay for reuse.
    private void Housekeeping()
    {
        if (m_allEffectDict.Count < EFFECT_SOURCE_POOL_SIZE + 1)
        {
            return;
        }

        var now = Now;
        List<int>? idle = null;
        foreach (var (id, entry) in m_allEffectDict)
        {
            if (!entry.IsInPool && IsIdle(entry, now))
            {
                (idle ??= new List<int>()).Add(id);
            }
        }

        if (idle is null)
        {
            return;
        }

        foreach (var id in idle)
        {
            DestroyChannel(m_allEffectDict[id]);
            m_allEffectDict.Remove(id);
        }
    }

    private static bool IsIdle(PlayingEffectInfo entry, float now) =>
        entry.Source.IsDestroyed || (!entry.Source.IsPlaying && !entry.IsPause && now - entry.StartTime > EFFECT_MIN_PLAY_TIME);

    private void DestroyChannel(PlayingEffectInfo entry)
    {
        fader.Kill(entry.Source, SoundFader.Property.Volume);
        entry.Source.Stop();
        SceneObject.Destroy(entry.Source);
    }
}
