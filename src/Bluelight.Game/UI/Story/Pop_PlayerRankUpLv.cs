using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Story;

/// <summary>
/// The rank just reached: the old and the new level, the rank's name, what it gives (base income, hours of offline
/// earning, the hardest cases that now come) and its tips. Leaving plays the exit, which flies the new rank's badge
/// into the level badge of the main window; once the pop has closed its close action runs once.
/// </summary>
public sealed partial class Pop_PlayerRankUpLv : PopBase, IAnimationEventReceiver
{
    public static string templateName => "PopUI";
    public const string IdleAnim = "PlayerRankUpLv_Animation_Idle", ExitAnim = "PlayerRankUpLv_Animation_Exit";
    public const string FlyEvent = nameof(FlyLvIconToPlayerLv), CloseEvent = "OnExitEnd";

    public UIButton? m_UIBtn_Close;
    public Label? m_PPTxt_Name;
    public Image? m_PPImg_LvIcon_FrameLight, m_PPImg_LvIcon;
    public Label? m_PPTxt_CurrentLv;
    public RectTransform? m_RTran_LvIcon_Next;
    public Image? m_PPImg_LvIcon_Next;
    public Label? m_PPTxt_NextLv;
    public Image? m_PPImg_LvIcon_Light;
    public CustomImageText? m_ImgTxt_OfflineBaseRwd, m_ImgTxt_OfflineTimeLimit, m_ImgTxt_CaseMaxDiffLv;
    public Node? m_Tran_LvTipsCont;
    public Label? m_PPTxt_LvTipsTpl;
    public Animator? m_Anim;
    public Action? m_OnCloseCall;
    public List<Label>? m_LvTipsTxtL;

    bool m_Leaving;

    public static Pop_PlayerRankUpLv? Open() => PopMgr.Instance.Open<Pop_PlayerRankUpLv>();

    public Pop_PlayerRankUpLv SetOnCloseCall(Action? action)
    {
        m_OnCloseCall = action;
        return this;
    }

    public override void Init(object? data) => m_UIBtn_Close.SetOnClick(OnUIBtn_CloseClick);

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_LvTipsTxtL ??= new List<Label>();
        m_Leaving = false;
        m_Anim?.Play(IdleAnim);
    }

    public override void RefreshUI(object? data) => RefreshLvInfo();

    public void RefreshLvInfo()
    {
        var lv = GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 1;
        if (GameDataMgr.PlayerLvCfgs is not { } levels || levels.GetConfig(lv) is null) return;
        SetText(m_PPTxt_CurrentLv, (lv - 1).ToString(CultureInfo.InvariantCulture));
        SetText(m_PPTxt_Name, levels.GetLvName(lv));
        SetText(m_PPTxt_NextLv, lv.ToString(CultureInfo.InvariantCulture));
        m_ImgTxt_OfflineBaseRwd?.SetText("Pop_PlayerRankUpLv_1003_F1".ToLanguageFormat(levels.GetShownPlaceRwd(lv)), true);
        m_ImgTxt_OfflineTimeLimit?.SetText("Pop_PlayerRankUpLv_1004_F1".ToLanguageFormat(Tools.FormatHoursAway(levels.GetOffLineLimit(lv))), true);
        m_ImgTxt_CaseMaxDiffLv?.SetText("Pop_PlayerRankUpLv_1008_F1".ToLanguageFormat(CaseMaxDiffLv(lv).ToString(CultureInfo.InvariantCulture)), true);
        m_PPTxt_LvTipsTpl?.Node.SetActiveTry(false);
        if (m_Tran_LvTipsCont is null) return;
        TipLines(lv).RefreshRpc(TipTemplate, m_Tran_LvTipsCont, m_LvTipsTxtL, static (label, text) => label.Text = text);
        LayTips();
        FitFrame();
    }

    /// <summary>What the level opens, from the tables, and then the level's own tips.</summary>
    public static List<string> TipLines(int lv)
    {
        var lines = LevelOpenings.Lines(lv);
        lines.AddRange((GameDataMgr.PlayerLvCfgs?.GetPlayerTips(lv) ?? []).Select(id => id.ToLanguage()));
        return lines;
    }

    /// <summary>The hardest case difficulty the level brings: its highest case level's top difficulty, the case level
    /// itself when that level has no row, 0 when the player level has none.</summary>
    public static int CaseMaxDiffLv(int lv)
    {
        if (GameDataMgr.CasePlayerLvCfgs?.GetConfig(lv) is not { } byPlayer) return 0;
        return GameDataMgr.CaseLvCfgs?.GetConfig(byPlayer.CaseLvMax) is { } caseLv ? caseLv.CaseDiffLvMax : byPlayer.CaseLvMax;
    }

    public void OnUIBtn_CloseClick()
    {
        if (m_Leaving) return;
        m_Leaving = true;
        if (m_Anim is null) Close();
        else m_Anim.Play(ExitAnim);
    }

    public void OnAnimationEvent(AnimationEvent e, Animator animator)
    {
        if (e.FunctionName == FlyEvent) FlyLvIconToPlayerLv();
        else if (e.FunctionName == CloseEvent && IsActiveAndEnabled) Close();
    }

    /// <summary>Sends a copy of the new rank's badge from where it stands into the main window's level badge.</summary>
    public void FlyLvIconToPlayerLv()
    {
        if (WindowMgr.Instance.FindActive<Window_Main>() is not { m_PPImg_LvIcon: { } badge } main || m_RTran_LvIcon_Next is null) return;
        var copy = NextIcon(out _, out _, out _, out var number);
        number.Text = m_PPTxt_NextLv?.Text ?? "";
        copy.SetParent(badge.Node);
        copy.Position = m_RTran_LvIcon_Next.Node.Position;
        main.FlyPlayerUpLvFX(copy.Rect());
        // The badge shows the level itself once the copy has landed.
        Node.Destroy(copy, main.m_FlyFXDur + 0.1f);
    }

    public override void OnClosed()
    {
        base.OnClosed();
        var call = m_OnCloseCall;
        m_OnCloseCall = null;
        call?.Invoke();
    }

    /// <summary>
    /// The tips share one width, that of the longest (up to the line's room), so their stars stand in a column that
    /// the pop centres under the centred lines above. A line too long for one row wraps, and its row grows with it.
    /// </summary>
    void LayTips()
    {
        var shown = ShownTips().ToList();
        if (shown.Count == 0) return;
        var width = MathF.Min(shown.Max(l => l.PreferredWidth), TipWidth);
        foreach (var label in shown)
        {
            if (label.Node.GetComponent<LayoutElement>() is not { } piece) continue;
            label.RectTransform.SizeDelta = new System.Numerics.Vector2(width, TipHeight);
            piece.PreferredWidth = width;
            piece.PreferredHeight = MathF.Max(TipHeight, MathF.Ceiling(label.PreferredHeight));
        }
    }

    IEnumerable<Label> ShownTips() => (m_LvTipsTxtL ?? []).Where(l => l.Node.ActiveSelf);

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
