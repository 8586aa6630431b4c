/*
 * Assembles the loading screen's object tree in code and returns the Loading component that runs
 * it. The pictures come from the world's resources by the paths LoadingArt.Register puts there, so
 * that registration has to come before Build. The tree is put together first, then the root is
 * switched off while Loading gets its references, and switching it on again lets Loading start its
 * routine.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.UI;

namespace Vorlane.Game.Shell;

/// <summary>Builds the loading screen of the application scene: backdrop, logo with the title, and the bar.</summary>
internal static class LoadingScreen
{
    public static Loading Build(World world)
    {
        var root = new SceneObject(world, "Loading");
        root.AddComponent<Canvas>();
        root.AddComponent<UiRect>();

        var background = UiBuild.Stretched(root, "background").SceneObject.AddComponent<Image>();
        // The picture is only 180 by 360 pixels and is stretched over the root; its soft gradient
        // and bubbles bear the enlargement.
        background.Sprite = world.Resources.Load<Sprite>(LoadingArt.BackgroundPath);
        background.RaycastTarget = false;

        var logoRect = UiBuild.Rect(root, "logo", new Vector2(0.5f, 0.5f), new Vector2(0, 300), new Vector2(620, 620));
        var logo = logoRect.SceneObject.AddComponent<Image>();
        logo.Sprite = world.Resources.Load<Sprite>(LoadingArt.LogoPath);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        var title = UiBuild.Rect(logoRect.SceneObject, "title", new Vector2(0.5f, 0f), new Vector2(0, -20), new Vector2(1000, 180), new Vector2(0.5f, 1f));
        UiBuild.Label(title, Common.DisplayName, 150, LoadingArt.TitleColor, TextAlignment.MiddleCenter);
        // Hidden until Loading.OnEnable switches it on through the logo reference; the title is
        // its child and appears with it.
        logoRect.SceneObject.SetActive(false);

        var tip = UiBuild.Rect(root, "tip", new Vector2(0.5f, 0f), new Vector2(0, 530), new Vector2(1000, 80));
        UiBuild.Label(tip, "Tidying up the wardrobes…", 46, LoadingArt.TitleColor with { W = 0.75f }, TextAlignment.MiddleCenter);

        var barBack = UiBuild.Rect(root, "bar_back", new Vector2(0.5f, 0f), new Vector2(0, 430), new Vector2(LoadingArt.BarWidth, LoadingArt.BarHeight));
        var back = barBack.SceneObject.AddComponent<Image>();
        back.Sprite = world.Resources.Load<Sprite>(LoadingArt.BarBackPath);
        back.RaycastTarget = false;
        // A child of the bar back, so it moves with it and is drawn inside its border.
        var barRect = UiBuild.Rect(barBack.SceneObject, "bar", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(LoadingArt.FillWidth, LoadingArt.FillHeight));
        var bar = barRect.SceneObject.AddComponent<Image>();
        bar.Sprite = world.Resources.Load<Sprite>(LoadingArt.BarFillPath);
        bar.FillMethod = ImageFillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        // Starts empty; Loading.Run then reports progress in steps of 0.2, 0.7 and 1.
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;

        var agetip = UiBuild.Rect(root, "agetip", new Vector2(1f, 0f), new Vector2(-40, 40), new Vector2(360, 60), new Vector2(1f, 0f));
        UiBuild.Label(agetip, "Ages 4+", 36, LoadingArt.TitleColor with { W = 0.6f }, TextAlignment.LowerRight);
        var maker = UiBuild.Rect(root, "logo_fk", new Vector2(0f, 0f), new Vector2(40, 40), new Vector2(500, 60), new Vector2(0f, 0f));
        UiBuild.Label(maker, "a cosy wardrobe puzzle", 36, LoadingArt.TitleColor with { W = 0.6f }, TextAlignment.LowerLeft);

        // The screen wakes only once its parts are wired, as an authored one would.
        root.SetActive(false);
        // Loading.OnEnable does its work once, guarded by its started flag. Were the root active
        // here, it could run with logo still null, and enabling it again later would not repeat
        // the step that shows the logo.
        var loading = root.AddComponent<Loading>();
        loading.bar = bar;
        loading.logo = logoRect.SceneObject;
        loading.agetip = agetip.SceneObject;
        loading.logo_fk = maker.SceneObject;
        root.SetActive(true);
        return loading;
    }
}
