using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Base.Events;

namespace Vorlane.Game.Services;

/// <summary>The press feel every button has: down to 0.875 over 0.15 s while pressed, back to full size on release.</summary>
internal static class PressFeedback
{
    public const float PressedScale = 0.875f;
    public const float Seconds = 0.15f;

    public static void Attach(UGUIEvent button, bool ignoreTimeScale = false)
    {
        button.onPointerDown += (_, owner) => ScaleTo(owner, PressedScale, ignoreTimeScale);
        button.onPointerUp += (_, owner) => ScaleTo(owner, 1f, ignoreTimeScale);
    }

    private static void ScaleTo(SceneObject owner, float scale, bool ignoreTimeScale)
    {
        owner.Transform.DoKill();
        owner.Transform.DoScale(new Vector3(scale, scale, 1f), Seconds).SetUpdate(ignoreTimeScale);
    }
}
