using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Items;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Modes;

/// <summary>
/// One dress form of the mannequin level. It wears at most one underpants and one underwear at a time, each
/// with the basket and the basket object it came from, so undressing puts that very object back.
/// </summary>
public sealed class Mannequin : Behaviour
{
    public const string UnderpantsPrefix = "Underpants_";
    public const string UnderwearPrefix = "Underwear_";
    public const string MaterialSuffix = "_mat";
    public const string DressSound = "SFX:currency";

    /// <summary>The mannequin's input; the controller binds it.</summary>
    public UGUIEvent? uguiEvent;

    public MeshRenderer? underpants;
    public MeshRenderer? underwear_1;
    public MeshRenderer? underwear_2;

    private bool underpantsShowed;
    private ItemBasket? underpantsBasket;
    private SceneObject? underpantsObj;
    private bool underwearShowed;
    private ItemBasket? underwearBasket;
    private SceneObject? underwearObj;

    public bool UnderpantsShowed => underpantsShowed;

    public bool UnderwearShowed => underwearShowed;

    /// <summary>The basket object taken out for the worn underpants.</summary>
    public SceneObject? UnderpantsObject => underpantsObj;

    public SceneObject? UnderwearObject => underwearObj;

    /// <summary>Dresses with the basket's kind; kinds other than underwear and underpants do nothing.</summary>
    public void Show(ItemBasket basket)
    {
        switch (basket.type)
        {
            case ItemType.Underwear:
                ShowUnderwear(basket);
                break;
            case ItemType.Underpants:
                ShowUnderpants(basket);
                break;
        }
    }

    public void ShowUnderpants(ItemBasket basket)
    {
        if (underpantsShowed || underpants is null || !basket.ItemEnoughToPlace())
        {
            return;
        }

        underpantsBasket = basket;
        underpantsObj = basket.PlaceItem(null);
        Wear();
        underpantsShowed = true;
        PutOn(underpants, UnderpantsPrefix, underpantsObj);
    }

    public void ShowUnderwear(ItemBasket basket)
    {
        if (underwearShowed || underwear_1 is null || underwear_2 is null || !basket.ItemEnoughToPlace())
        {
            return;
        }

        underwearBasket = basket;
        underwearObj = basket.PlaceItem(null);
        Wear();
        underwearShowed = true;
        PutOn(underwear_1, UnderwearPrefix, underwearObj);
    }

    public void HideUnderpants()
    {
        if (!underpantsShowed)
        {
            return;
        }

        TakeOff();
        underpantsShowed = false;
        if (underpantsObj is not null)
        {
            underpantsBasket?.RevertItem(underpantsObj);
        }

        underpantsObj = null;
        underpantsBasket = null;
        Utils.ActiveObj(underpants?.SceneObject, false);
    }

    public void HideUnderwear()
    {
        if (!underwearShowed)
        {
            return;
        }

        TakeOff();
        underwearShowed = false;
        if (underwearObj is not null)
        {
            underwearBasket?.RevertItem(underwearObj);
        }

        underwearObj = null;
        underwearBasket = null;
        Utils.ActiveObj(underwear_1?.SceneObject, false);
        Utils.ActiveObj(underwear_2?.SceneObject, false);
    }

    public void Hide()
    {
        HideUnderpants();
        HideUnderwear();
    }

    // The sound plays for every piece, even in a quick swipe: no tenth-of-a-second limit here.
    private static void Wear()
    {
        Flow.GameManager.PlaySound(DressSound);
        MannequinController.Instance?.ChangeProgress(1f);
    }

    private static void TakeOff()
    {
        Flow.GameManager.PlaySound(DressSound);
        MannequinController.Instance?.ChangeProgress(-1f);
    }

    // The piece takes the look of the basket object it came from: its table record names the material's stem.
    private void PutOn(MeshRenderer piece, string prefix, SceneObject? taken)
    {
        var key = prefix + taken?.Name;
        var record = SpecialTemplate1Data.Instance?.Tem(key);
        if (record is null)
        {
            World.Log.For("modes").Error("no special record " + key);
        }
        else if (Utils.LoadAssetByRelativePath<Material>(record.path + MaterialSuffix) is { } material)
        {
            piece.SharedMaterial = material;
        }

        piece.SceneObject.SetActive(true);
    }
}
