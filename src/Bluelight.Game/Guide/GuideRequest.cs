namespace Bluelight.Game.Guide;

/// <summary>A queued tutorial group, with what to call after each of its steps and at its end.</summary>
public sealed class GuideRequest(GuideGroupType guideType, Action<BaseGuidePoint>? onStepComplete, Action? onExitGuide)
{
    public readonly GuideGroupType _GuideType = guideType;
    public readonly Action<BaseGuidePoint>? _OnStepCompleteCallBack = onStepComplete;
    public readonly Action? _OnExitGuideCallBack = onExitGuide;
}
