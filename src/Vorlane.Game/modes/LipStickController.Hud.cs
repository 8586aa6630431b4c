using Vorlane.Engine.Core;

namespace Vorlane.Game.Modes;

// The HUD beyond the shared one: the stars stand lower and the skip offer waits for a quarter of the
// lipsticks. There is no undo button, finish button, basket row or task timer.
public sealed partial class LipStickController
{
    // The plain money effect is doubled, as in the wardrobe levels (the mannequin level draws it smaller).
    public LipStickController()
        : base(SpecialKey, "the lipstick level", new BonusHudLook(Star1Height, Star2Height, Star3Height, SkipOfferBelow: Star1Height))
    {
    }

    // The guide hand goes with the rest of the HUD.
    protected override void HideForSuccess()
    {
        HideUI();
        finger?.HideFinger();
    }

    private void HideUnusedHud()
    {
        foreach (var part in new Component?[] { SceneHud?.revert, SceneHud?.finish, SceneHud?.timer })
        {
            part?.SceneObject.SetActive(false);
        }

        SceneHud?.basketTex?.SetActive(false);
    }
}
