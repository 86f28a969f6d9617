/*
 * Runs the exchange of badge pieces for officers, from picking a number to showing the results. A
 * caller opens the pop and then passes the bag record to SetData, which sets the held and needed
 * amounts that Possible is worked out from. The count buttons all go through Change, and
 * OnCompoundClick hands the chosen number to BagDebrisCompound.Run. Its result feeds the IWaitShow
 * routine, which steps through new officers and cards, and Close tells listeners that the bag may
 * have changed.
 */
using System.Collections;
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Goods;

/// <summary>
/// Badge pieces made into officers: the player picks how many compounds the pieces pay for and combines; each new
/// officer is then shown in turn, and the cards got for officers already owned together at the end.
/// </summary>
public sealed partial class Pop_BagDebrisCompound : PopBase
{
    public Label? txtName, txtAmount, txtDes, txtUseNum;
    public GoodsTemplate? goodsTemplate;
    public Node? contentGo, getNewPoliceGo;
    public ShopPoliceNewGroup? newPolice;
    public UIButton? newPoliceBtn;
    public GetPoliceCardPop? getPoliceCard;
    public string goodsId = "";
    public int needUseCount = 1;
    public long haveCount;
    public long needDebrisCount = 10;
    public List<string> getPoliceIdL = [];
    public List<(string card, long count)> getPoliceCardL = [];

    UIButton? _close, _add, _minus, _min, _max, _compound;
    /// <summary>
    /// Set once a compound has succeeded and cleared only by OnOpen, so one opening performs at
    /// most one successful compound.
    /// </summary>
    bool _busy;

    public static Pop_BagDebrisCompound? Open() => PopMgr.Instance.Open<Pop_BagDebrisCompound>();

    public override void Init(object? data)
    {
        _close.SetOnClick(Close);
        // The handlers read Possible at the moment of the tap, so they follow the record set after
        // Init. With Possible at 3, plus goes 1, 2, 3 and then stays at 3.
        _add.SetOnClick(() => Change(needUseCount < Possible ? needUseCount + 1 : needUseCount));
        _minus.SetOnClick(() => Change(needUseCount > 1 ? needUseCount - 1 : needUseCount));
        // Possible is a long while the count is an int, so the value is capped before the cast to
        // keep it from overflowing.
        _max.SetOnClick(() => Change(Possible > needUseCount ? (int)Math.Min(Possible, int.MaxValue) : needUseCount));
        _min.SetOnClick(() => Change(needUseCount > 1 ? 1 : needUseCount));
        _compound.SetOnClick(OnCompoundClick, "SoundEffect_Collect");
    }

    long Possible => BagDebrisCompound.Possible(haveCount, needDebrisCount);

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        _busy = false;
        PoliceUI.Show(contentGo, true);
        PoliceUI.Show(getNewPoliceGo, false);
        PoliceUI.Show(getPoliceCard, false);
    }

    /// <summary>Draws the pieces of a bag record: how many are held, how many one compound takes.</summary>
    public void SetData(InBagItemUserDataArgs record)
    {
        var goods = Bag.GetGoods(record.ID);
        goodsId = record.ID;
        needUseCount = 1;
        if (txtName is not null) txtName.Text = goods.ItemName;
        haveCount = GoodsAmount.Whole(record.Amount);
        var amount = goods.IsBigNumber ? new BigNumber(record.Amount).ToShown() : record.Amount;
        if (txtDes is not null) txtDes.Text = goods.Des;
        goodsTemplate?.Init(record.ID).RefreshGoodsInfoUI();
        // Goods without a config row get a need of 0, which also keeps shortOf false for a held
        // amount of zero or more.
        needDebrisCount = goods.m_GoodsConfig is { } row ? BagDebrisCompound.PiecesPerCompound(row) : 0;
        var per = needDebrisCount.ToString(CultureInfo.InvariantCulture);
        // Holding 7 pieces when 10 are needed counts as short; holding exactly 10 does not.
        var shortOf = goods.IsPoliceDebris && haveCount < needDebrisCount;
        if (txtAmount is not null) txtAmount.Text = (shortOf ? "Pop_Bag_Compound_1003_F2" : "Pop_Bag_Compound_1002_F2").ToLanguageFormat(amount, per);
        Change(needUseCount);
        // Must follow Change, which writes the plain number and would overwrite the red one. Only
        // the text differs: needUseCount is still 1, and a tap on combine then ends in the tip.
        if (shortOf && txtUseNum is not null) txtUseNum.Text = "<color=red>1</color>";
    }

    void Change(int count)
    {
        needUseCount = count;
        if (txtUseNum is not null) txtUseNum.Text = needUseCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Combines the chosen number; too few pieces: the tip, and nothing is taken.</summary>
    public void OnCompoundClick()
    {
        if (_busy) return;
        if (Possible < 1 || needUseCount < 1)
        {
            UIMgr.ShowMessageCenter("Pop_Bag_Compound_1005");
            return;
        }
        var result = BagDebrisCompound.Run(goodsId, needUseCount);
        // A null result is treated like too few pieces: the tip shows, and the pop stays open and
        // usable because _busy is not yet set.
        if (result is null)
        {
            UIMgr.ShowMessageCenter("Pop_Bag_Compound_1005");
            return;
        }
        // Set before the routine starts, so a further tap on combine cannot run a second compound
        // while the results are showing.
        _busy = true;
        needUseCount = 1;
        PoliceUI.Show(contentGo, false);
        getPoliceIdL = result.NewOfficers;
        getPoliceCardL = result.Cards;
        StartRoutine(IWaitShow(), "IWaitShow");
    }

    // Each new officer until its button is tapped, then the cards, or the pop closes when there are none.
    IEnumerator IWaitShow()
    {
        foreach (var officer in getPoliceIdL)
        {
            PoliceUI.Show(getPoliceCard, false);
            PoliceUI.Show(getNewPoliceGo, true);
            newPolice?.SetData(officer);
            // Clears the tap that dismissed the previous officer; otherwise the wait below would
            // end at once and skip this one. If there is no button, the loop does not wait at all.
            newPoliceBtn?.ResetClickFlag();
            while (newPoliceBtn is { waitUntilClickFlag: false }) yield return null;
        }
        PoliceUI.Show(getNewPoliceGo, false);
        if (getPoliceCardL.Count == 0)
        {
            Close();
            yield break;
        }
        // The cards are filled in before the view is shown, and from here the view's own buttons
        // close the pop.
        getPoliceCard?.SetData(getPoliceCardL.Select(c => (IGoods)new DefaultGoods(c.card, c.count)).ToList());
        PoliceUI.Show(getPoliceCard, true);
    }

    public override void Close()
    {
        base.Close();
        // Sent on each close, with or without a compound; an enabled Pop_Bag listens for it and
        // reloads its rows.
        MEventCentre.Broadcast(MEventType.OnRefBagNum);
    }
}
