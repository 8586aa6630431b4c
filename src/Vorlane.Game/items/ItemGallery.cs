/*
 * Lays out the items table as pages of models for looking over, and keeps text labels pinned to
 * them on screen. Awake loads the kinds, builds camera, lights and canvas, then shows page 0; that
 * order matters because ShowPage needs both the kinds and the canvas. ShowPage discards the old
 * page and rebuilds models and labels, recording each label's point in gallery space. LateUpdate
 * then reframes the camera and projects those points onto the canvas, so labels get their
 * positions there and not when they are made.
 */
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.UI;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Items;

/// <summary>
/// A review scene of the item content: a page of kinds at a time, one row per kind with its placed look, its basket
/// objects 1 to 4, its red preview and its skins, under a camera and warm lights, labelled. Left and right (or the
/// page keys, or the mouse wheel) turn the pages.
/// </summary>
public sealed class ItemGallery : Behaviour
{
    public const string SceneName = "ItemGallery";
    public const int RowsPerPage = 5;
    /// <summary>
    /// Column 0 is the placed look, 1 to 4 the basket variants, 5 the red preview and 6 to 9 the
    /// skins. Headers must have at least this many entries, since ShowPage indexes it by column.
    /// </summary>
    public const int Columns = 10;

    private const float ColumnPitch = 3.4f;
    private const float RowPitch = 3.8f;
    /// <summary>
    /// Downward tilt of the camera in degrees; FrameCamera only moves the camera and keeps this
    /// angle.
    /// </summary>
    private const float Pitch = 34f;
    private const string BasketPath = "Prefabs/BasketItems/";

    private static readonly string[] Headers = ["placed", "1", "2", "3", "4", "red", "skin 1", "skin 2", "skin 3", "skin 4"];

    private readonly List<ItemsTemplate> kinds = new();
    /// <summary>
    /// Each label with its anchor point in the gallery's local space. The labels hang under the
    /// canvas, not under the page, so ShowPage has to destroy them separately.
    /// </summary>
    private readonly List<(Text Label, Vector3 At)> labels = new();
    private Camera? view;
    private Canvas? canvas;
    private Text? title;
    private SceneObject? page;

    /// <summary>The page shown, from 0.</summary>
    public int Page { get; private set; }

    /// <summary>
    /// Rounds up: 10 kinds give 14 / 5 = 2 pages and 11 give 15 / 5 = 3. The floor of 1 keeps the
    /// remainder in ShowPage from dividing by zero when the table is empty.
    /// </summary>
    public int PageCount => Math.Max(1, (kinds.Count + RowsPerPage - 1) / RowsPerPage);

    /// <summary>The kinds laid out on the current page, top row first.</summary>
    public IReadOnlyList<string> KindsShown { get; private set; } = [];

    public static void Build(World world) => new SceneObject(world, SceneName).AddComponent<ItemGallery>();

    public void ShowPage(int index)
    {
        // Wraps in both directions. C# remainders keep the sign, so with 3 pages index -1 gives
        // -1, then 2 after adding 3; index 3 gives 0.
        Page = ((index % PageCount) + PageCount) % PageCount;
        if (page is not null)
        {
            SceneObject.DestroyImmediate(page);
        }

        foreach (var (label, _) in labels)
        {
            SceneObject.DestroyImmediate(label.SceneObject);
        }

        // LateUpdate walks this list, so the destroyed labels must leave it before new ones are
        // added.
        labels.Clear();
        page = new SceneObject(World, "Page");
        page.Transform.SetParent(Transform, keepWorld: false);
        var shown = kinds.Skip(Page * RowsPerPage).Take(RowsPerPage).ToList();
        // Set before the title is written, and FrameCamera takes its row count from here, so a
        // short last page is framed more closely.
        KindsShown = shown.Select(k => k.key).ToList();
        for (var column = 0; column < Columns; column++)
        {
            AddLabel(Headers[column], new Vector3(column * ColumnPitch, RowPitch * 0.62f, 0f), TextAlignment.MiddleCenter);
        }

        for (var row = 0; row < shown.Count; row++)
        {
            AddRow(shown[row], row);
        }

        if (title is not null)
        {
            title.Value = $"Items  {Page + 1} / {PageCount}   ({string.Join(", ", KindsShown)})   left / right to turn";
        }
    }

