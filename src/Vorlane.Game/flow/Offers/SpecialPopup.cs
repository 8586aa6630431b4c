using System.Globalization;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Video;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Services;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Offers;

/// <summary>
/// The bonus-level offer before a level: the bonus level's looping preview, a watch button that plays a video
/// and then opens the bonus scene, and a continue button that comes in after a moment.
/// </summary>
public sealed class SpecialPopup : Behaviour
{
    public const string TemplatePath = "Prefabs/Special";

    public const string SpecialSaveKey = "Player_SpecialLevel_";

    public const string VideoPathFormat = "Video/Special{0}_v";

    public const int FirstOfferLevel = 3;
    public const int LastOfferLevel = 35;

    /// <summary>A new pass offers the bonus levels up to here again; those after it are offered once for good.</summary>
    public const int LastClearedLevel = 29;

    public const float SquatScale = 0.7f;

    /// <summary>The continue button grows in only after this long, so the offer is seen first.</summary>
    public const float RefuseDelay = 2f;

    public const float RefuseGrowSeconds = 0.3f;

    /// <summary>The panel.</summary>
    public Transform? popup;

    /// <summary>The title's two pictures: the plate behind and the lettering in front of the glints.</summary>
    public Image? back;

    public Image? front;

    /// <summary>The two glints that sweep across the title.</summary>
    public Transform? glitter1;

    public Transform? glitter2;

    /// <summary>The watch-video button.</summary>
    public UGUIEvent? rv;

    /// <summary>The continue button.</summary>
    public UGUIEvent? refuse;

    /// <summary>Shows the preview's pictures.</summary>
    public Image? rawImage;

    /// <summary>What the preview draws into.</summary>
    public VideoTarget? videoTex;

    /// <summary>A glint that reaches x = <c>limit.Y</c> starts again at x = <c>limit.X</c>.</summary>
    public Vector2 limit = new(-440f, 440f);

    /// <summary>Glint step per frame, in UI units.</summary>
    public float speed = 6f;

    public float posX1 = -440f;

    public float posX2 = 0f;

    /// <summary>The bonus scene's number.</summary>
    public int realKey;

    private Action? rvClick;
    private Action? rfClick;
    private bool leaving;
    private bool videoAsked;

    /// <summary>The open offer.</summary>
    public static SpecialPopup? Instance
    {
        get => Run.Instance;
        private set => Run.Instance = value;
    }

    /// <summary>The watch button was taken and a video asked for: the bonus scene opens once it closes.</summary>
    public bool VideoAsked => videoAsked;

    /// <summary>The preview is playing.</summary>
    public bool PreviewPlaying => rawImage?.GetComponent<VideoPlayer>() is { IsPlaying: true };

    /// <summary>The bonus scene offered at a main level: levels 3, 5 … 15 give 1 … 7, and level 17 starts again at 1.</summary>
    public static int RealKey(int level) => ((level - FirstOfferLevel) / 2 % SceneNames.SpecialSceneCount) + 1;

    public static string SpecialKey(int level) => SpecialSaveKey + level.ToString(CultureInfo.InvariantCulture);

    public static string VideoPath(int realKey) => string.Format(CultureInfo.InvariantCulture, VideoPathFormat, realKey);

    /// <summary>
    /// An odd level from 3 to 35, not offered already in this process, whose bonus level has not been entered in
    /// this pass; and its bonus scene is built (an empty room is never offered).
    /// </summary>
    public static bool CanShow(int level)
    {
        if (level % 2 == 0 || level < FirstOfferLevel || level > LastOfferLevel || level == GameManager.showSpecialLevel)
        {
            return false;
        }

        var world = World.Current;
        return world.Store.GetInt(SpecialKey(level), 0) == 0 && !EmptyRoom.IsEmpty(world, SceneNames.Special(RealKey(level)));
    }

    /// <summary>A new pass: the bonus levels of levels 3 to 29 may be offered again.</summary>
    public static void ClearShowed()
    {
        var store = World.Current.Store;
        for (var level = FirstOfferLevel; level <= LastClearedLevel; level += 2)
        {
            store.SetInt(SpecialKey(level), 0);
        }

        store.Flush();
    }

