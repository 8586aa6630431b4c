/*
 * Exercises prefab templates from both sources: JSON files under the content root and builder
 * functions registered in code. The constructor points a headless world's resources at a temporary
 * folder and registers this assembly's components, which has to happen before a file naming
 * Configured is instantiated. Each test then asks Resources.Instantiate for a path and inspects
 * the copy, or the null result and the line left in the memory log. Configured is the probe: its
 * fields cover the value kinds a file can set, and it counts its own Awake calls.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Resources.Prefabs;

namespace Vorlane.Engine.Tests.Resources;

public sealed class PrefabFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// folder, log and world.
    /// </summary>
    private readonly string content = Directory.CreateTempSubdirectory("vorlane-prefabs-").FullName;
    private readonly MemoryLogSink log = new();
    private readonly HeadlessHost host;

    public PrefabFileTests()
    {
        // The memory sink keeps the log lines, which is how the tests see why a template was
        // refused.
        host = new HeadlessHost(new World(new Logger(() => 0, LogLevel.Debug, log)));
        host.World.Resources.ContentRoot = content;
        PrefabResources.Register(host.World);
        // The template files below name this assembly's own component.
        ComponentTypes.Register(typeof(PrefabFileTests).Assembly);
    }

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Fact]
    public void ComponentNamesAreFoundByFullOrShortName()
    {
        Assert.Equal(typeof(Configured), ComponentTypes.Resolve(typeof(Configured).FullName!));
        Assert.Equal(typeof(Transform), ComponentTypes.Resolve("Transform"));
        Assert.Equal(typeof(Transform), ComponentTypes.Resolve("Vorlane.Engine.Core.Transform"));
        // Unknown names, types that are no components and abstract components are not found.
        Assert.Null(ComponentTypes.Resolve("NoSuchComponent"));
        Assert.Null(ComponentTypes.Resolve("System.String"));
        Assert.Null(ComponentTypes.Resolve("Behaviour"));
    }

    [Fact]
    public void TemplateFileBuildsObjectsWithFieldsAndInnerReferencesAndCopiesStartFresh()
    {
        var root = new PrefabNode { Name = "Shelf", Scale = new Vector3(2, 2, 2) };
        var board = root.Child("Board");
        board.Position = new Vector3(0, 1, 0);
        board.Rotation = new Vector3(0, 90, 0);
        // Enums are written by member name, vectors and object references through PrefabValues.
        // "Hidden" reaches the private field hidden, so the match does not depend on the case of
        // the first letter.
        root.Add<Configured>(new JsonObject
        {
            ["Count"] = 3,
            ["Kind"] = "Deep",
            ["Offset"] = PrefabValues.Vector(new Vector3(1, 2, 3)),
            ["Names"] = new JsonArray("a", "b"),
            ["Target"] = PrefabValues.Object("Board"),
            ["Hidden"] = 7,
            ["Friends"] = new JsonArray(PrefabValues.Object("Board"), PrefabValues.Object("")),
        });
        PrefabFile.Write(Path.Combine(content, "Prefabs", "Shelf" + PrefabFile.Extension), root);

        var parent = new SceneObject(host.World, "parent");
        var copy = host.World.Resources.Instantiate("Prefabs/Shelf", parent.Transform);
        // On failure the assertion message carries the whole log, since Instantiate itself returns
        // nothing but null.
        Assert.True(copy is not null, string.Join("\n", log.Lines));
        var configured = copy.GetComponent<Configured>()!;

        Assert.Equal(3, configured.Count);
        Assert.Equal(Depth.Deep, configured.Kind);
        Assert.Equal(new Vector3(1, 2, 3), configured.Offset);
        Assert.Equal(["a", "b"], configured.Names);
        Assert.Equal(7, configured.HiddenValue);
        // The reference must lead to the Board inside this copy. One that still pointed into the
        // template would fail here.
        Assert.Same(copy.Transform.Find("Board")!.SceneObject, configured.Target);
        // The order of the array is kept, and the second reference resolves to the root of the
        // copy itself.
        Assert.Equal([configured.Target!, copy], configured.Friends);
        Assert.Equal(new Vector3(2, 2, 2), copy.Transform.LocalScale);
        Assert.Equal(90f, configured.Target!.Transform.LocalEulerAngles.Y, 0.01f);
        // Awake has run once on the copy. A wake-up of the template carried over into the copy's
        // state would raise the count.
        Assert.Equal(1, configured.Awakened);
        Assert.Same(parent.Transform, copy.Transform.Parent);
    }

    /// <summary>
    /// The cases cover an unknown component type, a value of the wrong kind, a reference to an
    /// object that does not exist, a vector with two numbers instead of three, and text that is not
    /// JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"name\":\"x\",\"components\":[{\"type\":\"NoSuchComponent\"}]}", "no component type 'NoSuchComponent'")]
    [InlineData("{\"name\":\"x\",\"components\":[{\"type\":\"Configured\",\"fields\":{\"Count\":\"many\"}}]}", "Configured.Count")]
    [InlineData("{\"name\":\"x\",\"components\":[{\"type\":\"Configured\",\"fields\":{\"Target\":\"@obj:Missing\"}}]}", "no object 'Missing'")]
    [InlineData("{\"name\":\"x\",\"position\":[1,2]}", "array of three numbers")]
    [InlineData("not json", "Broken")]
    public void BrokenTemplateFileIsReportedAndAnsweredWithNothing(string text, string expected)
    {
        Directory.CreateDirectory(Path.Combine(content, "Prefabs"));
        File.WriteAllText(Path.Combine(content, "Prefabs", "Broken" + PrefabFile.Extension), text);

        Assert.Null(host.World.Resources.Instantiate("Prefabs/Broken"));
        // A single log line has to hold both the resource path and the cause, so the reader can
        // tell which file to mend.
        Assert.Contains(log.Lines, line => line.Contains("Prefabs/Broken", StringComparison.Ordinal) && line.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void BuilderTemplatesDoNotWakeUntilCopied()
    {
        host.World.Resources.RegisterTemplate("Prefabs/Coded", w =>
        {
            var obj = new SceneObject(w, "coded");
            // Count is set after AddComponent, on the template's own component, so the copy can
            // show 5 only if field values are carried over.
            obj.AddComponent<Configured>().Count = 5;
            return obj;
        });

        var copy = host.World.Resources.Instantiate("Prefabs/Coded")!;
        Assert.Equal(5, copy.GetComponent<Configured>()!.Count);
        Assert.Equal(1, copy.GetComponent<Configured>()!.Awakened);
        // A path with neither a builder nor a file gives null and a log line instead of an
        // exception.
        Assert.Null(host.World.Resources.Instantiate("Prefabs/Nothing"));
        Assert.Contains(log.Lines, line => line.Contains("resource not found: Prefabs/Nothing", StringComparison.Ordinal));
    }

    public enum Depth
    {
        Shallow,
        Deep,
    }

    // The template file sets these fields by reflection, which the compiler cannot see.
#pragma warning disable CS0649
    private sealed class Configured : Behaviour
    {
        public int Count;
        public Depth Kind;
        public Vector3 Offset;
        public List<string> Names = new();
        public SceneObject? Target;
        public List<SceneObject> Friends = new();

        /// <summary>
        /// The attribute marks a private field as one that a template file may set.
        /// </summary>
        [Authored]
        private int hidden;

        public int HiddenValue => hidden;

        /// <summary>
        /// Counts the Awake calls seen by this instance, so a copy that woke normally shows 1.
        /// </summary>
        public int Awakened { get; private set; }

        protected internal override void Awake() => Awakened++;
    }
#pragma warning restore CS0649
}
