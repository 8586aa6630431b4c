using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Game.Items;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

/// <summary>
/// The ring on a basket that wears a store skin on trial: it runs down over 30 seconds of the row being on
/// screen and then hands the basket back its own look. While the basket is scrolled off an edge, the HUD's
/// edge indicator shows what is left.
/// </summary>
public sealed class CountDown : Behaviour
{
    public const float TrialSeconds = 30f;

    /// <summary>World x beyond which the ring counts as off screen to the left and to the right.</summary>
    public Vector2 limitPos = new(-20f, 20f);

    public Vector3 pos1 = new(0.2f, 0f, 0f);

    public Vector3 pos2 = new(-1.125f, 0f, 0f);

    /// <summary>The knob that slides along the bar as the trial runs down.</summary>
    public Transform? mask;

    private Action? finish;
    private Transform? basket;
    private float f;

    /// <summary>Seconds counted so far.</summary>
    public float Counted => f;

    /// <summary>The basket the ring belongs to.</summary>
    public Transform? Basket => basket;

    public void Init(Transform node, Action end)
    {
        basket = node;
        finish = end;
        var correction = Utils.GetCorrectValue();
        if (correction > 0f)
        {
            limitPos /= correction;
        }
    }

    protected override void Update()
    {
        if (!BasketController.startCounting)
        {
            return;
        }

        f += World.Clock.DeltaTime;
        var share = f / TrialSeconds;
        var manager = GameManager.Instance;
        if (share > 1f)
        {
            manager?.HideCountDown();
            finish?.Invoke();
            SceneObject.Destroy(SceneObject);
            return;
        }

        var x = Transform.Position.X;
        if (x < limitPos.X)
        {
            manager?.ShowCountDown(true, 1f - share);
        }
        else if (x > limitPos.Y)
        {
            manager?.ShowCountDown(false, 1f - share);
        }
        else
        {
            manager?.HideCountDown();
        }

        if (mask is not null)
        {
            mask.LocalPosition = Vector3.Lerp(pos1, pos2, share);
        }
    }

    // A ring taken away early (the player kept the skin) must not leave its indicator at the edge.
    protected override void OnDestroy() => GameManager.Instance?.HideCountDown();
}