    public static SpecialPopup? Show(SceneObject? parent, Action? rvClick, Action? rfClick)
    {
        var offer = Utils.InstantiateDump(TemplatePath, parent)?.GetComponent<SpecialPopup>();
        if (offer is null)
        {
            return null;
        }

        offer.rvClick = rvClick;
        offer.rfClick = rfClick;
        return offer;
    }

    protected override void Awake()
    {
        Instance = this;
        realKey = RealKey(GameManager.level);
        StartPreview();
        if (popup is not null && GameManager.NeedAdapt)
        {
            popup.LocalScale = new Vector3(SquatScale, SquatScale, 1f);
        }

        PlaceGlint(glitter1, posX1);
        PlaceGlint(glitter2, posX2);
        if (refuse is not null)
        {
            refuse.Transform.LocalScale = Vector3.Zero;
            refuse.Transform.DoScale(Vector3.One, RefuseGrowSeconds).SetDelay(RefuseDelay);
            PressFeedback.Attach(refuse);
            refuse.onPointerClick += (_, _) => OnRefuseClicked();
        }

        if (rv is not null)
        {
            PressFeedback.Attach(rv);
            rv.onPointerClick += (_, _) => OnWatchClicked();
        }
    }

    protected override void Update()
    {
        Sweep(glitter1);
        Sweep(glitter2);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static void PlaceGlint(Transform? glint, float x)
    {
        if (glint is not null)
        {
            glint.LocalPosition = glint.LocalPosition with { X = x };
        }
    }

    private void Sweep(Transform? glint)
    {
        if (glint is null)
        {
            return;
        }

        var x = glint.LocalPosition.X + speed;
        glint.LocalPosition = glint.LocalPosition with { X = x >= limit.Y ? limit.X : x };
    }

    // The preview plays on game time, so it runs the same on the headless host and in the window.
    private void StartPreview()
    {
        if (rawImage is null)
        {
            return;
        }

        var path = VideoPath(realKey);
        // Not kept once the offer is gone: a preview's frames are a few megabytes, and each is seen once a pass.
        if (!World.Resources.TryLoadUncached<VideoClip>(path, out var clip) || clip is null)
        {
            if (Run.MissingClips.Add(path))
            {
                World.Log.For("offers").Warning($"the preview {path} is missing; the offer shows without it");
            }

            rawImage.SceneObject.SetActive(false);
            return;
        }

        var player = rawImage.GetComponent<VideoPlayer>() ?? rawImage.SceneObject.AddComponent<VideoPlayer>();
        player.Clip = clip;
        player.IsLooping = true;
        player.UseGameTime = true;
        player.TargetTexture = new VideoTarget(clip.Width, clip.Height, path);
        videoTex = player.TargetTexture;
        videoTex.Texture.Fill(default);
        player.Prepare();
        rawImage.Sprite = Sprite.Create(videoTex.Texture, name: path);
        player.Play();
    }

    private void OnWatchClicked()
    {
        if (leaving)
        {
            return;
        }

        GameManager.TouchFeedback();
        GameManager.PlaySound(GameManager.ButtonSound);
        var world = World;
        var scene = SceneNames.Special(realKey);

        // Whether or not it was watched to the end, the bonus level opens; without a video the tip shows and the offer stays.
        videoAsked = leaving = RewardedVideos.Show(ERewardVideoType.Princess, null, _ =>
        {
            rvClick?.Invoke();
            ScreenFade.Show(0f, _ => world.Scenes.Load(scene), null);
        });
    }

    private void OnRefuseClicked()
    {
        if (leaving)
        {
            return;
        }

        leaving = true;
        GameManager.TouchFeedback();
        GameManager.PlaySound(GameManager.ButtonSound);
        rfClick?.Invoke();
        SceneObject.Destroy(SceneObject);
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public readonly HashSet<string> MissingClips = new(StringComparer.Ordinal);

        public SpecialPopup? Instance;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
