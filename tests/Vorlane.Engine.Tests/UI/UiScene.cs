using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.UI;

namespace Vorlane.Engine.Tests.UI;

/// <summary>A headless world with one canvas and helpers to hang elements on it.</summary>
internal sealed class UiScene
{
    public UiScene(int screenWidth = 540, int screenHeight = 1080)
    {
        Host = new HeadlessHost();
        Vorlane.Engine.Cameras.Screen.Of(World).SetSize(screenWidth, screenHeight);
        Canvas = NewCanvas("Canvas", 0);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Canvas Canvas { get; }

    public Canvas NewCanvas(string name, int sortingOrder)
    {
        var canvas = new SceneObject(World, name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element with anchors together at the parent's centre, centred pivot, placed by position and size.</summary>
    public T Add<T>(string name, Vector2 position, Vector2 size, Component? parent = null) where T : Component, new()
    {
        var obj = new SceneObject(World, name);
        obj.Transform.SetParent((parent ?? Canvas).Transform, keepWorld: false);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return typeof(T) == typeof(UiRect) ? (T)(Component)rect : obj.AddComponent<T>();
    }

    public UiDrawList Draw()
    {
        var list = new UiDrawList();
        list.Build(World);
        return list;
    }
}
