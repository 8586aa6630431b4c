using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.UI;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow;

// The basket row is drawn by its own camera into a picture of the screen's size, shown in the HUD by basketTex.
public sealed partial class GameManager
{
    /// <summary>Where the scene's basket camera stands from the row, for levels that bring no camera of their own.</summary>
    public static readonly Vector3 BasketCameraOffset = new(0f, 4f, -32f);

    /// <summary>The scene's basket camera; a level with its own leaves it switched off.</summary>
    public Camera? basketCamera;

    private RenderTexture? basketTarget;

    /// <summary>The picture the basket camera draws into.</summary>
    public RenderTexture? BasketTarget => basketTarget;

    /// <summary>The camera that draws the baskets of the built level.</summary>
    public Camera? BasketViewCamera => levelController?.basketController?.basketCamera;

    private void ShowBasketView()
    {
        var row = levelController?.basketController;
        if (row is null)
        {
            return;
        }

        if (row.basketCamera is null && basketCamera is not null)
        {
            var holder = levelController!.Transform.Find(LevelController.BasketName) ?? row.Transform;
            basketCamera.Transform.SetParent(holder, keepWorld: false);
            basketCamera.Transform.LocalPosition = BasketCameraOffset;
            basketCamera.Depth = -1f;
            row.basketCamera = basketCamera;
        }

        var viewer = row.basketCamera;
        if (viewer is null)
        {
            return;
        }

        var screen = Screen.Of(World);
        basketTarget = new RenderTexture(screen.Width, screen.Height, "BasketView");
        viewer.TargetTexture = basketTarget;
        viewer.ClearFlags = CameraClearFlags.SolidColor;
        viewer.BackgroundColor = Vector4.Zero;
        viewer.SceneObject.SetActive(true);
        if (basketTex is null)
        {
            return;
        }

        var picture = basketTex.GetComponent<RawImage>() ?? basketTex.AddComponent<RawImage>();
        picture.Texture = basketTarget;
        var input = basketTex.GetComponent<BasketViewInput>() ?? basketTex.AddComponent<BasketViewInput>();
        input.Show(viewer, row.baskets);
        (basketTex.GetComponent<RowScrollHints>() ?? basketTex.AddComponent<RowScrollHints>()).Show(row);
        basketTex.SetActive(true);
    }
}
