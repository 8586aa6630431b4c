using Vorlane.Engine.Core;
using Vorlane.Engine.Tweening;

namespace Vorlane.Game.Services.Ads;

/// <summary>The short notice that floats up when a rewarded video was asked for but cannot play.</summary>
public sealed class RVTip : Behaviour
{
    public const string TemplatePath = "Prefabs/RVTip";

    /// <summary>No video is ready.</summary>
    public const int NotReady = 0;

    /// <summary>There is no network.</summary>
    public const int NetError = 1;

    public const float RiseHeight = 120f;

    public const float RiseSeconds = 1f;

    /// <summary>The panel that floats up.</summary>
    public Transform? frame;

    public SceneObject? notReady;

    public SceneObject? netError;

    /// <summary>Shows the notice at the top level of the scene; a type other than 0 or 1 does nothing.</summary>
    public static void ShowRvTip(int type) => ShowRvTip(World.Current, type);

    public static RVTip? ShowRvTip(World world, int type)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (type is not (NotReady or NetError))
        {
            return null;
        }

        var tip = world.Resources.Instantiate(TemplatePath)?.GetComponent<RVTip>();
        if (tip is null)
        {
            return null;
        }

        var caption = type == NotReady ? tip.notReady : tip.netError;
        caption?.SetActive(true);
        return tip;
    }

    protected override void Start()
    {
        if (frame is null)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        frame.DoLocalMoveY(RiseHeight, RiseSeconds).OnComplete(() => SceneObject.Destroy(SceneObject));
    }
}
