/*
 * Plays a short praise animation on the HUD's picture, about 1.15 s over three waits.
 * PlayEncourage starts the Encourage routine, and the encouraging flag keeps a second run from
 * moving the same picture meanwhile. The routine needs the image and transform that UseHud
 * supplies; without them it ends after the touch feedback and sound.
 */
using System.Collections;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Routines;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The praise picture that pops up when a wardrobe is done.
public sealed partial class GameManager
{
    public const string EncourageSound = "SFX:encourage";

    private static readonly WaitSeconds EncourageRise = new(0.1f);
    private static readonly WaitSeconds EncourageTilt = new(0.35f);
    private static readonly WaitSeconds EncourageFade = new(0.7f);

    /// <summary>The praise picture.</summary>
    public Transform? encourageTra;

    private bool encouraging;
    private int shownEncourageCount;

    public bool Encouraging => encouraging;

    /// <summary>Plays the praise animation unless one is running.</summary>
    public void PlayEncourage()
    {
        // Copied before the guard, so a request made during a running animation still updates the
        // count though it plays nothing.
        shownEncourageCount = encourageCount;
        if (encouraging)
        {
            return;
        }

        StartRoutine(Encourage());
    }

    private IEnumerator Encourage()
    {
        TouchFeedback();
        encouraging = true;
        PlaySound(EncourageSound);
        var number = World.Random.Next(1, HudPaths.EncourageCount + 1);
        var tiltLeft = World.Random.Next(0, 2) == 1;
        if (encourage is null || encourageTra is null)
        {
            // Without this reset the guard in PlayEncourage would refuse every later call.
            encouraging = false;
            yield break;
        }

        encourage.Sprite = Utils.LoadAssetByRelativePath<Sprite>(HudPaths.Encourage(number)) ?? encourage.Sprite;
        encourage.SetNativeSize();
        // Brings back full alpha, which the fade of the previous run left at 0.
        encourage.Color = Vector4.One;
        var picture = encourageTra;
        var rest = picture.LocalPosition;
        picture.LocalPosition = rest - new Vector3(0f, 50f, 0f);
        picture.LocalRotation = Quaternion.Identity;
        picture.LocalScale = Vector3.Zero;
        picture.DoScale(1f, 0.25f);
        yield return EncourageRise;

        var angle = tiltLeft ? -12f : 12f;
        picture.DoLocalRotate(new Vector3(0f, 0f, angle), 0.35f);
        yield return EncourageTilt;

        // Swings through to the opposite tilt, for example from -12 to 12 degrees, while the
        // picture rises the 50 units back to its resting height and fades.
        picture.DoLocalRotate(new Vector3(0f, 0f, -angle), 0.7f);
        picture.DoLocalMoveY(rest.Y, 0.7f);
        var image = encourage;
        Tweens.To(World, () => image.Color.W, value => image.Color = image.Color with { W = value }, 0f, 0.7f).SetTarget(image);
        yield return EncourageFade;

        encouraging = false;
    }
}
