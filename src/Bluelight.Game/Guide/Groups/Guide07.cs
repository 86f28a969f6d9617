using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Wanted;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// The wanted criminal's inquiry hint: woken only when a screen opens over that criminal's poster, from a level on,
/// while the criminal cannot start its inquiry yet and the first emergency inquiry lesson is not done. It lights the
/// line that says how many cases are still needed, and its bar, while the dispatcher speaks of them.
/// </summary>
public sealed class Guide07 : TutorialGroupScript
{
    public const string WantedDetailPop = nameof(Pop_WantedDetail);

    public int m_NeedPlayerLv = 1;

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

    // The hint's dark words, lifted alone over the dark mask, showed as nothing: for three seconds the player saw a
    // dimmed screen and no box. The line is lit with its bar while the dispatcher says the second word about it.
    public IEnumerator IPart1()
    {
        yield return IShowCharacterIfNeed("cguide_7001");
        if (WantedDetail() is not { m_PPTxt_InquiryTip: { } hint } pop) yield break;
        Node?[] lit = [hint.Node, pop.m_Bar_DealCase?.Node];
        foreach (var node in lit) SetHighlight(node, true, true);
        yield return IShowCharacterIfNeed("cguide_7002");
        foreach (var node in lit) SetHighlight(node, false, true);
    }
}