    protected override void Awake()
    {
        LoadKinds();
        BuildStage();
        ShowPage(0);
    }

    protected override void Update()
    {
        var input = PointerInput.Of(World);
        // Scrolling down turns forward. Forward is tested first and wins if both directions arrive
        // in one frame, so a frame turns one page at most.
        if (input.WasKeyPressed(Key.Right) || input.WasKeyPressed(Key.PageDown) || input.ScrollDelta.Y < 0f)
        {
            ShowPage(Page + 1);
        }
        else if (input.WasKeyPressed(Key.Left) || input.WasKeyPressed(Key.PageUp) || input.ScrollDelta.Y > 0f)
        {
            ShowPage(Page - 1);
        }
    }

    protected override void LateUpdate()
    {
        if (view is null || canvas is null)
        {
            return;
        }

        // The camera must be placed before the projection below, or the labels would trail it by a
        // frame. Doing this every frame also follows changes of the screen's shape.
        FrameCamera(view);
        foreach (var (label, at) in labels)
        {
            var screen = view.WorldToScreenPoint(Transform.TransformPoint(at));
            label.Rect.AnchoredPosition = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        }
    }

    private void LoadKinds()
    {
        var resources = World.Resources;
        if (!resources.TryLoad<ItemsTemplateData>(ItemsTemplateData.ResourcePath, out var table))
        {
            // Run on its own, the scene may come before the shell has taught the store to read tables.
            ConfigLoaders.Register(resources);
            table = resources.Load<ItemsTemplateData>(ItemsTemplateData.ResourcePath);
        }

        // A missing table or missing rows count as empty: the error is logged and the gallery
        // still opens, with one blank page.
        kinds.AddRange(table?.data ?? []);
        if (kinds.Count == 0)
        {
            World.Log.Error("item gallery: the items table has no rows");
        }
    }

