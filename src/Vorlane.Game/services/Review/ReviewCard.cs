using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services.Review;

/// <summary>
/// Our rating dialog: a card over the game asking "Enjoying Vorlane?" with five stars to tap, "Rate" (opens the
/// store page) and "Not now". Either button, or the card going with its scene, ends the dialog.
/// </summary>
public sealed class ReviewCard : Behaviour
{
    public const string TemplatePath = "Prefabs/InAppReview/ReviewCard";

    public const string Question = "Enjoying Vorlane?";

    public UGUIEvent? rate;
    public UGUIEvent? notNow;
    public List<Image> stars = new();

    private ReviewInfo? info;
    private ReviewOperation<bool>? flow;

    /// <summary>The card on screen, if any.</summary>
    public static ReviewCard? Instance
    {
        get => Run.Instance;
        private set => Run.Instance = value;
    }

    /// <summary>Stars the player has lit, 0 to 5.</summary>
    public int Stars { get; private set; }

    public static ReviewCard? Show(World world, ReviewInfo info, ReviewOperation<bool> flow)
    {
        ArgumentNullException.ThrowIfNull(world);
        var card = world.Resources.Instantiate(TemplatePath)?.GetComponent<ReviewCard>();
        if (card is null)
        {
            return null;
        }

        card.info = info;
        card.flow = flow;
        return card;
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (rate is not null)
        {
            PressFeedback.Attach(rate);
            rate.onPointerClick += (_, _) => Close(rated: true);
        }

        if (notNow is not null)
        {
            PressFeedback.Attach(notNow);
            notNow.onPointerClick += (_, _) => Close(rated: false);
        }

        for (var i = 0; i < stars.Count; i++)
        {
            var count = i + 1;
            stars[i].SceneObject.GetComponent<UGUIEvent>()!.onPointerClick += (_, _) => Light(count);
        }

        Light(0);
    }

    protected override void OnDestroy()
    {
        flow?.Finish(false);
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void Light(int count)
    {
        Stars = count;
        for (var i = 0; i < stars.Count; i++)
        {
            stars[i].Sprite = World.Resources.Load<Sprite>(i < count ? PanelArt.StarOn : PanelArt.StarOff);
        }

        if (count > 0)
        {
            GameManager.PlaySound(GameManager.ButtonSound);
        }
    }

    private void Close(bool rated)
    {
        GameManager.TouchFeedback();
        GameManager.PlaySound(GameManager.ButtonSound);
        if (rated && info is not null)
        {
            World.Device.OpenUrl(info.StorePage);
        }

        flow?.Finish(rated);
        flow = null;
        SceneObject.Destroy(SceneObject);
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public ReviewCard? Instance;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
