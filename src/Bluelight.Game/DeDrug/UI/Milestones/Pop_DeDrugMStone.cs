/*
 * Drives the milestone pop: it loads the milestone rows and the player's record for one
 * occurrence, paints them, and repaints when that occurrence changes. Init wires the buttons and
 * subscribes to three events, OnOpen stores the occurrence's ID and calls InitData, and RefreshUI
 * paints from the two cached fields InitData fills. The event handlers therefore reload before
 * they repaint. A routine restarted by RefreshUI keeps the remaining time current, and OnRecycled
 * removes the subscriptions. The strategy passed in at opening decides what closing does.
 */
using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>
/// An occurrence's milestones and pass: the time left of its phase, the way to the next milestone, one row per
/// milestone with its free and its pass rewards, the pass offer, and the way on: into the event, collect all, or
/// the mark that the event is over.
/// </summary>
public sealed partial class Pop_DeDrugMStone : PopBase
{
    public static string templateName => "PopUI";

    /// <summary>
    /// Carries the occurrence's ID, read in OnOpen, and the strategy, read earlier in Init.
    /// </summary>
    public sealed record OpenArgs(string m_DeDrugDataID, Pop_DeDrugMStone_Strategy m_Strategy);

    public UIButton? m_UIBtn_Close, m_UIBtn_BuyPass, m_UIBtn_Entry, m_UIBtn_OneKeyCollect, m_UIBtn_GiveUpBuy;
    public Node? m_Tran_Title, m_Tran_MStoneInfo, m_Tran_Progress, m_Tran_RwdInfo, m_Tran_BtnGp, m_Tran_EntryLight, m_Tran_EntryGray, m_Tran_End;
    public Label? m_PPTxt_Time, m_PPTxt_Progress, m_PPTxt_Cur, m_PPTxt_Next, m_PPTxt_AdvRwdTip, m_PPTxt_BuyPass;
    public KitBar? m_Sld_Progress;
    public Image? m_PPImg_Coin;
    public RecycledList? m_TV_Rwd;
    public int m_PassIAPItemID;
    public string m_ActivityDeDrugDataID = "";
    public Pop_DeDrugMStone_Strategy? m_Strategy;
    public List<DeDrugMStoneCfgsItem> m_MStoneCfgL = [];
    public DeDrugUserDataArgs? m_DeDrugData;
    /// <summary>
    /// Held in fields because OnRecycled must hand back the same delegates that Init registered; a
    /// fresh lambda would not match and the listener would stay.
    /// </summary>
    CallBack<OnCommonStringArgs>? _onStatus, _onCoins;
    CallBack<OnCommonStrAndListObjArgs<int>>? _onReached;

    /// <summary>Buys an in-app product through the store and tells whether it was bought, with the reason when not.</summary>
    public static Action<int, Action<bool, string>> BuyProduct { get => s_buyProduct.Value; set => s_buyProduct.Value = value; }
    /// <summary>
    /// The default goes to the store helper and turns a missing result or message into an empty
    /// reason, so callers get a non-null string.
    /// </summary>
    static readonly Seam<Action<int, Action<bool, string>>> s_buyProduct = new((id, done) =>
        Services.IAPHelper.BuyProduct(id, (success, result) => done(success, result?.errorMsg ?? "")));

    static DeDrugUserData? Record => GameDataMgr._DeDrugUserData;

    /// <summary>
    /// DefaultFocus reads the rows and the record, so it can run only after OnOpen has loaded them.
    /// When no pop comes back, the result is null and nothing is scrolled.
    /// </summary>
    public static Pop_DeDrugMStone? Open(string id, Pop_DeDrugMStone_Strategy strategy) =>
        PopMgr.Instance.Open<Pop_DeDrugMStone>(new OpenArgs(id, strategy))?.DefaultFocus();

    public static Pop_DeDrugMStone? Open_InDeDrug(string id) => Open(id, new Pop_DeDrugMStone_Strategy_InDeDrug());
    /// <summary>
    /// Closing a pop opened this way also takes the player out of the event, through the strategy's
    /// OnClosed.
    /// </summary>
    public static Pop_DeDrugMStone? Open_InDeDrugNotProgress(string id) => Open(id, new Pop_DeDrugMStone_Strategy_InDeDrugNotProgress());
    public static Pop_DeDrugMStone? Open_OutDeDrug(string id) => Open(id, new Pop_DeDrugMStone_Strategy_OutDeDrug());