    private void BuildStage()
    {
        var cameraObject = new SceneObject(World, "Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(Transform, keepWorld: false);
        view = cameraObject.AddComponent<Camera>();
        view.FocalLength = 35f;
        view.FarClip = 400f;
        view.BackgroundColor = new Vector4(0.96f, 0.93f, 0.95f, 1f);
        cameraObject.Transform.LocalEulerAngles = new Vector3(Pitch, 0f, 0f);

        // The warm room light of the levels, so colours show as they will in play.
        AddLight("Key Light", new Vector3(40f, -30f, 0f), new Color(1f, 0.87f, 0.7f), 0.78f);
        AddLight("Fill Light", new Vector3(20f, 50f, 0f), new Color(0.67f, 0.78f, 1f), 0.18f);

        canvas = new SceneObject(World, "Labels").AddComponent<Canvas>();
        canvas.Transform.SetParent(Transform, keepWorld: false);
        title = NewText("Title", 38f, TextAlignment.UpperLeft);
        title.Rect.AnchorMin = new Vector2(0f, 1f);
        title.Rect.AnchorMax = new Vector2(1f, 1f);
        title.Rect.Pivot = new Vector2(0f, 1f);
        // With the anchors stretched across the top, the width is the canvas width less 60,
        // leaving 30 on each side.
        title.Rect.SizeDelta = new Vector2(-60f, 120f);
        title.Rect.AnchoredPosition = new Vector2(30f, -20f);
    }

    private void AddLight(string name, Vector3 angles, Color color, float intensity)
    {
        var lightObject = new SceneObject(World, name);
        lightObject.Transform.SetParent(Transform, keepWorld: false);
        lightObject.Transform.LocalEulerAngles = angles;
        var light = lightObject.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
    }

    private void AddRow(ItemsTemplate kind, int row)
    {
        var y = -row * RowPitch;
        AddLabel($"{kind.key}\n{kind.Length}\u00d7{kind.Width}\u00d7{kind.Height}", new Vector3(-ColumnPitch * 0.62f, y, 0f), TextAlignment.MiddleRight);
        // The folder and key are joined with nothing between them, so ItemPath and RedPath must
        // carry their own trailing separator.
        Place(kind.ItemPath + kind.key, 0, y);
        for (var variant = 1; variant <= 4; variant++)
        {
            Place($"{BasketPath}{kind.key}/{variant}", variant, y);
        }

        Place(kind.RedPath + kind.key + "Red", 5, y);
        // Columns - 6 leaves four skin columns: a kind with 6 skins shows the first 4, and one
        // with 0 shows none. Skin 1 lands in column 6.
        for (var skin = 1; skin <= Math.Min(kind.Skin, Columns - 6); skin++)
        {
            Place($"{kind.ItemPath}{kind.key}_{skin}", 5 + skin, y);
        }
    }

    /// <summary>
    /// Needs the page object to exist. A template that can't be built leaves its cell blank, and
    /// the rest of the row goes on.
    /// </summary>
    private void Place(string path, int column, float y)
    {
        var visual = ItemGalleryVisuals.Build(World, path, page!.Transform);
        if (visual is not null)
        {
            visual.Transform.LocalPosition = new Vector3(column * ColumnPitch, y, 0f);
        }
    }

    private void AddLabel(string text, Vector3 at, TextAlignment alignment)
    {
        var label = NewText("Label", 30f, alignment);
        label.Value = text;
        // Anchored to the canvas's corner, so the position LateUpdate takes from ScreenToCanvas
        // can be used unchanged.
        label.Rect.AnchorMin = Vector2.Zero;
        label.Rect.AnchorMax = Vector2.Zero;
        label.Rect.SizeDelta = new Vector2(320f, 90f);
        label.Rect.Pivot = alignment == TextAlignment.MiddleRight ? new Vector2(1f, 0.5f) : new Vector2(0.5f, 0.5f);
        labels.Add((label, at));
    }

    private Text NewText(string name, float size, TextAlignment alignment)
    {
        var textObject = new SceneObject(World, name);
        textObject.Transform.SetParent(canvas!.Transform, keepWorld: false);
        textObject.AddComponent<UiRect>();
        var text = textObject.AddComponent<Text>();
        text.FontSize = size;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        text.Color = new Vector4(0.36f, 0.27f, 0.36f, 1f);
        return text;
    }

    // Backs the camera off along its view until the whole page, labels included, fits the screen's shape.
    private void FrameCamera(Camera camera)
    {
        // Counts an empty page as one row, which keeps the bottom edge below the top.
        var rows = Math.Max(1, KindsShown.Count);
        var left = -ColumnPitch * 1.3f;
        var right = Columns * ColumnPitch;
        var top = RowPitch * 0.8f;
        var bottom = -(rows - 0.5f) * RowPitch;
        var centre = Transform.TransformPoint(new Vector3((left + right) / 2f, (top + bottom) / 2f, 0f));
        // Dividing by 360 rather than 180 halves the angle while turning it into radians: 60
        // degrees gives tan 30, about 0.577.
        var tanHalf = MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));
        // Takes the larger of the distances needed for height and width, plus 12 percent. Five
        // rows span 20.14 by 38.42 units; at 16:9 the halves compare as 10.07 and 19.21 / 1.78 =
        // 10.8, so the width decides.
        var distance = MathF.Max((top - bottom) / 2f / tanHalf, (right - left) / 2f / (tanHalf * camera.Aspect)) * 1.12f;
        camera.Transform.Position = centre - (camera.Transform.Forward * distance);
    }
}
