using System.Collections;
using Vorlane.Engine.Core;
using Vorlane.Engine.Routines;

namespace Vorlane.Game.Services.Review;

/// <summary>
/// Asks the review service for its rating dialog: a ticket first, then the dialog with it. Errors end the request
/// with a log line and the name of their code in <see cref="errorMessage"/>; nothing is retried.
/// </summary>
public sealed class InAppReview : Behaviour
{
    public const string ObjectName = "InAppReview";

    public static InAppReview? _instance
    {
        get => Run._instance;
        private set => Run._instance = value;
    }

    public static IReviewService? _reviewManager
    {
        get => Run._reviewManager;
        private set => Run._reviewManager = value;
    }

    public static ReviewInfo? _playReviewInfo
    {
        get => Run._playReviewInfo;
        private set => Run._playReviewInfo = value;
    }

    /// <summary>The error code's name of the last failed step; empty at the start of a request.</summary>
    public static string errorMessage
    {
        get => Run.errorMessage;
        private set => Run.errorMessage = value;
    }

    public static void Request()
    {
        var world = World.Current;
        world.Log.Info("[IN APP REVIEW] Requested");
        if (_instance is not { IsDestroyed: false })
        {
            var holder = new SceneObject(world, ObjectName) { SurvivesSceneLoad = true };
            _instance = holder.AddComponent<InAppReview>();
        }

        _instance.StartRoutine(_instance.RequestReview());
    }

    protected override void Start() => _instance ??= this;

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private IEnumerator RequestReview()
    {
        var log = World.Log;
        _reviewManager = World.Services.Get<IReviewService>("the in-app review");
        errorMessage = string.Empty;
        if (_reviewManager is null)
        {
            yield break;
        }

        log.Info("[IN APP REVIEW] ReviewFlow Started");
        var ticket = _reviewManager.RequestReviewFlow();
        yield return new WaitUntil(() => ticket.IsDone);
        log.Info("[IN APP REVIEW] ReviewFlow result: " + ticket);
        if (ticket.Error != ReviewErrorCode.NoError)
        {
            errorMessage = ticket.Error.ToString();
            log.Error(errorMessage);
            yield break;
        }

        _playReviewInfo = ticket.Result;
        log.Info("[IN APP REVIEW] Launch Review Flow");
        var dialog = _reviewManager.LaunchReviewFlow(_playReviewInfo);
        yield return new WaitUntil(() => dialog.IsDone);
        log.Info("[IN APP REVIEW] LaunchFlow operation: " + dialog);
        _playReviewInfo = null;
        if (dialog.Error != ReviewErrorCode.NoError)
        {
            errorMessage = dialog.Error.ToString();
            log.Error(errorMessage);
            yield break;
        }

        log.Info("[IN APP REVIEW] RateApi Complete");
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public InAppReview? _instance;
        public IReviewService? _reviewManager;
        public ReviewInfo? _playReviewInfo;
        public string errorMessage = string.Empty;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
