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

    public static bool needGuide;

    public static GuideStep step = GuideStep.None;

    /// <summary>The guide hand; made only while guidance runs.</summary>
    public Finger? finger;

    /// <summary>Guidance counts as running up to Step9; at Step10 it has done its teaching.</summary>
    public static bool GuidanceRunning => needGuide && step <= GuideStep.Step9;

    public static void SetStep(GuideStep guideStep)
    {
        Log.Error("开启新手引导步骤:" + guideStep);
        Instance?.finger?.HideFinger();
        step = guideStep;
    }

    /// <summary>Ends the current step with its log line and starts <paramref name="next"/>.</summary>
    public static void EndStep(GuideStep next)
    {
        Log.Error("结束新手引导步骤:" + step);
        SetStep(next);
    }
}
