using System.Collections;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Wanted;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// The wanted criminal's inquiry hint: woken only when a screen opens over that criminal's poster, from a level on,
/// while the criminal cannot start its inquiry yet and the first emergency inquiry lesson is not done. It lights the
/// line that says how many cases are still needed, between two words from the dispatcher.
/// </summary>
public sealed class Guide07 : TutorialGroupScript
{
    public const string WantedDetailPop = nameof(Pop_WantedDetail);

    public int m_NeedPlayerLv = 1;
    public float m_HighLightDur = 3f;

    protected override bool ChecksOnEnable => false;

    protected override void AddListeners() =>
        MEventCentre.AddListener<OnUIChanged_Args>(this, MEventType.OnUIChangedArgs, OnUIChangedArgs);

    public void OnUIChangedArgs(OnUIChanged_Args args)
    {
        if (args.status == 1 && WantedDetail() is not null && PlayerLv >= m_NeedPlayerLv) CheckAgain();
    }

    public override bool IsFullStartCond() =>
        PlayerLv >= m_NeedPlayerLv && WantedDetail() is not null
        && GameDataMgr._WantedUserData?.GetCurWantedData() is { } wanted && !wanted.IsCanStartInquiry()
        && GameDataMgr._GuideUserData?.IsGuideComplete(GuideGroupType.Guide14) != true;

    static Pop_WantedDetail? WantedDetail() => PopMgr.Instance.FindActive<Pop_WantedDetail>();

    public override IEnumerator OnStartGuide_Loop()
    {
        if (!IsStepDone("cguide_7001")) yield return IPart1();
        SetNext();
    }

    public IEnumerator IPart1()
    {
        yield return IShowCharacterIfNeed("cguide_7001");
        if (WantedDetail()?.m_PPTxt_InquiryTip is not { } hint) yield break;
        var pop = WantedDetail()!;
        SetHighlight(hint.Node, true, true);
        yield return CoroutineUtils.IWaitUntilOrTimeOut(() => !pop.IsActiveAndEnabled || !hint.Node.ActiveInHierarchy, m_HighLightDur);
        SetHighlight(hint.Node, false, true);
        yield return IShowCharacterIfNeed("cguide_7002");
    }
}
