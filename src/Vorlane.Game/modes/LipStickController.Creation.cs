using Vorlane.Game.Shell;

namespace Vorlane.Game.Modes;

// What the scene does when it is made, and at its first frame the level start that finds what is out of place.
public sealed partial class LipStickController
{
    // The lipsticks are counted at the first frame; the bar starts empty.
    protected override float CreationTotal => 0f;

    // The table is authored with the stage; only the HUD parts it has no use for go.
    protected override void BuildMode() => HideUnusedHud();

    protected override void ReadModeProfile() => needGuide = World.Store.GetInt(LipstickGuide, 0) == 0;

    // On the first visit the guide hand comes with the tap that starts play.
    protected override void OnPlayStarted()
    {
        if (needGuide)
        {
            StartGuide();
        }
    }

    // The level start: every lipstick bound, given its row, and counted when it is out of place.
    protected override void Start()
    {
        lipsticks.Clear();
        total = 0f;
        foreach (var child in lipstickNode?.Children ?? [])
        {
            if (child.SceneObject.GetComponent<LipStick>() is not { } stick)
            {
                continue;
            }

            if (stick.uguiEvent is { } touch)
            {
                touch.onPointerClick += OnSelect;
            }

            var row = (int)stick.color;
            if (row >= 0 && row < pos.Count)
            {
                stick.SetDefaultPos(pos[row]);
            }
            else
            {
                World.Log.Error($"lipstick level: no home row is set for the colour {stick.color}");
            }

            if (!stick.CheckCorrect())
            {
                total++;
            }

            lipsticks.Add(stick);
        }

        Bar.Init(total);
        if (needGuide && !GuideFits())
        {
            // A guided swap that cannot be done would hold every tap back for good.
            World.Log.Warning("lipstick level: the guided swap needs the red 4 and the green 2 out of place; the level runs unguided");
            needGuide = false;
            finger?.HideFinger();
        }
    }
}
