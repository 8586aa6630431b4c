/*
 * Dresses a locked wardrobe: banknotes go under a money object, then a padlock prefab is fitted to
 * the touch collider. The results stay in money, lockObj and the three rvAnim fields, which the
 * class's other code shares. The notes come first and don't depend on the padlock, so they remain
 * even when its prefab yields nothing.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Physics;
using Vorlane.Engine.Rendering.Animation;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Level;

public partial class WardrobeBase
{
    public const string MoneyPath = "TingBG_V1/Prefab/Money01";
    public const string PadlockPath = "TingBG_V1/Prefab/KPV382_princess_suo1";

    /// <summary>The padlock's size at scale 1, along its diagonal.</summary>
    public const float PadlockDiagonal = 11.4f;

    /// <summary>
    /// Fills both sides of the wardrobe with banknotes (when <paramref name="withMoney"/>) and hangs the
    /// padlock in front, sized and its chains angled to the touch collider's diagonal.
    /// </summary>
    private void CreateVideoLock(bool withMoney)
    {
        if (withMoney)
        {
            money = new SceneObject(World, "money");
            money.Transform.SetParent(Transform, keepWorld: false);
            foreach (var side in new[] { -1.5f, 1.5f })
            {
                for (var r = 0; r < settings.Height; r++)
                {
                    // Notes stand two units apart along x and one along y, centred on the origin:
                    // length 4 gives x = -1 and 1, height 3 gives y = -1, 0 and 1.
                    for (var c = 0; c < settings.Length * 0.5f; c++)
                    {
                        var note = Utils.InstantiateDump(MoneyPath, money);
                        if (note is null)
                        {
                            continue;
                        }

                        note.Transform.LocalPosition = new Vector3((c + 0.5f - (settings.Length * 0.25f)) * 2f, r + 0.5f - (settings.Height * 0.5f), side);
                        note.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
                    }
                }
            }
        }

        lockObj = Utils.InstantiateDump(PadlockPath, SceneObject);
        if (lockObj is null)
        {
            return;
        }

        var box = eventCollider?.GetComponent<BoxCollider>();
        // Without a box collider a unit size stands in, so both sides become 1.5 and the scale
        // factor about 0.19.
        var size = box?.Size ?? Vector3.One;
        var centreHeight = box?.Center.Y ?? 0f;
        var vx = size.X + 0.5f;
        var vy = size.Y + 0.5f;
        var diagonal = MathF.Sqrt((vx * vx) + (vy * vy));
        lockObj.Transform.LocalScale *= diagonal / PadlockDiagonal;
        lockObj.Transform.LocalPosition += new Vector3(0f, centreHeight, -3.5f);
        // The diagonal's slope in degrees. A square box gives 45, so left turns to 97.75 and right
        // to 8.25; a taller box lowers left and raises right equally.
        var alpha = MathF.Atan(vy / vx) * (180f / MathF.PI);
        var left = Utils.FindGameobjectByName(lockObj, "left");
        var right = Utils.FindGameobjectByName(lockObj, "right");
        if (left is not null)
        {
            left.Transform.LocalEulerAngles = left.Transform.LocalEulerAngles with { Z = 142.75f - alpha };
        }

        if (right is not null)
        {
            right.Transform.LocalEulerAngles = right.Transform.LocalEulerAngles with { Z = alpha - 36.75f };
        }

        rvAnim = FirstChildAnimator(Utils.FindGameobjectByName(lockObj, "lock"));
        rvAnim1 = FirstChildAnimator(left);
        rvAnim2 = FirstChildAnimator(right);
    }

    /// <summary>
    /// Null when the part is missing or childless, so a padlock without chains still works.
    /// </summary>
    private static Animator? FirstChildAnimator(SceneObject? parent) =>
        parent is { Transform.ChildCount: > 0 } ? parent.Transform.GetChild(0).SceneObject.GetComponent<Animator>() : null;
}
