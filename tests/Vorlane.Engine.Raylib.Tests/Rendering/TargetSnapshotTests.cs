/*
 * Checks when a camera's target texture may keep its last picture and when it must be drawn again.
 * The nested Scene holds a small world with a camera and a box, and each call to Check plays one
 * frame: it rebuilds the render list, hands camera, lighting and items to the snapshot, and asks
 * whether they match the frame before. The snapshot lives on between calls, so the order and
 * number of Check calls matter.
 */
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Raylib.Rendering;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;
using Vorlane.Engine.Rendering.Particles;
using EngineColor = Vorlane.Engine.Rendering.Color;

namespace Vorlane.Engine.Raylib.Tests.Rendering;

public sealed class TargetSnapshotTests
{
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("the camera moves", false)]
    [InlineData("an item moves", false)]
    [InlineData("a material's colour changes", false)]
    [InlineData("a mesh is rebuilt", false)]
    [InlineData("an item is hidden", false)]
    public void A_target_is_drawn_again_only_when_what_its_camera_sees_changed(string change, bool reused)
    {
        var scene = new Scene();
        // This call also records the state that the second one is compared with, so both are
        // needed before a change is made.
        Assert.False(scene.Check(), "the first frame always draws");
        Assert.True(scene.Check(), "a still frame keeps its picture");

        switch (change)
        {
            case "the camera moves":
                scene.Camera.Transform.Position += new Vector3(0, 0.01f, 0);
                break;
            case "an item moves":
                scene.Item.Transform.Position += new Vector3(0.01f, 0, 0);
                break;
            case "a material's colour changes":
                scene.Material.Color = EngineColor.FromHex("#112233");
                break;
            case "a mesh is rebuilt":
                // The new array holds equal values, so the redraw must follow from the assignment
                // and not from different vertex positions.
                scene.Mesh.Vertices = scene.Mesh.Vertices.ToArray();
                break;
            case "an item is hidden":
                scene.Item.SetActive(false);
                break;
        }

        Assert.Equal(reused, scene.Check());
        // The check just above became the new reference, so one change costs one redraw and no
        // more.
        Assert.True(scene.Check(), $"after {change}, the next still frame keeps its picture");
    }

    [Fact]
    public void Live_particles_and_a_forgotten_picture_always_draw()
    {
        var scene = new Scene();
        scene.Check();
        // Nothing in the world changes after the first Check, so the false below can come only
        // from Invalidate.
        scene.Snapshot.Invalidate();
        Assert.False(scene.Check());

        var sparks = new SceneObject(scene.World, "Sparks").AddComponent<ParticleSystem>();
        sparks.Emit(3);
        // Asked twice because a single change would be settled by the second check, whereas live
        // particles must force a redraw on both.
        Assert.False(scene.Check());
        Assert.False(scene.Check());
    }

    private sealed class Scene
    {
        private readonly SceneRenderList list = new();

        public Scene()
        {
            World = new World();
            Camera = new SceneObject(World, "Camera").AddComponent<Camera>();
            Camera.TargetTexture = new RenderTexture(64, 64);
            Mesh = Shapes.Box(1f);
            Material = new Material("Item");
            Item = new SceneObject(World, "Item");
            // An unrotated camera looks along +z, so this puts the box five units in front of it.
            Item.Transform.Position = new Vector3(0, 0, 5);
            Item.AddComponent<MeshFilter>().SharedMesh = Mesh;
            Item.AddComponent<MeshRenderer>().SharedMaterial = Material;
        }

        public World World { get; }

        public Camera Camera { get; }

        public SceneObject Item { get; }

        public Mesh Mesh { get; }

        public Material Material { get; }

        public TargetSnapshot Snapshot { get; } = new();

        /// <summary>One frame's check: true when the picture from the last drawn frame still holds.</summary>
        public bool Check()
        {
            list.Build(World, Camera.Transform.Position, Camera.CullingMask);
            // Size and lighting are the same on every call, so they cannot cause a redraw. Begin
            // has to come before the items are added, and Unchanged gives its verdict after the
            // last one.
            Snapshot.Begin(Camera, 64, 64, SceneLighting.WarmRoom);
            for (var i = 0; i < list.Opaque.Count; i++)
                Snapshot.Add(list.Opaque[i]);
            for (var i = 0; i < list.Transparent.Count; i++)
                Snapshot.Add(list.Transparent[i]);
            return Snapshot.Unchanged();
        }
    }
}
