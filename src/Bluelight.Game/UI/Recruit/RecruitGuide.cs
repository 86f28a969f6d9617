using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Guide.Groups;

namespace Bluelight.Game.UI.Recruit;

/// <summary>
/// The recruitment lesson: once no pop is open, the chief asks for more officers, and the hand leads from the office
/// tab to the recruitment desk, to the lesson's offer and to its single draw; a welcome closes it. Any screen that is
/// not there ends the lesson at once.
/// </summary>
public static class RecruitGuide
{
    public static IEnumerator IPart1(Guide08 guide)
    {
        yield return CoroutineUtils.IHideGuideMaskWaitUntilNoPopShow();
        yield return guide.IShowCharacterIfNeed("cguide_8001");
        if (WindowMgr.Instance.Find<Window_Main>() is not { } main || !main.IsAlive()) yield break;
        yield return guide.IWaitUntilOnPage(main, EWindowMainPageType.Office, main.m_UIBtn_Office, "cguide_8002");
        yield return new WaitSeconds(0.3f);
        if (WindowMgr.Instance.Find<Window_Office>() is not { } office || !office.IsAlive()
            || office.m_Group_Recruit?.GetComponent<Group_Recruit>() is not { } desk) yield break;
        yield return guide.IWaitUntilClickButton(desk.m_UIBtn_Open, "cguide_8003", Vector3.Zero);
        if (Active<Pop_Recruit>() is not { } recruit
            || recruit.m_RecruitPoliceItemGroup?.GetTargetCfgCellItem(guide.m_RecruitCfgId) is not { } item) yield break;
        yield return guide.IWaitUntilClickButton(item.buyBtn, "cguide_8004", Vector3.Zero);
        if (Active<Pop_PoliceConfirmBuy>() is not { } confirm) yield break;
        yield return guide.IWaitUntilClickButton(confirm.lBtn, "cguide_8005", Vector3.Zero);
        // The new officer is what the draw was for: the welcome is read over their card drawn bright above the
        // lesson's mask, not dimmed beneath it with the rest of the screen.
        yield return CoroutineUtils.IWaitUntilOrTimeOut(() => NewOfficerCard() is not null, ShowcaseWaitSeconds);
        var card = NewOfficerCard();
        var lifted = card is not null ? new[] { card.hireBg?.Node, card.callText?.Node } : [];
        foreach (var part in lifted) guide.SetHighlight(part, true, false);
        var putBack = card?.hireBg is { } back && GuideManager.Instance is { } manager ? manager.RaiseClearOfDialog(card.Node, back.Node) : null;
        yield return guide.IShowCharacterIfNeed("cguide_8006");
        putBack?.Invoke();
        foreach (var part in lifted)
            if (part.IsAlive()) guide.SetHighlight(part, false, false);
    }

    /// <summary>How long the welcome waits for the draw's showcase to come in.</summary>
    const float ShowcaseWaitSeconds = 3f;

    // The showcase of the officer just drawn (their card and its heading), once the result pop shows it.
    static ShopPoliceNewGroup? NewOfficerCard() =>
        Active<Pop_ShopPoliceLotteryCard>()?.oneCard?.newCard is { Node.ActiveInHierarchy: true, hireBg: not null } shown ? shown : null;

    static T? Active<T>() where T : PopBase => PopMgr.Instance.Find<T>() is { } pop && pop.IsAlive() && pop.Node.ActiveInHierarchy ? pop : null;
}
