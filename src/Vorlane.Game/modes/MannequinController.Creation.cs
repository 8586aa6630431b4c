using System.Collections;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Routines;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Items;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Modes;

// The play area the scene binds when it is made: the basket picture, the basket row and the mannequins.
public sealed partial class MannequinController
{
    private RenderTexture? basketTarget;

    /// <summary>The picture the basket camera draws into.</summary>
    public RenderTexture? BasketTarget => basketTarget;

    protected override float CreationTotal => total;

    // The baskets are bound before the mannequins: the row's pieces make the total.
    protected override void BuildMode()
    {
        ShowBasketView();
        BindBaskets();
        BindMannequins();
    }

    // The baskets are drawn by their own camera into a picture of the screen's size, as in the wardrobe levels.
    private void ShowBasketView()
    {
        if (basketCamera is null)
        {
            return;
        }

        var screen = Screen.Of(World);
        basketTarget = new RenderTexture(screen.Width, screen.Height, "BasketView");
        basketCamera.TargetTexture = basketTarget;
        basketCamera.ClearFlags = CameraClearFlags.SolidColor;
        basketCamera.BackgroundColor = Vector4.Zero;
        basketCamera.SceneObject.SetActive(true);
        if (SceneHud?.basketTex is not { } picture)
        {
            return;
        }

        (picture.GetComponent<RawImage>() ?? picture.AddComponent<RawImage>()).Texture = basketTarget;
        picture.SetActive(true);
    }

    // Every piece counts one: the kinds' weights are not used here.
    private void BindBaskets()
    {
        baskets.Clear();
        total = 0f;
        if (basketNode is null)
        {
            return;
        }

        var angles = basketCamera?.Transform.LocalEulerAngles ?? Vector3.Zero;
        foreach (var child in basketNode.Children)
        {
            if (child.SceneObject.GetComponent<ItemBasket>() is not { } basket)
            {
                continue;
            }

            if (basket.uguiEvent is { } touch)
            {
                touch.onPointerDown += OnPointerDownBasket;
                touch.onBeginDrag += OnDragBasket;
                touch.onDrag += OnDragBasket;
                touch.onPointerClick += OnPointerClickBasket;
            }

            basket.Init(angles, true);
            total += basket.LastCount;
            baskets.Add(basket);
        }

        if (SceneHud?.basketTex is { } view && basketCamera is not null)
        {
            (view.GetComponent<BasketViewInput>() ?? view.AddComponent<BasketViewInput>()).Show(basketCamera, baskets);
        }
    }

    private void BindMannequins()
    {
        manikins.Clear();
        if (manikinNode is not null)
        {
            foreach (var child in manikinNode.Children)
            {
                if (child.SceneObject.GetComponent<Mannequin>() is { } mannequin)
                {
                    Bind(mannequin.uguiEvent);
                    manikins.Add(mannequin);
                }
            }
        }

        Bind(board);
    }

    private void Bind(UGUIEvent? touch)
    {
        if (touch is null)
        {
            return;
        }

        touch.onPointerDown += OnPointerDown;
        touch.onBeginDrag += OnDrag;
        touch.onDrag += OnDrag;
        touch.onPointerClick += OnPointerClick;
    }
}