    /// <summary>
    /// Each call registers three new delegates and overwrites the fields, so an OnRecycled must
    /// come between two calls; otherwise the earlier delegates can no longer be removed.
    /// </summary>
    public override void Init(object? data)
    {
        base.Init(data);
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Entry.SetOnClick(OnEntryClick);
        m_UIBtn_BuyPass.SetOnClick(OnBuyPassClick);
        m_UIBtn_GiveUpBuy.SetOnClick(OnGiveUpBuyClick);
        m_UIBtn_OneKeyCollect.SetOnClick(OnOneKeyCollectClick);
        if (m_TV_Rwd is not null) m_TV_Rwd.BindCell = SetCellData;
        _onStatus = a => { if (Mine(a.msg)) { InitData(); RefreshUI(null); } };
        // A change in coins moves just the bar and its texts, so the list is not rebound. Reaching
        // a milestone arrives as its own event below and repaints everything.
        _onCoins = a => { if (Mine(a.msg)) { InitData(); RefreshMStoneProgressUI(); } };
        _onReached = a => { if (Mine(a.m_Msg)) { InitData(); RefreshUI(null); } };
        MEventCentre.AddListener(MEventType.OnDeDrugStatusChanged_Args, _onStatus);
        MEventCentre.AddListener(MEventType.OnDeDrugTotalCollectCoinChanged_Args, _onCoins);
        MEventCentre.AddListener(MEventType.OnDeDrugAchievedNewMStone_Args, _onReached);
        // The main city's event button opens the pop by name with the occurrence's ID alone.
        m_Strategy = (data as OpenArgs)?.m_Strategy ?? new Pop_DeDrugMStone_Strategy_OutDeDrug();
    }

