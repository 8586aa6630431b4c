/*
 * Exercises two small components in a running PlayWorld: ClickCloth, which swaps a tapped object
 * for smoke, and PlayBonePhysics, which sets the radius of a BoneCollider beside it. The cloth is
 * tapped through a real camera and finger, while the garment only needs the world to step.
 */
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Physics;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Items;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Items;

public sealed class TouchAidTests : IDisposable
{
    private readonly PlayWorld play = new();

    public void Dispose() => play.Dispose();

    [Fact]
    public void ATappedClothVanishesInOnePuffOfSmokeEvenWhenTappedTwiceQuickly()
    {
        var puffs = 0;
        play.World.Resources.RegisterTemplate(ClickCloth.SmokePath, w =>
        {
            puffs++;
            return new SceneObject(w, "xiaoyanwu");
        });
        var camera = new SceneObject(play.World, "camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var room = new SceneObject(play.World, "room");
        var cloth = PlayFixtures.Child(play.World, room, "cloth");
        cloth.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        cloth.AddComponent<BoxCollider>();
        cloth.AddComponent<UGUIEvent>();
        cloth.AddComponent<ClickCloth>();
        play.Step();
        var onCloth = Engine.Hosting.HeadlessFinger.ScreenPointOf(camera, cloth.Transform.Position);

        play.Harness.Finger.Tap(onCloth);
        // No step runs between the taps, so the second arrives while the cloth is hidden but not
        // yet destroyed; it must not add another puff.
        play.Harness.Finger.Tap(onCloth);

        Assert.False(cloth.ActiveSelf);
        var smoke = room.Transform.Find("xiaoyanwu")!;
        // The smoke hangs under the cloth's parent at the cloth's own local position, so it
        // appears where the cloth was.
        Assert.Equal(new Vector3(0.5f, 0f, 0f), smoke.LocalPosition);
        Assert.Equal(1, room.Transform.Children.Count(child => child.SceneObject.Name == "xiaoyanwu"));

        // Hiding is immediate but destruction is delayed; after 1.1 seconds both cloth and smoke
        // must be gone.
        play.RunFor(1.1);
        Assert.True(cloth.IsDestroyed);
        Assert.True(smoke.SceneObject.IsDestroyed);
    }

    [Fact]
    public void BonePhysicsWidensItsColliderOnceTheSceneRunsAndDoesNothingWithoutOne()
    {
        var garment = new SceneObject(play.World, "garment");
        // Kept inactive while it is assembled, so both components are attached before it is
        // switched on.
        garment.SetActive(false);
        var bones = garment.AddComponent<BoneCollider>();
        garment.AddComponent<PlayBonePhysics>();
        // Has no BoneCollider, so stepping it covers the missing-collider case.
        var bare = new SceneObject(play.World, "bare");
        bare.AddComponent<PlayBonePhysics>();
        garment.SetActive(true);

        play.Step(3);

        Assert.Equal(PlayBonePhysics.StartRadius, bones.Radius);
        Assert.DoesNotContain("Exception", play.Harness.Errors, StringComparison.Ordinal);
    }
}
