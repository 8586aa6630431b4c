using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;

namespace Vorlane.Game.Flow;

public sealed partial class GameManager
{
    public enum GuideStep
    {
        None = 0,
        Step1 = 1,
        Step2 = 2,
        Step3 = 3,
        Step4 = 4,
        Step5 = 5,
        Step6 = 6,
        Step7 = 7,
        Step8 = 8,
        Step9 = 9,
        Step10 = 10,
    }

    public static bool needGuide
    {
        get => Run.needGuide;
        set => Run.needGuide = value;
    }

    public static GuideStep step
    {
        get => Run.step;
        set => Run.step = value;
    }

    /// <summary>The guide hand; made only while guidance runs.</summary>
    public Finger? finger;

    /// <summary>Guidance counts as running up to Step9; at Step10 it has done its teaching.</summary>
    public static bool GuidanceRunning => needGuide && step <= GuideStep.Step9;

    public static void SetStep(GuideStep guideStep)
    {
        World.Current.Log.For("guide").Error("开启新手引导步骤:" + guideStep);
        Instance?.finger?.HideFinger();
        step = guideStep;
    }

    /// <summary>Ends the current step with its log line and starts <paramref name="next"/>.</summary>
    public static void EndStep(GuideStep next)
    {
        World.Current.Log.For("guide").Error("结束新手引导步骤:" + step);
        SetStep(next);
    }
}
