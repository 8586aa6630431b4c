using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Game.Items;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

/// <summary>
/// The ring on a basket that wears a store skin on trial: it fills over 30 seconds of the row being on
/// screen and then hands the basket back its own look.
/// </summary>
public sealed class CountDown : Behaviour
{
    public const float TrialSeconds = 30f;

    public Vector2 limitPos = new(-20f, 20f);

    public Vector3 pos1 = new(0.2f, 0f, 0f);

    public Vector3 pos2 = new(-1.125f, 0f, 0f);

    public Transform? mask;

    private Action? finish;
    private Transform? basket;
    private float f;

    /// <summary>Seconds counted so far.</summary>
    public float Counted => f;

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
        if (share > 1f)
        {
            finish?.Invoke();
            SceneObject.Destroy(SceneObject);
            return;
        }

        if (mask is not null)
        {
            mask.LocalPosition = Vector3.Lerp(pos1, pos2, share);
        }
    }
}
