using Bluelight.Game.Core.Sdk;
using System.Collections;
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Economy;

/// <summary>
/// The money counter of the top bar: the money, the income per tick, and a bar that fills up to the next tick.
/// A tap leads to the shop's money exchange.
/// </summary>
public sealed class FBtn_Money : FuncButton<FBtn_Money>
{
    public KitBar? m_PPImg_Bar;
    public Image? m_PPImg_Icon;
    public Label? m_PPTxt_Amount, m_PPTxt_PerRwd;
    Tween? m_RwdPgsTweener;

    static OnlineObserver Online => GameObserverMgr.Instance.OnlineObserver;
    static float Interval => GameDataMgr.GameSettings?.data?.CARwdIntv ?? 0;

    protected override void OnEnable()
    {
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, OnGoodsChanged);
        // Listeners hear only their event's own argument class, which the equipment level-up does not share.
        foreach (var type in new[] { MEventType.OnPoliceLvChanged_Args, MEventType.OnPoliceRankChanged_Args, MEventType.OnPFBuild_Args,
                     MEventType.OnPFCaptainChanged_Args })
            MEventCentre.AddListener<OnCommonStringArgs>(this, type, _ => RefreshUI());
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(this, MEventType.OnPFEquipLvChanged_Args, _ => RefreshUI());
        MEventCentre.AddListener(this, MEventType.OnPlayerLvChanged_NoArgs, RefreshUI);
        base.OnEnable();
        StartRoutine(ILoopRefreshRwdPgs(), "ILoopRefreshRwdPgs");
        StartRoutine(ILoopCheck(), "ILoopCheck");
    }

    protected override void OnDisable()
    {
        m_RwdPgsTweener?.Kill();
        base.OnDisable();
    }

    void OnGoodsChanged(OnGoodsCountChanged_Args args)
    {
        if (args.m_ID == Bag.Money.GoodsID) RefreshAmount();
    }

    public override void RefreshUI()
    {
        if (m_PPImg_Icon is not null && Theme.AnySprite(Bag.Money.IconRes) is { } icon) m_PPImg_Icon.Sprite = icon;
        RefreshAmount();
        if (m_PPTxt_PerRwd is not null)
            m_PPTxt_PerRwd.Text = "+" + Online.CalculatePerPlaceRwd().FloorToInt().ToShown() + "/" + Tools.FormatSeconds(Interval);
    }

    // Money still flying to the counter (an offline award) is left out until it lands.
    void RefreshAmount()
    {
        if (m_PPTxt_Amount is null) return;
        var inFlight = Online.m_AwardInFlight;
        m_PPTxt_Amount.Text = inFlight <= BigNumber.zero ? FormatAmount(Bag.Money.Count) : AmountWithout(Bag.Money.Count, inFlight);
    }

    /// <summary>The counter's text for <paramref name="amount"/> less <paramref name="inFlight"/>, never below 0.</summary>
    /// <remarks>Amounts carry single-precision mantissas, so their difference is only as exact as the larger of the
    /// two: 14,900 less 14,400 comes out 499.9995, which the counter would floor to 499. A difference within those
    /// few units in the last place of the next whole number is taken as that number.</remarks>
    public static string AmountWithout(string amount, BigNumber inFlight)
    {
        var total = new BigNumber(amount);
        var left = total - inFlight;
        if (left <= BigNumber.zero) return BigNumber.zero.ToShown();
        var larger = total.y >= inFlight.y ? total : inFlight;
        return (left + Imprecision(larger)).FloorToInt().ToShown();
    }

    // Four units in the last place of the mantissa: its reading from the stored text, the award's own rounding, the
    // subtraction's, and the stored text's cut to eight figures each stay within one.
    static BigNumber Imprecision(BigNumber value)
    {
        var x = MathF.Abs(value.x);
        return new BigNumber(4 * (MathF.BitIncrement(x) - x), value.y);
    }

    /// <summary>Money and books: whole numbers below 1000, else four significant digits with the unit.</summary>
    public static string FormatAmount(string amount) => new BigNumber(amount).FloorToInt().ToShown();

    // The bar runs from the last income tick to the next, then the counter redraws.
    IEnumerator ILoopRefreshRwdPgs()
    {
        while (true)
        {
            var interval = Interval;
            var last = Online.m_LastAddRwdTime;
            var now = TimeHelper.GetServerTime();
            if (m_PPImg_Bar is { } bar && interval > 0)
            {
                bar.SetNow((now - last) / interval);
                var remaining = Math.Max(0, (long)interval + last - now);
                m_RwdPgsTweener?.Kill();
                m_RwdPgsTweener = World?.Tweens.To(() => bar.Value, bar.SetNow, 1, remaining).SetEase(Ease.Linear);
                yield return new WaitSeconds(remaining);
            }
            else yield return new WaitSeconds(1);
            RefreshUI();
        }
    }

    IEnumerator ILoopCheck()
    {
        var second = new WaitSeconds(1);
        while (true)
        {
            yield return second;
            RefreshUI();
        }
    }

    // Without the shop's exchange screen the counter is only a counter: a tap must not ask for a screen that is not there.
    public override void OnClickButton()
    {
        if (JumpHelper.IsOpen(EJumpType.JumpToShopCash)) JumpHelper.Jump(new DefaultJump(EJumpType.JumpToShopCash, "1", "ExcMoney_1001"));
    }
}
