/*
 * Opens and closes a wardrobe, running up to two visible changes side by side: a drawer slide and
 * a swap of the clapboard's materials. OpenWardrobe is the entry; on opening it first has the
 * controller block the other wardrobes and move the camera, then starts the tweens and returns
 * without waiting for them. The drawer takes its open and closed poses from fields, the board its
 * material paths from ClapboardMaterials.
 */
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Flow;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Level;

public partial class WardrobeBase
{
    public const float MoveSeconds = 0.35f;
    public const float ClapboardFadeSeconds = 0.7f;
    public const float ClapboardOpenOpacity = 0.2f;
    public const string PrincessClapboardName = "KPV382_princess_ding";

    /// <summary>Opens the wardrobe for the camera to look into, or closes it.</summary>
    public void OpenWardrobe(bool open)
    {
        if (open)
        {
            controller?.BlockOtherWardrobes(this);
            controller?.MoveCameraToTarget(cameraSettings);
            controller?.BlockAllWardrobesEvent(false);
        }
        else
        {
            // The hidden wardrobes are shown again on closing; opening does not hide them here.
            ActiveHideWardrobes(true);
        }

        if (move)
        {
            SlideDrawer(open);
        }

        if (clapboard is not null)
        {
            DressClapboard(open);
        }
    }

    public void ActiveHideWardrobes(bool show)
    {
        foreach (var hidden in hideWardrobes)
        {
            Utils.ActiveObj(hidden, show);
        }
    }

    private string DrawerSound => this is StackedWardrobe ? "SFX:drawer" : "SFX:pants";

    private void SlideDrawer(bool open)
    {
        // Tweens of an earlier call are stopped first, or a quick reopen would have two sequences
        // driving one transform. Opening slides, then turns; closing turns, then slides, so each
        // takes 2 × 0.35 = 0.7 seconds and the closing sound waits for the slide.
        Transform.DoKill();
        if (open)
        {
            GameManager.PlaySound(DrawerSound);
            Transform.DoLocalMove(movePos, MoveSeconds).OnComplete(() => Transform.DoLocalRotate(moveRot, MoveSeconds));
        }
        else
        {
            Transform.DoLocalRotate(defaultRot, MoveSeconds).OnComplete(() =>
            {
                GameManager.PlaySound(DrawerSound);
                Transform.DoLocalMove(defaultPos, MoveSeconds);
            });
        }
    }

    private void DressClapboard(bool open)
    {
        var princess = controller?.princess ?? false;
        if (princess && clapboard!.SceneObject.Name == PrincessClapboardName)
        {
            controller?.DecorateAlpha(open);
        }

        var paths = ClapboardMaterials.For(princess, controller?.special ?? false, GameManager.curSpecialLevel, open);
        if (paths is null)
        {
            return;
        }

        var old = clapboard!.SharedMaterials;
        var worn = old.ToList();
        var materials = new List<Material?>(paths.Count);
        for (var i = 0; i < paths.Count; i++)
        {
            var loaded = Utils.LoadAssetByRelativePath<Material>(paths[i]);

            // The see-through board is this wardrobe's own copy, so its colour and fade touch no other board.
            var material = open && loaded is not null ? new Material(loaded) : loaded;
            if (open && material is not null && i < old.Count && old[i] is { } replaced)
            {
                material.Color = replaced.Color;
            }

            materials.Add(material);
            // With 3 slots worn and 2 paths, slots 0 and 1 are replaced and slot 2 stays; with 1
            // slot worn, the second material is appended.
            if (i < worn.Count)
            {
                worn[i] = material;
            }
            else
            {
                worn.Add(material);
            }
        }

        // Slots past the level's set keep what they wear.
        clapboard.SharedMaterials = worn;
        // A closed board wears the loaded material itself, not a copy, at the opacity it comes
        // with, so only opening fades.
        if (!open)
        {
            return;
        }

        foreach (var material in materials)
        {
            if (material is null)
            {
                continue;
            }

            Tweens.For(World).Kill(material);
            Tweens.To(World, () => material.Opacity, value => material.Opacity = value, ClapboardOpenOpacity, ClapboardFadeSeconds).SetTarget(material);
        }
    }
}