    /// <summary>
    /// The events carry the ID of the occurrence they concern; those for another one must not
    /// repaint this pop.
    /// </summary>
    bool Mine(string? id) => id == m_ActivityDeDrugDataID;

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Accepts both ways of opening: the full arguments, or the bare ID as a string. Anything
        // else gives an empty ID.
        m_ActivityDeDrugDataID = data switch { OpenArgs a => a.m_DeDrugDataID, string id => id, _ => "" };
        InitData();
    }

    /// <summary>
    /// Missing configuration gives an empty list, and a missing record stays null, which the
    /// painting code reads as nothing reached, claimed or bought.
    /// </summary>
    public void InitData()
    {
        m_MStoneCfgL = GameDataMgr.DeDrugMStoneCfgs?.GetListCopy() ?? [];
        m_DeDrugData = Record?.GetDeDrugUserData(m_ActivityDeDrugDataID);
    }

    public override void RefreshUI(object? data)
    {
        base.RefreshUI(data);
        RefreshRemainTimeUI();
        RefreshMStoneProgressUI();
        RefreshMStoneAwardUI();
        RefreshBuyPassInfoUI();
        RefreshButtonGroupUI();
        // Stopping the routine by name first keeps one loop running; RefreshUI is called again on
        // events, and each call would otherwise add another.
        StopRoutine(nameof(ILoopRefreshUISec));
        StartRoutine(ILoopRefreshUISec(), nameof(ILoopRefreshUISec));
    }

    /// <summary>
    /// Has no end of its own: it writes the time at once, then every second, until it is stopped
    /// from outside. It repaints from the cached record and does not reload it.
    /// </summary>
    IEnumerator ILoopRefreshUISec()
    {
        while (true)
        {
            RefreshRemainTimeUI();
            yield return new WaitSeconds(1f);
        }
    }

    void RefreshRemainTimeUI()
    {
        if (m_PPTxt_Time is not null) m_PPTxt_Time.Text = MStoneProgress.RemainTime(m_DeDrugData, logTag);
    }

    public void RefreshMStoneProgressUI()
    {
        PoliceUI.SetSprite(m_PPImg_Coin, Bag.DEA_money.IconRes);
        // One calculation yields the bar's value, both badge numbers and the bar's text, so the
        // four cannot disagree.
        var progress = MStoneProgress.Of(m_DeDrugData);
        m_Sld_Progress?.SetNow(progress.Slider);
        if (m_PPTxt_Cur is not null) m_PPTxt_Cur.Text = progress.Last.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_PPTxt_Next is not null) m_PPTxt_Next.Text = progress.Next.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_PPTxt_Progress is not null) m_PPTxt_Progress.Text = progress.Text;
    }

    void RefreshMStoneAwardUI()
    {
        if (m_TV_Rwd is null) return;
        // The count is set before the cells are refreshed, because SetCellData is then asked for
        // rows by index.
        m_TV_Rwd.Count = m_MStoneCfgL.Count;
        m_TV_Rwd.RefreshCells();
    }

    void SetCellData(Node node, int i)
    {
        // A cell asked for a row past the end of the current list is left as it is instead of
        // failing on the index.
        if (node.GetComponent<Sol_DeDrugMStoneRwdCell>() is not { } cell || i >= m_MStoneCfgL.Count) return;
        var row = m_MStoneCfgL[i];
        var d = m_DeDrugData;
        cell.onLockedPassTap = PointAtPass;
        // Comparing with true turns a missing record into false, so the row shows as locked and
        // unclaimed. In a list of one row, that row is both first and last, which cuts its line at
        // both ends.
        cell.Init(row, d?.IsAchievedMStone(row.Order) == true, d?.IsBuyPass() == true, d?.IsClaimedBaseRwd(row.Order) == true,
            d?.IsClaimedAdvRwd(row.Order) == true, i == 0, i == m_MStoneCfgL.Count - 1);
    }

    /// <summary>
    /// Gives three states: bought shows just the note; not bought shows both buttons; not bought
    /// but given up keeps the buy button and drops the other, so the pass can still be bought.
    /// </summary>
    void RefreshBuyPassInfoUI()
    {
        var bought = m_DeDrugData?.IsBuyPass() == true;
        m_UIBtn_BuyPass.SetActiveTry(!bought);
        m_UIBtn_GiveUpBuy.SetActiveTry(!bought && m_DeDrugData?.IsGiveUpPass() != true);
        m_PPTxt_AdvRwdTip?.Node.SetActiveTry(bought);
        if (!bought && m_PPTxt_BuyPass is not null)
            m_PPTxt_BuyPass.Text = "Pop_DeDrugMStone_1007_F1".ToLanguageFormat(PassPrice());
    }

    /// <summary>A locked pass reward shows what opens it: the hand on the pass offer, for a moment.</summary>
    public void PointAtPass()
    {
        // Once the pass is bought the button is hidden, and there is nothing to point at.
        if (m_UIBtn_BuyPass is { Node.ActiveInHierarchy: true } buy) StartRoutine(Guide.JumpClass.HandWait(buy), nameof(PointAtPass));
    }

    // The store's price of the pass; empty while the store does not sell it.
    string PassPrice() => Shop.ProductPurchase.Price(Shop.ProductPurchase.Item(m_PassIAPItemID.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>Scrolls the list to the first milestone that needs the player: not reached, or a reward left to claim.</summary>
    public Pop_DeDrugMStone DefaultFocus()
    {
        var index = 0;
        if (m_DeDrugData is { } d && m_MStoneCfgL.Count > 0)
        {
            // Pass rewards count only when the pass is bought. With milestones 1 and 2 reached and
            // claimed and 3 reached but unclaimed, the index is 2. If the pass is then bought, the
            // unclaimed pass reward of milestone 1 brings it back to 0.
            index = m_MStoneCfgL.FindIndex(r => !d.IsAchievedMStone(r.Order) || !d.IsClaimedBaseRwd(r.Order) || (d.IsBuyPass() && !d.IsClaimedAdvRwd(r.Order)));
            // FindIndex gives -1 when everything is reached and claimed; the list then goes to the
            // last row.
            if (index < 0) index = m_MStoneCfgL.Count - 1;
        }
        // The list lays its cells out in the frame it opens in; the jump waits for that.
        DelayCallAction.Instance.DelayAction(0, () => { if (m_TV_Rwd.IsAlive()) m_TV_Rwd!.JumpTo(index); });
        return this;
    }

    public override void OnClosed()
    {
        base.OnClosed();
        m_Strategy?.OnClosed();
    }

    public override void OnRecycled()
    {
        base.OnRecycled();
        if (_onStatus is not null) MEventCentre.RemoveListener(MEventType.OnDeDrugStatusChanged_Args, _onStatus);
        if (_onCoins is not null) MEventCentre.RemoveListener(MEventType.OnDeDrugTotalCollectCoinChanged_Args, _onCoins);
        if (_onReached is not null) MEventCentre.RemoveListener(MEventType.OnDeDrugAchievedNewMStone_Args, _onReached);
    }
}
