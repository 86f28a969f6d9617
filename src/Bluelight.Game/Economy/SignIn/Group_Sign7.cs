/*
 * Paints one sign-in day from its config row and finds the officer behind that row's reward goods.
 * Show stores the row, today's row and today's status, then ReadOfficer fills the officer fields
 * before RefreshUI draws from them. RefreshUI called alone redraws the officer found by the last
 * Show, and a tap uses that same officer.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Economy;

/// <summary>
/// The seventh day of the sign-in: the officer its card brings, shown large on the quality's backing with the
/// quality and the name. A tap opens that officer's preview.
/// </summary>
public sealed partial class Group_Sign7 : GroupBase
{
    public SignInCfgsItem? cfg, todayCfg;
    public EDailySignInRwdStatus todayStatus;
    public PoliceCfgsItem? policeCfg;
    public PoliceQualityCfgsItem? policeQualityCfg;
    public RoleCfgsItem? roleCfg;

    public Node? m_PPImg_Bg, m_PPImg_Bg_Cur, m_PPImg_GrayMask;
    public Image? m_PPImg_Icon, m_PPImg_QualityBg;
    public Label? m_PPTxt_Title, m_PPTxt_Quality, m_PPTxt_Name;
    public UIButton? m_UIBtn_Btn;

    protected override void OnCreate() => m_UIBtn_Btn.SetOnClick(OnClick);

    public void Show(SignInCfgsItem? row, SignInCfgsItem? today, EDailySignInRwdStatus status)
    {
        (cfg, todayCfg, todayStatus) = (row, today, status);
        ReadOfficer();
        RefreshUI();
    }

    /// <summary>
    /// Goods that are no officer's card give a null id, which nulls all three fields, so no officer
    /// from an earlier row stays behind.
    /// </summary>
    void ReadOfficer()
    {
        var id = SignInGoodsInfo.OfficerOf(cfg?.RwdGoodsID);
        policeCfg = id is null ? null : GameDataMgr.PoliceCfgs?.GetConfig(id);
        policeQualityCfg = policeCfg?.GetQualityCfg();
        roleCfg = policeCfg?.GetRoleCfg();
    }

    public void RefreshUI()
    {
        // With day 6 claimed today, order 7 equals 6 + 1, so this card is highlighted.
        SignInDayLook.Of(cfg, todayCfg, todayStatus).Apply(m_PPImg_GrayMask, m_PPImg_Bg_Cur, m_PPImg_Bg);
        m_PPTxt_Title?.SetActiveTry(cfg is not null);
        if (m_PPTxt_Title is not null && cfg is { } row) m_PPTxt_Title.Text = row.TitleID.ToLanguage();
        var picture = roleCfg?.HalfBodyIconRes;
        PoliceUI.SetSprite(m_PPImg_Icon, picture);
        // The backing depends on the picture: without a half-body sprite name it gets null, even
        // if the quality has one.
        PoliceUI.SetSprite(m_PPImg_QualityBg, string.IsNullOrEmpty(picture) ? null : policeQualityCfg?.HalfBodyBgRes);
        SetOrHide(m_PPTxt_Quality, policeQualityCfg?.Name.ToLanguage());
        SetOrHide(m_PPTxt_Name, policeCfg?.GetPoliceName());
        // The quality reads in its own colour on the dark pill, as the officer screens show it.
        if (m_PPTxt_Quality is { } quality)
        {
            // The pill copies the label's own active flag, so this must follow the SetOrHide call
            // that sets it.
            quality.Node.Parent?.SetActiveTry(quality.Node.ActiveSelf);
            quality.Color = policeCfg?.GetQualityColor() ?? Color.White;
        }
    }

    static void SetOrHide(Label? label, string? text)
    {
        if (label is null) return;
        label.Node.SetActiveTry(!string.IsNullOrEmpty(text));
        label.Text = text ?? "";
    }

    void OnClick()
    {
        if (policeCfg is { } police) UI.Recruit.Pop_PolicePrew.Open([police.ID], true);
    }
}
