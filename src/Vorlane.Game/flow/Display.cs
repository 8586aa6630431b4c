using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

/// <summary>The showcase of a skin the player does not own yet; taking it re-dresses the level's items of its kind.</summary>
public sealed class Display : Behaviour
{
    /// <summary>Seconds of the camera's move and turn to the showcase.</summary>
    public const float CameraSeconds = 0.7f;

    /// <summary>Seconds of the showcase's moves in and out.</summary>
    public const float MoveSeconds = 0.5f;

    public ItemType type;

    /// <summary>The skin number.</summary>
    public int index = 1;

    /// <summary>Where the camera stands to look at the showcase.</summary>
    public CameraSettings cameraData = new();

    /// <summary>Where the showcase stands when shown and when moved aside (local positions).</summary>
    public Vector3 showPos;

    public Vector3 outPos;

    /// <summary>The tap receiver on the showcase.</summary>
    public UGUIEvent? uguiEvent;

    private Action? click;

    public bool Purchased { get; private set; }

    /// <summary>The unlock flag of the skin, the one the skins store sets.</summary>
    public string SkinKey => ProfileKeys.SkinOwned(type.ToString(), index);

    /// <summary>A tap on the showcase runs <paramref name="action"/>.</summary>
    public void SetClick(Action action)
    {
        if (click is null && uguiEvent is not null)
        {
            uguiEvent.onPointerClick += (_, _) => click?.Invoke();
        }

        click = action;
    }

    /// <summary>The skin is the player's for good.</summary>
    public void Purchase()
    {
        Purchased = true;
        SkinsStore.SetItemUnlocked(SkinKey);
    }

    /// <summary>Flies <paramref name="camera"/> to the showcase: position and angles over 0.7 s, the focal length over <paramref name="t"/>, all linear.</summary>
    public void MoveCamera(Camera camera, float t)
    {
        ArgumentNullException.ThrowIfNull(camera);
        camera.Transform.DoLocalMove(cameraData.cameraPos, CameraSeconds).SetEase(Ease.Linear);
        camera.Transform.DoLocalRotate(cameraData.cameraRot, CameraSeconds).SetEase(Ease.Linear);
        Tweens.To(camera.World, () => camera.FocalLength, value => camera.FocalLength = value, cameraData.cameraFocalLength, t)
            .SetEase(Ease.Linear)
            .SetTarget(camera);
    }

    public void MoveInScreen()
    {
        Transform.DoKill();
        Transform.DoLocalMove(showPos, MoveSeconds).SetEase(Ease.OutBack);
    }

    public void MoveOutScreen()
    {
        Transform.DoKill();
        Transform.DoLocalMove(outPos, MoveSeconds).SetEase(Ease.Linear);
    }

    // A skin the player owns already has nothing to show.
    protected override void Start()
    {
        if (SkinsStore.IsItemUnlocked(SkinKey))
        {
            SceneObject.SetActive(false);
            return;
        }

        Transform.LocalPosition = showPos;
    }
}
