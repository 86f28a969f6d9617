using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Economy;
using Bluelight.Game.UI.Security;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// The security rating lesson, from a player level on and only over the city page: the mayor explains the rating,
/// the player opens it from the top bar, and its bar, figure and income effect are lit for a moment.
/// </summary>
public sealed class Guide13 : LevelGroupScript
{
    public float m_HighLightDur = 3f;

    // Both wake-ups wait for the city page: on the level becoming exactly the one named, or on any screen opening or
    // closing from that level on.
    protected override void AddListeners()
    {
        MEventCentre.AddListener(this, MEventType.OnPlayerLvChanged_NoArgs, OnLevelChanged);
        MEventCentre.AddListener<OnUIChanged_Args>(this, MEventType.OnUIChangedArgs, OnUIChangedArgs);
    }

    public void OnLevelChanged()
    {
        if (OnCityPage() && PlayerLv == m_NeedPlayerLv) CheckAgain();
    }

    public void OnUIChangedArgs(OnUIChanged_Args _)
    {
        if (OnCityPage() && PlayerLv >= m_NeedPlayerLv) CheckAgain();
    }

    static bool OnCityPage() => FindWindow<Window_Main>()?.curPageType == EWindowMainPageType.City;

    public override IEnumerator OnStartGuide_Loop()
    {
        yield return IPart1();
        SetNext();
    }

    public IEnumerator IPart1()
    {
        // The level that opens the rating comes with its promotion pop and the arrest's dialogue and gang board: the
        // lesson waits for them all to close, as the jump to the city would close them unread.
        yield return CoroutineUtils.IHideGuideMaskWaitUntilNoPopShow();
        yield return JumpHelper.jumpClass.JumpToCityDefault();
        yield return IShowCharacterIfNeed("cguide_13001");
        if (FindWindow<Window_Main>()?.m_FBtn_Security?._Button is not { } security) yield break;
        yield return IWaitUntilClickButton(security, "cguide_13002", Vector3.Zero);
        yield return IShowCharacterIfNeed("cguide_13003");
        if (FindPop<Pop_SecurityRating>() is not { } pop) yield break;
        Node?[] parts = [pop.m_PPImg_Bg_SecurityBg, pop.m_PPImg_Bg_SecurityBg_1, pop.m_Sld_Security?.Node, pop.m_PPTxt_Security?.Node, pop.m_ImgTxt_SecurityRwdBuff?.Node];
        foreach (var part in parts) SetHighlight(part, true, false);
        yield return new WaitSeconds(m_HighLightDur);
        foreach (var part in parts) SetHighlight(part, false, false);
        yield return IShowCharacterIfNeed("cguide_13004");
    }
}
