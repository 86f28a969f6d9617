using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>What the store's review service answers: a prepared request, or the reason there is none.</summary>
public interface IReviewService
{
    /// <summary>Prepares a review request; the callback hears the request, or null and an error name.</summary>
    void RequestReview(Action<object?, string> answer);
    /// <summary>Shows the store's review dialog; the callback hears the outcome's error name.</summary>
    void LaunchReview(object? request, Action<string> closed);
}

/// <summary>The desktop has no store: every request answers that the service is unavailable.</summary>
public sealed class NoReviewService : IReviewService
{
    public void RequestReview(Action<object?, string> answer) => answer(null, "Unavailable");
    public void LaunchReview(object? request, Action<string> closed) => closed("Unavailable");
}

/// <summary>
/// Drives the store's in-app review: a request is prepared at every start, and showing the dialog uses it (or a
/// fresh one) and then drops it, so the next showing prepares another.
/// </summary>
[MonoSingleton("K_SDK/RateMgr")]
public sealed class RateMgr : MonoSingleton<RateMgr>
{
    /// <summary>The running launch's store review service; the desktop's answers "unavailable".</summary>
    public static IReviewService _reviewManager { get => Store.Service; set => Store.Service = value; }

    sealed class ReviewStore
    {
        public IReviewService Service = new NoReviewService();
    }

    static ReviewStore Store => GameWorld.Launch.Own<ReviewStore>();
    object? _playReviewInfo;

    public bool HasPreparedRequest => _playReviewInfo is not null;

    protected override void OnStart()
    {
        Log.i("====RateMgr====Init");
        StartRoutine(Prepare());
    }

    System.Collections.IEnumerator Prepare()
    {
        var answered = false;
        _reviewManager.RequestReview((request, error) =>
        {
            answered = true;
            if (request is null) Log.i("Google RequestReviewFlow : " + error); // the store decides; nothing is wrong here
            else _playReviewInfo = request;
        });
        yield return Wait.Until(() => answered);
        if (_playReviewInfo is not null) yield return null;
    }

    /// <summary>Shows the store's review dialog; <paramref name="url"/> is not used.</summary>
    public void ShowReview(string url)
    {
        _ = url;
        StartRoutine(Show());
    }

    System.Collections.IEnumerator Show()
    {
        if (_playReviewInfo is null) yield return Prepare();
        var closed = false;
        _reviewManager.LaunchReview(_playReviewInfo, outcome =>
        {
            closed = true;
            Log.i("==启用评价结果: " + outcome);
        });
        yield return Wait.Until(() => closed);
        _playReviewInfo = null;
        Core.Sdk.KSDK.OpenStorePage();
        yield return null;
    }
}
