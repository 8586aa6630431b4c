/*
 * Builds preview scenes by instantiating written prefabs and then posing and dressing them in
 * code. Each method returns null when its base prefab cannot be loaded, which Previews.Draw
 * reports as missing. Named child nodes are looked up without a check, so renaming one in a prefab
 * breaks the scene here. Additions are parented under the returned root, so the caller handles a
 * single object.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Physics;
using Vorlane.Engine.Rendering;
using Vorlane.FurnitureGen.Pieces;

namespace Vorlane.FurnitureGen.Preview;

/// <summary>Scenes put together the way the game puts the pieces together, to see them in use.</summary>
public static class Composites
{
    /// <summary>A wardrobe locked behind a video: bills stacked on both sides and the padlock's chains over the front.</summary>
    public static SceneObject? LockedWardrobe(World world, PieceSize size)
    {
        var wardrobe = world.Resources.Instantiate(ShelfPiece.PathOf(size));
        if (wardrobe is null)
        {
            return null;
        }

        var money = new SceneObject(world, "money");
        money.Transform.SetParent(wardrobe.Transform, keepWorld: false);
        // The distance is fixed and does not follow the size: a compartment 3 wide has its front
        // and back faces at exactly 1.5.
        foreach (var side in new[] { -1.5f, 1.5f })
        {
            for (var r = 0; r < size.Height; r++)
            {
                // A bill takes up two units of length. Length 6 gives three columns at x = -2, 0
                // and 2; an odd length rounds up, so 5 also gives three.
                for (var c = 0; c < size.Length * 0.5f; c++)
                {
                    var bill = world.Resources.Instantiate(LockPieces.Money, money.Transform)!;
                    bill.Transform.LocalPosition = new Vector3((c + 0.5f - (size.Length * 0.25f)) * 2f, r + 0.5f - (size.Height * 0.5f), side);
                    bill.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
                }
            }
        }

        // The padlock is fitted to the collider stored in the prefab, so it follows the real box
        // and not the size argument.
        var box = wardrobe.Transform.Find("colliders/click")!.SceneObject.GetComponent<BoxCollider>()!;
        var padlock = world.Resources.Instantiate(LockPieces.Padlock, wardrobe.Transform)!;
        var vx = box.Size.X + 0.5f;
        var vy = box.Size.Y + 0.5f;
        // The scale makes the chain as long as the diagonal of the front, widened by half a unit
        // each way. For a 6 by 3 front that is sqrt(6.5² + 3.5²), about 7.38.
        var a = MathF.Sqrt((vx * vx) + (vy * vy));
        padlock.Transform.LocalScale = new Vector3(a / LockPieces.ChainLength);
        padlock.Transform.LocalPosition += new Vector3(0f, box.Center.Y, -3.5f);
        var alpha = MathF.Atan(vy / vx) * 180f / MathF.PI;
        // The chains turn by equal amounts in opposite directions as the diagonal steepens. With
        // the same 6 by 3 front, alpha is about 28.3 degrees, giving 114.45 on the left and -8.45
        // on the right.
        padlock.Transform.Find("left")!.LocalEulerAngles = new Vector3(0f, 0f, 142.75f - alpha);
        padlock.Transform.Find("right")!.LocalEulerAngles = new Vector3(0f, 0f, alpha - 36.75f);
        return wardrobe;
    }

    /// <summary>A hanging-garment basket as the game dresses it, with a trial countdown and a new-skin sparkle.</summary>
    public static SceneObject? DressedBasket(World world)
    {
        var basket = world.Resources.Instantiate(BasketPieces.Card);
        if (basket is null)
        {
            return null;
        }

        var frame = basket.Transform.Find("frame")!;
        frame.SceneObject.GetComponent<SpriteRenderer>()!.Sprite = world.Resources.Load<Sprite>(BasketPieces.HangingCard);
        frame.Find("sign")!.SceneObject.GetComponent<SpriteRenderer>()!.Sprite = world.Resources.Load<Sprite>(BasketPieces.HangingSign);
        frame.Find("icon")!.SceneObject.GetComponent<SpriteRenderer>()!.Sprite = world.Resources.Load<Sprite>(BasketPieces.Arrow);
        var ring = world.Resources.Instantiate(CountDownPieces.Ring, frame)!;
        ring.Transform.LocalPosition = new Vector3(0f, 0.15f, -0.25f);
        // The mask stands 40% of the way along its travel, at x = 0.2 - 0.4 * 1.325 = -0.33.
        ring.Transform.Find("mask")!.LocalPosition = Vector3.Lerp(new Vector3(0.2f, 0f, 0f), new Vector3(-1.125f, 0f, 0f), 0.4f);
        basket.Transform.Find("arrow")!.SceneObject.SetActive(true);
        var sparkle = world.Resources.Instantiate(ParticlePieces.Sparkle, basket.Transform)!;
        sparkle.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        return basket;
    }

    /// <summary>A trousers basket wrapped for a timed task.</summary>
    public static SceneObject? WrappedBasket(World world, string wrapping)
    {
        var basket = world.Resources.Instantiate(BasketPieces.Card);
        if (basket is null)
        {
            return null;
        }

        var frame = basket.Transform.Find("frame")!;
        frame.SceneObject.GetComponent<SpriteRenderer>()!.Sprite = world.Resources.Load<Sprite>(BasketPieces.TrousersCard);
        frame.Find("sign")!.SceneObject.GetComponent<SpriteRenderer>()!.Sprite = world.Resources.Load<Sprite>(BasketPieces.TrousersSign);
        world.Resources.Instantiate(wrapping, basket.Transform);
        return basket;
    }
}
