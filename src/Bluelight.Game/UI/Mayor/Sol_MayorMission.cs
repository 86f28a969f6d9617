/*
 * Shows one mission of the mayor's menu and acts on its button. Show stores the row and runs
 * InitData, which works out the state flags and rewards from the row and the user's record, then
 * RefreshUI, which draws from those fields alone. The flags are a snapshot, so InitData must run
 * again before a redraw whenever the record changes. Start goes straight to the mission observer,
 * while a repeat goes through a tip that offers to play the mission again or to buy its rewards
 * with diamonds.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.EmCase;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Wanted;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Mayor;

/// <summary>
/// One mission of the mayor's menu: who asks, how hard its cases are, what it pays (first clear or repeat), and the
/// one button its state allows: start, locked, repeat (with today's countdown when none is left) or completed.
/// </summary>
public sealed partial class Sol_MayorMission : SolBase
{
    public static string templateName => "SolCellUI";

    public Image? m_PPImg_Character;
    public Node? m_RTran_Rwd;
    public GoodsTemplate? m_Goods_Tpl_Rwd;
    public Image? m_PPImg_PoliceIcon_Card, m_PPImg_Bg_Card, m_PPImg_JobIcon_Card;
    public Label? m_PPTxt_Amount_Card;
    public Label? m_PPTxt_MinDiff, m_PPTxt_Name, m_PPTxt_RwdTitle;
    public UIButton? m_UIBtn_Start, m_UIBtn_ReStart;
    public Node? m_Tran_ReStart_Light, m_Tran_ReStart_Gray;
    public Label? m_PPTxt_ReStartCD;
    public UIButton? m_UIBtn_Complete, m_UIBtn_Lock;

    public MayorMissionCfgsItem? cfg;
    /// <summary>
    /// Missions with an order up to this one count as passed; 0 when there is no record.
    /// </summary>
    public int passOrder;
    public RoleCfgsItem? m_RoleCfg;
    public string m_RoleIconRes = "";
    public bool isPass;
    public List<GoodsItemCfgs> rwdL = new();
    public readonly List<GoodsTemplate> rwdRpcL = new();
    public bool isUnlock, isLastPass, haveReStartCount;

    static MayorMissionUserData? Record => GameDataMgr._MayorMissionUserData;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_UIBtn_Lock.SetOnClick(OnUIBtn_LockClick);
        // cfg is read at the tap, not here, so a cell reused for another row starts the mission it
        // shows now.
        m_UIBtn_Start.SetOnClick(() => GameObserverMgr.Instance.MayorMissionObserver.StartInquiry(cfg));
        m_UIBtn_Complete.SetOnClick(() => { });
        m_UIBtn_ReStart.SetOnClick(OnUIBtn_ReStartClick);
    }

    public void Show(MayorMissionCfgsItem? row)
    {
        cfg = row;
        Node.SetActive(true);
        InitData();
        RefreshUI();
    }

    public void Hide() => Node.SetActive(false);

    public void InitData()
    {
        passOrder = Record?.GetPassMayorMissionOrder() ?? 0;
        // A cell without a row gets its state cleared, so nothing from an earlier mission lingers
        // in the fields; RefreshUI then returns at once.
        if (cfg is not { } row)
        {
            (m_RoleCfg, m_RoleIconRes, isPass, isUnlock, isLastPass, haveReStartCount) = (null, "", false, false, false, false);
            rwdL = new();
            return;
        }
        m_RoleCfg = GameDataMgr.RoleCfgs?.GetConfig(row.RoleID);
        m_RoleIconRes = m_RoleCfg?.HalfBodyIconRes ?? "";
        isPass = passOrder >= row.Order;
        // Copied into a new list, so the config's own reward list is not shared with the cell.
        rwdL = [.. isPass ? row.ReRwd : row.FirstRwd];
        isUnlock = row.IsUnlock(out _);
        isLastPass = passOrder == row.Order;
        // No record counts as no repeats left.
        haveReStartCount = (Record?.GetRemainDailyReSucCount() ?? 0) > 0;
    }

    public void RefreshUI()
    {
        if (cfg is not { } row) return;
        if (m_PPTxt_Name is not null) m_PPTxt_Name.Text = "Sol_MayorMission_1010_F1".ToLanguageFormat(row.Order);
        // Lowest and highest level of the mission, so 2 and 5 read as 2~5.
        if (m_PPTxt_MinDiff is not null) m_PPTxt_MinDiff.Text = MString.Format("{0}~{1}", row.GetMinDiffLv(), row.GetMaxDiffLv());
        if (m_RoleIconRes.Length > 0) WantedArt.LoadInto(m_PPImg_Character, m_RoleIconRes);
        RefreshUI_Rwd();
        RefreshUI_Btn();
    }

    void RefreshUI_Rwd()
    {
        m_Goods_Tpl_Rwd?.Node.SetActiveTry(false);
        for (var i = 0; i < rwdL.Count; i++) RwdCell(i).Init(rwdL[i].GoodsID).ShowAmount(rwdL[i].GoodsAmount).RefreshGoodsInfoUI();
        // Cells beyond this mission's rewards are left over from a longer list; they are hidden
        // and kept.
        for (var i = rwdL.Count; i < rwdRpcL.Count; i++) rwdRpcL[i].Node.SetActiveTry(false);
        // The title follows isPass just as rwdL does, so it matches the rewards listed under it.
        if (m_PPTxt_RwdTitle is not null) m_PPTxt_RwdTitle.Text = (isPass ? "Sol_MayorMission_1003" : "Sol_MayorMission_1002").ToLanguage();
    }

    GoodsTemplate RwdCell(int index)
    {
        // Grows the pool until the index exists: index 1 on an empty pool makes two cells.
        while (rwdRpcL.Count <= index)
        {
            var made = GoodsTemplate.Build(RwdSize).Prefer(RwdSize, RwdSize);
            made.SetParent(m_RTran_Rwd);
            rwdRpcL.Add(made.GetComponent<GoodsTemplate>()!);
        }
        var cell = rwdRpcL[index];
        cell.Node.SetActive(true);
        return cell;
    }

    void RefreshUI_Btn()
    {
        // The order of the tests matters, as the lock wins over the rest. With passOrder 4 and
        // unlocked rows, mission 5 shows start, 4 repeat and 3 completed.
        var state = !isUnlock ? m_UIBtn_Lock : !isPass ? m_UIBtn_Start : isLastPass ? m_UIBtn_ReStart : m_UIBtn_Complete;
        foreach (var button in new[] { m_UIBtn_Lock, m_UIBtn_Start, m_UIBtn_ReStart, m_UIBtn_Complete })
            button?.Node.SetActiveTry(button == state);
        if (state != m_UIBtn_ReStart) return;
        m_Tran_ReStart_Light?.SetActiveTry(haveReStartCount);
        m_Tran_ReStart_Gray?.SetActiveTry(!haveReStartCount);
        // A refresh can come while the countdown runs; stopping it first keeps two loops from
        // writing the same label. Gray is switched before this because the loop ends on its first
        // check when the label is out of sight.
        StopRoutine("IRefreshCD");
        StartRoutine(IRefreshCD(), "IRefreshCD");
    }

    // The time to the next day, when the repeats come back; it stops once its text is out of sight.
    IEnumerator IRefreshCD()
    {
        var second = new WaitSeconds(1);
        while (m_PPTxt_ReStartCD is { } text && text.Node.ActiveInHierarchy)
        {
            // Worked out afresh from the clock on each pass, so a late tick does not add up to a
            // wrong time.
            text.Text = Tools.FormatTime1(Tools.GetNow24OverTimeStamp(), true);
            yield return second;
        }
    }

    void OnUIBtn_LockClick()
    {
        // The unlock is asked again at the tap to get the reason as text; if the mission has
        // opened since the last redraw, no message appears.
        if (cfg is { } row && !row.IsUnlock(out var lockMsg)) UIMgr.ShowMessageCenter(lockMsg, 1);
    }

    void OnUIBtn_ReStartClick()
    {
        // Reads the record instead of haveReStartCount, which may be older than the tap.
        if ((Record?.GetRemainDailyReSucCount() ?? 0) < 1)
        {
            UIMgr.ShowMessageCenter("Sol_MayorMission_1009");
            return;
        }
        // The price travels as text, so it is written the same way whatever the device's language.
        var price = GameDataMgr.MayorMissionSettings?.data?.ReSucPrice.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "0";
        // Cancel does not mean leaving here: it closes the tip and plays the mission again, agree
        // buys the rewards without playing, and close just closes.
        Pop_Yes2LineTip.OpenMayorMissionTip(Bag.Diamond.IconRes, price)?
            .SetCloseAction(tip => tip.Close())
            .SetCancelAction(tip =>
            {
                tip.Close();
                GameObserverMgr.Instance.MayorMissionObserver.StartInquiry(cfg);
            })
            .SetAgreeAction(tip => BuyRepeat(tip, price));
    }

    // A repeat bought with diamonds: the success pop shows the repeat rewards, paid once and counted as today's repeat.
    void BuyRepeat(Pop_Yes2LineTip tip, string price)
    {
        if (cfg is not { } row) return;
        // When the diamonds can't be taken, the method returns before the tip is closed, so the
        // player stays on the offer; CheckConsume is asked just to name the missing amount.
        if (!Bag.Diamond.Release(price))
        {
            var bag = GameDataMgr._InBagItemUserData;
            if (bag is not null && !bag.CheckConsume(Bag.Diamond.GoodsID, price, out var missing))
            {
                var msg = bag.GetNotEnoughMsg(Bag.Diamond.GoodsID, missing);
                if (msg.Length > 0) UIMgr.ShowMessageCenter(msg, 1);
            }
            return;
        }
        tip.Close();
        Pop_MayorMissionSucc.Open(m_RoleIconRes, false, [.. row.ReRwd.Select(g => new DefaultGoods(g.GoodsID, g.GoodsAmount))]);
        Record?.ClaimReRwd(false, row);
        // The flags must be read again after the claim: if that was the last repeat today, the
        // button turns grey and its countdown starts.
        InitData();
        RefreshUI();
    }
}
