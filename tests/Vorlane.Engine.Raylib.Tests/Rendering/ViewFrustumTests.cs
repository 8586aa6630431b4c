/*
 * Checks that the view frustum rejects a box only when it lies wholly outside the view, so that
 * nothing partly visible is dropped. A table of boxes is tried against one fixed camera, and a
 * second test moves and turns the camera.
 */
using System.Numerics;
using Vorlane.Engine.Raylib.Rendering;
using Vorlane.Engine.Rendering;

namespace Vorlane.Engine.Raylib.Tests.Rendering;

public sealed class ViewFrustumTests
{
    // A camera at the origin looking along +z, 60 degrees high, twice as high as wide, clipping at 0.3 and 100.
    private static readonly ViewFrustum Straight = new(Vector3.Zero, Quaternion.Identity, 60f, 0.5f, 0.3f, 100f);

    /// <summary>
    /// At depth 10 the view reaches 10 × tan 30° ≈ 5.77 up and half of that, 2.89, to the side. A
    /// box of size 1 at x = 3.3 therefore straddles the edge, while one of size 0.5 at x = 5 is
    /// outside.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> Boxes => new()
    {
        { "straight ahead", new Vector3(0, 0, 10), 1f, true },
        { "behind the camera", new Vector3(0, 0, -10), 1f, false },
        { "just behind, reaching past the near plane", new Vector3(0, 0, -0.5f), 2f, true },
        { "far out to the right", new Vector3(20, 0, 10), 1f, false },
        { "straddling the right edge", new Vector3(3.3f, 0, 10), 1f, true },
        { "inside the height but outside the narrow width", new Vector3(5, 0, 10), 0.5f, false },
        { "near the top edge, inside", new Vector3(0, 5.5f, 10), 0.5f, true },
        { "above the top edge", new Vector3(0, 8f, 10), 0.5f, false },
        { "beyond the far plane", new Vector3(0, 0, 120), 1f, false },
        { "a huge box around the camera", Vector3.Zero, 500f, true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Only_boxes_wholly_outside_the_view_are_rejected(string situation, Vector3 centre, float size, bool shown)
    {
        Assert.True(shown == Straight.MayShow(new Aabb(centre, new Vector3(size))), situation);
    }

    [Fact]
    public void A_turned_camera_sees_what_lies_ahead_of_it_and_not_what_was_ahead_before()
    {
        // A yaw of 90 degrees turns +z into +x. Seen from (5, 1, 0), the first box is 10 units
        // ahead and the second 10 units to the side.
        var turned = new ViewFrustum(new Vector3(5, 1, 0), Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0), 60f, 0.5f, 0.3f, 100f);
        Assert.True(turned.MayShow(new Aabb(new Vector3(15, 1, 0), Vector3.One)));
        Assert.False(turned.MayShow(new Aabb(new Vector3(5, 1, 10), Vector3.One)));
    }
}
