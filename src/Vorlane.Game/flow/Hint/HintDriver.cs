using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Logging;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;

namespace Vorlane.Game.Flow.Hint;

/// <summary>
/// The solver's hint in a wardrobe level: H or the hint button asks; the answer is worked out a slice of solver
/// placements a frame (<see cref="HintWork"/>), so no frame waits for it; then it is shown (a ghost of the next item
/// where it fits, a glow on the wardrobe to open, the basket to pick, or the item to take back at a dead end) until
/// the player acts on it or a few seconds pass. Hints are free.
/// </summary>
public sealed partial class HintDriver : Behaviour
{
    public const string ButtonName = "hint";

    /// <summary>How long a hint stays up when the player does nothing about it.</summary>
    public const float ShowSeconds = 5f;

    /// <summary>An answer slower than this makes the button breathe until it comes.</summary>
    public const float BreatheAfterSeconds = 0.25f;

    private LevelHint? hint;
    private bool noLevelFile;
    private bool? hasFile;
    private HintJob? job;
    private HintState? askedAt;
    private int frames;
    private float thinkingFor;

    /// <summary>A hint is being worked out.</summary>
    public bool Thinking => job is not null;

    /// <summary>The last answer shown, and the hints shown in this scene.</summary>
    public LevelHintAnswer? Shown { get; private set; }

    public int HintsShown { get; private set; }

    private GameManager? Manager => GetComponent<GameManager>() is { IsDestroyed: false } manager ? manager : null;

    protected override void Start()
    {
        if (Manager?.hintButton is { } button)
        {
            Hud.HudMotion.PressFeedback(button);
            button.onPointerClick += (_, _) =>
            {
                GameManager.TouchFeedback();
                GameManager.PlaySound(Hud.HudSounds.Button);
                Ask();
            };
        }
    }

    /// <summary>Asks for a hint for the state of play now; nothing where the hint button would not show.</summary>
    public void Ask()
    {
        if (Manager is not { } manager || !manager.HintAllowed || Level(manager) is not { } levelHint)
        {
            return;
        }

        Clear();
        frames = 0;
        var state = HintState.Read(manager.levelController!);
        askedAt = state;
        job = levelHint.Begin(state.Placed, state.Basket, state.Open);
    }

    protected override void Update()
    {
        if (Manager is not { } manager)
        {
            return;
        }

        var allowed = manager.HintAllowed && HasLevelFile(manager);
        if (manager.hintButton is { } button && button.SceneObject.ActiveSelf != allowed)
        {
            button.SceneObject.SetActive(allowed);
        }

        if (!allowed)
        {
            job = null;
            Clear();
            return;
        }

        if (PointerInput.Of(World).WasKeyPressed(Key.H))
        {
            Ask();
        }

        if (job is not null)
        {
            Work(manager);
        }
        else
        {
            KeepOrClear(manager.levelController!);
        }

        Breathe(manager.hintButton);
    }

    // The button breathes while a slow answer is being worked out (after its press has bounced back), so it shows one is coming.
    private void Breathe(Base.Events.UGUIEvent? button)
    {
        if (button is null)
        {
            return;
        }

        if (job is null)
        {
            if (thinkingFor >= BreatheAfterSeconds)
            {
                button.Transform.LocalScale = System.Numerics.Vector3.One;
            }

            thinkingFor = 0f;
            return;
        }

        thinkingFor += World.Clock.UnscaledDeltaTime;
        if (thinkingFor >= BreatheAfterSeconds)
        {
            var scale = 1f + (HintWork.ThinkingPulse * MathF.Sin((thinkingFor - BreatheAfterSeconds) * MathF.Tau * 2f));
            button.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        }
    }

    // One frame's share of the answer; a state changed meanwhile makes the answer stale, and the work is dropped.
    private void Work(GameManager manager)
    {
        var controller = manager.levelController!;
        if (askedAt is { } asked && !Same(asked, HintState.Read(controller)))
        {
            job = null;
            return;
        }

        if (!job!.Advance(HintWork.PlacementsPerFrame))
        {
            return;
        }

        var answer = job.Answer!;
        var slices = frames + job.Slices;
        job = null;
        frames = 0;

        // In the overview the basket comes second: the hint names the wardrobe that takes it, from the same plan.
        if (answer.Kind == HintKind.PickBasket && askedAt is { Open: null } overview && overview.Basket != answer.Basket && hint is not null)
        {
            frames = slices;
            job = hint.Begin(overview.Placed, answer.Basket, null);
            return;
        }

        Show(manager, answer, slices);
    }

    // Whether the level has a file the hint can model; the file itself is read at the first ask, not while the scene opens.
    private bool HasLevelFile(GameManager manager)
    {
        if (hasFile is null && !noLevelFile)
        {
            var path = manager.LevelPath.Length == 0 ? null : World.Resources.ContentFile(manager.LevelPath + LevelFile.Extension);
            hasFile = path is not null && File.Exists(path);
        }

        return hasFile == true && !noLevelFile;
    }

    private LevelHint? Level(GameManager manager)
    {
        if (hint is not null || noLevelFile || manager.levelController is not { } controller)
        {
            return hint;
        }

        if (DemoPlan.ReadLevel(World, manager.LevelPath, controller, out var why, played: true) is not { } level)
        {
            noLevelFile = true;
            World.Log.For("hint").Debug("no hint in this level: " + why);
            return null;
        }

        hint = new LevelHint(level, LevelTables.FromWorld(World), HintWork.SearchBudget);
        return hint;
    }

    private static bool Same(HintState a, HintState b) =>
        a.Basket == b.Basket && a.Open == b.Open && a.Placed.Count == b.Placed.Count
        && a.Placed.Zip(b.Placed).All(pair => pair.First.Wardrobe == pair.Second.Wardrobe && pair.First.Place.Cells.SequenceEqual(pair.Second.Place.Cells));
}
