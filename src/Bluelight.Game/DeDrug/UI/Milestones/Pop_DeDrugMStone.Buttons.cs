/*
 * Chooses which of the entry button, the collect button and the end mark the milestone pop shows,
 * and carries out the taps on its buttons. The choice follows the occurrence's status and whether
 * a reward can be claimed. Buying the pass or collecting changes the user data first, then calls
 * InitData and RefreshUI so that the pop is drawn from the new state. Collected goods also fly out
 * of the list in a routine of their own.
 */
using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Ads;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.Player;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug.Screens;

// The button group and what its buttons do.
public sealed partial class Pop_DeDrugMStone
{
    void RefreshButtonGroupUI()
    {
        if (m_DeDrugData is not { } d)
        {
            Show(entry: false, collect: false, end: false);
            m_Tran_EntryGray?.SetActiveTry(false);
            m_Tran_EntryLight?.SetActiveTry(false);
            return;
        }
        var claimable = d.IsNowHaveAnyRwdCanClaim();
        var entryShown = m_Strategy?.NeedShowEntryButton() == true;
        switch (d.GetCurStatus())
        {
            case EActivityStatus.None or EActivityStatus.PVW:
                Show(entryShown, collect: false, end: false);
                EntryLook(lit: false);
                break;
            case EActivityStatus.InProgress:
                // A waiting reward takes the entry button's place: while claimable is true only
                // collect shows, and entry can return once everything is claimed.
                Show(!claimable && entryShown, claimable, end: false);
                EntryLook(lit: true);
                break;
            case EActivityStatus.End:
                // The end mark needs both nothing left to claim and no pass bought; with the pass
                // bought and all claimed, all three stay hidden.
                Show(entry: false, claimable, end: !claimable && !d.IsBuyPass());
                break;
            case EActivityStatus.InValid:
                Show(entry: false, collect: false, end: false);
                break;
            default:
                // An unknown status is only logged, leaving the buttons as they last were.
                Core.Log.w(logTag, "RefreshButtonGroupUI_未处理的类型:" + d.GetCurStatus());
                break;
        }
    }

    void Show(bool entry, bool collect, bool end)
    {
        m_UIBtn_Entry.SetActiveTry(entry);
        m_UIBtn_OneKeyCollect.SetActiveTry(collect);
        m_Tran_End?.SetActiveTry(end);
    }

    void EntryLook(bool lit)
    {
        m_Tran_EntryGray?.SetActiveTry(!lit);
        m_Tran_EntryLight?.SetActiveTry(lit);
    }

    void OnEntryClick()
    {
        // The status is read again at the tap, as the entry button can also be shown, greyed,
        // before the event runs.
        if (Record?.GetNowDeDrugUserData() is not { } now || now.GetCurStatus() != EActivityStatus.InProgress)
        {
            UIMgr.ShowMessageCenter("Pop_DeDrugMStone_1014");
            return;
        }
        DeDrugProcedureMgr.Instance.Enter();
    }

    void OnGiveUpBuyClick()
    {
        if (m_DeDrugData is { } d && !d.IsGiveUpPass()) Close();
    }

    void OnBuyPassClick()
    {
        if (m_DeDrugData is not { } d || d.IsBuyPass()) return;
        // A local copy keeps the purchase, its record and the report on one product ID, whatever
        // InitData does to the field in between.
        var product = m_PassIAPItemID;
        BuyProduct(product, (success, reason) =>
        {
            if (success)
            {
                d.OnBuyPass();
                GameDataMgr._ShopIAPUserData?.OnBuyAProduct(product.ToString(System.Globalization.CultureInfo.InvariantCulture));
                // The pop may be gone when the purchase answers, so the pass is recorded first and
                // only the redraw depends on the pop being alive.
                if (this.IsAlive())
                {
                    InitData();
                    RefreshUI(null);
                }
                reason = "";
            }
            MStatistics.ReportIAPPay(product, success, reason);
        });
    }

    void OnOneKeyCollectClick()
    {
        if (m_DeDrugData is not { } d) return;
        // The claim returns the goods granted, which the flight needs; an empty list starts no
        // routine, but the pop is still redrawn.
        var got = d.ClaimAllRwd();
        if (got.Count > 0) StartRoutine(IFlyRwd(got), nameof(IFlyRwd));
        InitData();
        RefreshUI(null);
    }

    // Each goods flies from a random point inside the middle of the list, a moment after the one before.
    IEnumerator IFlyRwd(List<DefaultGoods> goods)
    {
        if (m_TV_Rwd?.Node is not { } list) yield break;
        var box = list.Rect().Rect;
        // These are offsets to either side, so a list 600 wide gives -210 to 210, the middle 70
        // percent when its origin is at the centre.
        float w = box.W * 0.35f, h = box.H * 0.35f;
        var random = Extend_Random.GetRandom();
        foreach (var g in goods)
        {
            // Goods without a bag config row are skipped with no flight and no wait.
            if (GameDataMgr.InBagItemCfgs?.GetConfig(g.GetGoodsID()) is not { } row) continue;
            var amount = row.IsBigNumberCheck() ? new BigNumber(g.GetGoodsCount()).FloorToInt().ToShown() : g.GetGoodsCount();
            var at = list.TransformPoint(new Vector3(random.Range(-w, w), random.Range(-h, h), 0));
            UIFlyFx.FlyFx(g.GetGoodsID(), amount, at, null);
            yield return new WaitSeconds(0.03f);
        }
    }
}
