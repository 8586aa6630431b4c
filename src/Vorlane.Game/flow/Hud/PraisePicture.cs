using System.Collections;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Routines;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Hud;

/// <summary>
/// The praise picture that pops up when a wardrobe is done: one of five pictures, swung to a random side and
/// faded out. Praise asked for while one plays is dropped.
/// </summary>
public sealed class PraisePicture
{
    public const string Sound = "SFX:encourage";

    private static readonly WaitSeconds Rise = new(0.1f);
    private static readonly WaitSeconds Tilt = new(0.35f);
    private static readonly WaitSeconds Fade = new(0.7f);

    private readonly IHudOwner owner;
    private Image? picture;
    private int asked;
    private int shown;

    public PraisePicture(IHudOwner owner) => this.owner = owner;

    public Image? Picture => picture;

    public bool Playing { get; private set; }

    /// <summary>How often praise has been asked for in this level.</summary>
    public int Asked => asked;

    public void Use(Image? praise) => picture = praise;

    /// <summary>Records a praise; <see cref="Sync"/> plays it.</summary>
    public void Ask() => asked++;

    /// <summary>Starts the praise asked for since the last frame, unless one is playing; <paramref name="start"/> runs its routine.</summary>
    public void Sync(Func<IEnumerator, Routine> start)
    {
        if (asked != shown)
        {
            Play(start);
        }
    }

    public void Play(Func<IEnumerator, Routine> start)
    {
        shown = asked;
        if (Playing)
        {
            return;
        }

        start(Animate());
    }

    private IEnumerator Animate()
    {
        owner.Feedback();
        Playing = true;
        owner.PlaySound(Sound);
        var world = owner.World;
        var number = world.Random.Next(1, HudPaths.EncourageCount + 1);
        var tiltLeft = world.Random.Next(0, 2) == 1;
        if (picture is null)
        {
            Playing = false;
            yield break;
        }

        picture.Sprite = Utils.LoadAssetByRelativePath<Sprite>(HudPaths.Encourage(number)) ?? picture.Sprite;
        picture.SetNativeSize();
        picture.Color = Vector4.One;
        var body = picture.Transform;
        var rest = body.LocalPosition;
        body.LocalPosition = rest - new Vector3(0f, 50f, 0f);
        body.LocalRotation = Quaternion.Identity;
        body.LocalScale = Vector3.Zero;
        body.DoScale(1f, 0.25f);
        yield return Rise;

        var angle = tiltLeft ? -12f : 12f;
        body.DoLocalRotate(new Vector3(0f, 0f, angle), 0.35f);
        yield return Tilt;

        body.DoLocalRotate(new Vector3(0f, 0f, -angle), 0.7f);
        body.DoLocalMoveY(rest.Y, 0.7f);
        var image = picture;
        Tweens.To(world, () => image.Color.W, value => image.Color = image.Color with { W = value }, 0f, 0.7f).SetTarget(image);
        yield return Fade;

        Playing = false;
    }
}
