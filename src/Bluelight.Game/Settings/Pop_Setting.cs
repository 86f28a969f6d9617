using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.UI.Police;
using Bluelight.Game.Core;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.Player;

namespace Bluelight.Game.UI.Settings;

/// <summary>
/// The settings pop of the main window: the player's level, its name, income per place and offline limit; the music
/// and sound switches; the language choice; the privacy and terms pages; the problem report; the version.
/// </summary>
public sealed partial class Pop_Setting : PopBase
{
    public Label? lvTxt, nameTxt, offlineLimitTxt, caPSAwardBuffTxt, languageTxt, vetTxt;
    public Toggle? musicToggle, soundToggle;
    public UIButton? UIBtn_PlayerLvUp;
    public Node? PPImg_PlayerLvUp;
    public Node? m_BugReportGift;
    public UIButton? m_UIBtn_Close, m_UIBtn_Privacy, m_UIBtn_Team, m_UIBtn_Language, m_UIBtn_BugReport, m_UIBtn_Ver;
    public int m_ClickCount;
    public long m_ClickTime;

    public static Pop_Setting? Open() => PopMgr.Instance.Open<Pop_Setting>();

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Privacy.SetOnClick(Btn_Privacy);
        m_UIBtn_Team.SetOnClick(Btn_Team);
        m_UIBtn_Language.SetOnClick(Btn_Language);
        m_UIBtn_BugReport.SetOnClick(OnUIBtn_BugReportClick);
        m_UIBtn_Ver.SetOnClick(ClickVer);
        UIBtn_PlayerLvUp.SetOnClick(OnUIBtn_PlayerLvUpClick);
        musicToggle?.OnValueChanged.AddListener(on => MAudioMgr.Instance.BGMIsOpen = on);
        soundToggle?.OnValueChanged.AddListener(on => MAudioMgr.Instance.SoundIsOpen = on);
        MEventCentre.AddListener(this, MEventType.OnAwardBugReport_NoArgs, RefreshBugReportGift);
    }

    public override void RefreshUI(object? data)
    {
        var level = GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 1;
        var levels = GameDataMgr.PlayerLvCfgs;
        SetText(vetTxt, "Ver." + Tools.GetAppVersion() + "_" + Tools.GetAppVersionCode());
        SetText(lvTxt, level.ToString(CultureInfo.InvariantCulture));
        SetText(caPSAwardBuffTxt, "Pop_Setting_1009_F1".ToLanguageFormat(levels?.GetShownPlaceRwd(level) ?? BigNumber.one.ToShown()));
        SetText(nameTxt, levels?.GetLvName(level) ?? "");
        musicToggle?.SetIsOnWithoutNotify(MAudioMgr.Instance.BGMIsOpen);
        soundToggle?.SetIsOnWithoutNotify(MAudioMgr.Instance.SoundIsOpen);
        SetText(offlineLimitTxt, "Pop_Setting_1007_F1".ToLanguageFormat(Tools.FormatHoursAway(levels?.GetOffLineLimit(level) ?? 0)));
        SetText(languageTxt, Pop_LanguageChoose.ShownName(LanguageMgr.Instance.Language));
        PPImg_PlayerLvUp?.SetActive(SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Wanted, false));
        RefreshBugReportGift();
    }

    void RefreshBugReportGift() =>
        m_BugReportGift?.SetActive(Pop_ReportBug.WillReward(GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 1));

    static void SetText(Label? label, string text) { if (label is not null) label.Text = text; }

    void OnUIBtn_PlayerLvUpClick()
    {
        if (!SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Wanted, false)) return;
        JumpHelper.Jump(new DefaultJump(EJumpType.JumpToCityWanted, "1"));
    }

    public void Btn_Privacy() => ShowPage(BuildSetting.PrivacyUrl, Services.ServiceSettings.Current.PrivacyPolicyUrl, "Pop_Setting_1011");
    public void Btn_Team() => ShowPage(BuildSetting.TermsUrl, Services.ServiceSettings.Current.UserAgreementUrl, "Pop_Setting_1012");

    // The build's address first, else the one the title's links use. A copy with neither says so: a button that
    // did nothing at all looked broken.
    static void ShowPage(string built, string configured, string noneSet)
    {
        var url = built.Length > 0 ? built : configured;
        if (url.Length > 0) KSDK.ShowWebView(url);
        else UIMgr.ShowMessageCenter(noneSet);
    }
    public void Btn_Language() => Pop_LanguageChoose.Open();
    public void OnUIBtn_BugReportClick() => Pop_ReportBug.Open();
    public void PlayClickSound() => MAudioMgr.Instance.PlaySound("SoundEffect_Click");

    /// <summary>The version text's hidden gesture: ten taps, none more than ten seconds after the series began.</summary>
    public void ClickVer()
    {
        var now = TimeHelper.GetServerTime();
        if (now - m_ClickTime > 10)
        {
            (m_ClickTime, m_ClickCount) = (now, 1);
            return;
        }
        if (++m_ClickCount < 10) return;
        (m_ClickTime, m_ClickCount) = (now, 0);
        if (Tools.GetChannelID() == ChannelID.IOS_EN) UnlockForReview();
    }

    // The store's reviewers of that channel must reach the event, the shop and its products without playing up to
    // them. Products held back for a later release ("please wait") stay locked; the others open without their prompt.
    internal static void UnlockForReview()
    {
        if (GameDataMgr._SystemUnlockUserData is { } unlocks)
            foreach (var id in new[] { SysID.Sys_Activity_DeDrug, SysID.Sys_IAPShop })
                if (!unlocks.CheckSystemIsUnlock(id)) unlocks.SetSystemUnlock(id);
        if (GameDataMgr._ShopIAPUserData is not { } products) return;
        foreach (var row in GameDataMgr.IAPProductCfgs?.GetListCopy() ?? [])
        {
            if (row.Unlock.Any(c => c.Type == EConditionType.PleaseWait)) continue;
            products.UnlockAProduct(row.ID);
            products.SetIsPop(row.ID);
        }
    }

    public override void OnClosed()
    {
        base.OnClosed();
        (m_ClickCount, m_ClickTime) = (0, 0);
    }
}
