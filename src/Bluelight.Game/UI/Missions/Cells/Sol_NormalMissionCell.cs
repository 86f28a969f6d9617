using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Missions;

/// <summary>
/// One mission of a mission bar: its icon, name, progress and reward, with a met look. A tap claims a met reward
/// that needs no choice, or opens the mission's detail pop.
/// </summary>
public sealed partial class Sol_NormalMissionCell : SolBase
{
    public static string templateName => "SolCellUI";

    public const string AnimTrue = "NormalMissionCell_Animation_True", AnimFalse = "NormalMissionCell_Animation_False",
        AnimFalseToTrue = "NormalMissionCell_Animation_FalseToTrue";

    public Node? m_PPImg_FalseBg;
    public KitBar? m_PPImg_Progress;
    public Label? m_PPTxt_Name, m_PPTxt_Progress;
    public Image? m_PPImg_FalseIcon;
    public Node? m_PPImg_TrueBg;
    public GoodsTemplate? m_Goods_Award;
    public Image? m_PPImg_PoliceIcon_Card, m_PPImg_Bg_Card, m_PPImg_JobIcon_Card;
    public Label? m_PPTxt_Amount_Card;
    public UIButton? m_UIBtn;
    public Animator? m_Anim;
    public Sol_NormalMissionCell_Strategy? m_Strategy;

    public string nmCfgID { get; private set; } = "";
    public INMCfg? nmCfg { get; private set; }
    public INMData? nmData { get; private set; }
    public UIButton? uiBtn => m_UIBtn;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_UIBtn.SetOnClick(() => m_Strategy?.OnUIBtnClick(nmCfg, m_Goods_Award?.Node));
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnActionCondProgressChanged_Args, OnProgressChanged);
    }

    protected override void OnDisable()
    {
        MEventCentre.RemoveListener(this);
        base.OnDisable();
    }

    public void Init(Sol_NormalMissionCell_Strategy strategy, string id)
    {
        m_Strategy = strategy;
        nmCfgID = id ?? "";
        Lookup();
        RefreshUI();
    }

    public bool TryClaimAwards() => m_Strategy?.TryClaimAwards(nmCfg, m_Goods_Award?.Node) == true;

    void Lookup()
    {
        nmCfg = m_Strategy?.GetNMCfg(nmCfgID);
        nmData = m_Strategy?.FindNMData(nmCfgID);
    }

    void OnProgressChanged(OnCommonStringArgs args)
    {
        if (args?.msg != nmCfgID) return;
        Lookup();
        RefreshUI();
    }

    // Without its row or record the cell keeps the look it had.
    public void RefreshUI()
    {
        if (nmCfg is not { } row || nmData is not { } record) return;
        var met = record.IsMeetCondition();
        m_PPImg_TrueBg?.SetActiveTry(met);
        m_PPImg_FalseBg?.SetActiveTry(!met);
        m_PPImg_FalseIcon?.Node.SetActiveTry(!met);
        m_Goods_Award?.Node.SetActiveTry(met);
        Play(MetAnimation(record, met));
        m_Goods_Award?.Init(row.GetAwardGoodsID()).HideAmount().RefreshGoodsInfoUI();
        if (m_PPImg_FalseIcon is not null) m_PPImg_FalseIcon.Sprite = Police.PoliceUI.Art(row.GetBeforeCompleteIcon());
        m_PPImg_Progress?.SetNow(ActionConditionIns.GetProgress(record));
        if (m_PPTxt_Name is not null) m_PPTxt_Name.Text = row.GetName();
        if (m_PPTxt_Progress is not null) m_PPTxt_Progress.Text = ProgressText(record, row);
    }

    /// <summary>"now/target" as the cell and the detail pop show it.</summary>
    public static string ProgressText(INMData record, INMCfg row) =>
        "Shared_1005_F2".ToLanguageFormat(ProgressNow(record), row.GetMainActionValue().ShownNumbers());

    /// <summary>The current value as the bar and the detail pop show it: big-number goals with 4 digits.</summary>
    public static string ProgressNow(INMData record) =>
        ActionConditionIns.IsBigNumActionCond(record) ? new BigNumber(record.GetNowValue()).ToShown() : record.GetNowValue();

    // A mission that was already met when it was drawn plays its arrival once; the flag is saved with the record.
    static string MetAnimation(INMData record, bool met)
    {
        if (!met) return AnimFalse;
        if (!record.IsCreateMeet() || record.IsPlayCreateMeetAnim()) return AnimTrue;
        record.SetIsPlayCreateMeetAnim();
        return AnimFalseToTrue;
    }

    void Play(string state) => m_Anim?.Play(state, 0, 0);
}
