/*
 * Keeps the mayor's room in step with the player's progress and opens the mission menu. Show runs
 * InitData, which reads the playable mission and the reward ids into fields, and then RefreshUI,
 * which draws from those fields, so the two must run in that order. While the group is enabled,
 * two events redraw the part they touch: a system unlock the button, a change of pass order the
 * mission text.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Mayor;

/// <summary>
/// The mayor's room of the office page: the mission the player can play now, what the missions pay, and the
/// button that opens the menu (locked until the feature opens).
/// </summary>
public sealed partial class Group_MayorMission : GroupBase
{
    public static string templateName => "GroupUI";

    public Label? m_PPTxt_Order;
    public UIButton? m_UIBtn_Open;
    public Node? m_Tran_Gray, m_Tran_Light;
    public Node? m_RTran_RwdCont;
    public GoodsTemplate? m_Goods_Tpl;
    public Image? m_PPImg_PoliceIcon_Card, m_PPImg_Bg_Card, m_PPImg_JobIcon_Card;
    public Label? m_PPTxt_Amount_Card;
    public MayorMissionCfgsItem? m_CanStartLastCfg;
    /// <summary>
    /// Reward tiles by position; spare ones are hidden and kept for a later refresh.
    /// </summary>
    public readonly List<GoodsTemplate> m_GoodsTplL = new();
    public List<string> m_RwdGoodsIDL = new();

    /// <summary>
    /// Listening starts here and ends in OnDisable, so a hidden group misses events; Show makes up
    /// for it by reading everything again.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        m_UIBtn_Open.SetOnClick(OnUIBtn_OpenClick);
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnSystemUnlockArgs, OnSystemUnlock);
        MEventCentre.AddListener(this, MEventType.OnMayorMissionPassOrderChanged_NoArgs, OnPassOrderChanged);
    }

    protected override void OnDisable()
    {
        MEventCentre.RemoveListener(this);
        base.OnDisable();
    }

    public void Show()
    {
        Node.SetActive(true);
        InitData();
        RefreshUI();
    }

    public void Hide() => Node.SetActive(false);

    public void InitData()
    {
        // Without user data the order is -1, and a negative order leaves the row null, which
        // RefreshUI_Order draws as an empty text.
        var order = GameDataMgr._MayorMissionUserData?.GetCanStartLastMayorMissionOrder() ?? -1;
        m_CanStartLastCfg = order < 0 ? null : GameDataMgr.MayorMissionCfgs?.GetOrderCfg(order);
        m_RwdGoodsIDL = [.. GameDataMgr.MayorMissionSettings?.data?.RwdPvwIDs ?? []];
    }

    public void RefreshUI()
    {
        RefreshUI_Open();
        RefreshUI_Order();
        m_Goods_Tpl?.Node.SetActiveTry(false);
        // With 3 ids and 5 tiles from an earlier refresh, tiles 0 to 2 are filled and 3 and 4
        // hidden.
        for (var i = 0; i < m_RwdGoodsIDL.Count; i++) Goods(i).Init(m_RwdGoodsIDL[i]).HideAmount().RefreshGoodsInfoUI();
        for (var i = m_RwdGoodsIDL.Count; i < m_GoodsTplL.Count; i++) m_GoodsTplL[i].Node.SetActiveTry(false);
    }

    void RefreshUI_Open()
    {
        var open = SystemUnlockHelper.CheckIsUnlock(SysID.Sys_MayorMission, false);
        m_Tran_Light?.SetActiveTry(open);
        m_Tran_Gray?.SetActiveTry(!open);
    }

    void RefreshUI_Order()
    {
        if (m_PPTxt_Order is not null)
            m_PPTxt_Order.Text = m_CanStartLastCfg is { } row ? "Group_MayorMission_1004_F1".ToLanguageFormat(row.Order) : "";
    }

    GoodsTemplate Goods(int index)
    {
        while (m_GoodsTplL.Count <= index)
        {
            var made = GoodsTemplate.Build(PreviewSize).Prefer(PreviewSize, PreviewSize);
            made.SetParent(m_RTran_RwdCont);
            m_GoodsTplL.Add(made.GetComponent<GoodsTemplate>()!);
        }
        var goods = m_GoodsTplL[index];
        // The tile may have been hidden by a refresh that had fewer rewards.
        goods.Node.SetActive(true);
        return goods;
    }

    void OnUIBtn_OpenClick()
    {
        // The button can be tapped in both its looks, so the unlock is checked again before the
        // menu opens.
        if (SystemUnlockHelper.CheckIsUnlock(SysID.Sys_MayorMission, true)) Pop_MayorMissionMenu.Open();
    }

    void OnSystemUnlock(OnCommonStringArgs args)
    {
        if (args?.msg == SysID.Sys_MayorMission) RefreshUI_Open();
    }

    /// <summary>
    /// The mission row must be looked up again before its text is drawn; the reward tiles come from
    /// the settings, not the pass order, and are left alone.
    /// </summary>
    void OnPassOrderChanged()
    {
        InitData();
        RefreshUI_Order();
    }
}
