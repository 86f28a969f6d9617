using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.UI;

namespace Bluelight.Game.Economy;

/// <summary>What the double-income pop shows and does for one mode: the main city or the anti-drug event.</summary>
public abstract class Pop_DoubleCollect_PageStrategy
{
    protected abstract string ExtendTextID { get; }
    protected abstract string MultiplierTextID { get; }
    protected abstract string CurrencyIcon { get; }
    protected abstract string AdName { get; }
    protected abstract EJumpType RemoveADJump { get; }
    protected abstract EJumpType VipJump { get; }
    /// <summary>The double time one ad adds, in seconds, from the mode's settings.</summary>
    public abstract long PerAdSeconds { get; }
    /// <summary>Gives the ad's reward: more double time, up to the mode's limit.</summary>
    protected abstract void ExtendDoubleTime();

    public void RefreshUI(Pop_DoubleCollect pop)
    {
        pop.LoadIllustration(GetIllRes());
        var remain = GetRemainFunc();
        var running = remain >= 1;
        pop.m_PPTxt_Start?.SetActiveTry(!running);
        pop.m_PPTxt_Extend?.SetActiveTry(running);
        pop.m_ImgTxt_Remain?.Node.SetActive(running);
        if (running)
        {
            if (pop.m_PPTxt_Extend is not null) pop.m_PPTxt_Extend.Text = ExtendTextID.ToLanguage();
            pop.m_ImgTxt_Remain?.SetText("Pop_DoubleCollect_1003_F1".ToLanguageFormat(TimeHelper.FormatCountdown(remain)));
        }
        var vip = GameDataMgr._AffectUserData?.IsVipValid() == true;
        pop.m_Tran_VipValid?.SetActiveTry(vip);
        // The VIP offer and the remove-ads banner are shop screens: until the shop is in the game they are not shown.
        pop.m_UIBtn_VipInvalid?.Node.SetActive(!vip && JumpHelper.IsOpen(VipJump));
        pop.m_ImgTxt_Duration?.SetText(PerAdText(PerAdSeconds));
        var multiplier = GameDataMgr._AffectUserData?.GetDoubleValue() ?? 2;
        pop.m_ImgTxt_Tip?.SetText(MultiplierTextID.ToLanguageFormat(multiplier, CurrencyIcon));
        pop.m_ImgTxt_Template?.SetText("Pop_DoubleCollect_1008_F1".ToLanguageFormat(CurrencyIcon));
        // Following the banner closes the pop first.
        pop.m_Group_RemoveADBanner?.Show(pop.Close, new DefaultJump(RemoveADJump, "1"));
    }

    /// <summary>Plays the ad; the earned reward extends the time and closes the pop. A tap while an ad runs, or
    /// after this pop was paid, does nothing, so a double tap pays once.</summary>
    public void OnYesBtnClick(Pop_DoubleCollect pop)
    {
        if (pop.m_IsPaid || AdsPlayMgr.Reward.isInAd) return;
        AdsPlayMgr.Reward.Play(() =>
        {
            if (pop.m_IsPaid) return;
            pop.m_IsPaid = true;
            ExtendDoubleTime();
            pop.Close();
        }, AdName, "");
    }

    public void OnVipInvalidClick()
    {
        PopMgr.Instance.CloseAll();
        JumpHelper.Jump(new DefaultJump(VipJump, "1"));
    }

    public abstract long GetRemainFunc();
    public abstract string GetIllRes();

    /// <summary>How long one ad doubles the income, in whole minutes.</summary>
    public static string PerAdText(long seconds) =>
        "Pop_DoubleCollect_1012_F1".ToLanguageFormat(((float)Math.Round(seconds / 60.0)).ToLanguageNumber());
}

/// <summary>The main city's double income, kept in the city record.</summary>
public sealed class Pop_DoubleCollect_PageStrategy_Main : Pop_DoubleCollect_PageStrategy
{
    protected override string ExtendTextID => "Pop_DoubleCollect_1004";
    protected override string MultiplierTextID => "Pop_DoubleCollect_1002_F2";
    protected override string CurrencyIcon => Bag.Money.IconRes;
    protected override string AdName => "双倍时间";
    protected override EJumpType RemoveADJump => EJumpType.JumpToIAPShopRemoveAD;
    protected override EJumpType VipJump => EJumpType.JumpToIAPShopVip;

    public override long PerAdSeconds => GameDataMgr.GameSettings?.data?.PerExtendDoubleDur ?? 0;

    protected override void ExtendDoubleTime() => GameDataMgr._CityUserData?.AddDoubleTime(PerAdSeconds);

    public override long GetRemainFunc() => GameDataMgr._CityUserData?.GetRemainDoubleTime() ?? 0;
    public override string GetIllRes() => "Double_Illu";
}

/// <summary>The anti-drug event's double income, kept in the running event's record; nothing without one.</summary>
public sealed class Pop_DoubleCollect_PageStrategy_DeDrug : Pop_DoubleCollect_PageStrategy
{
    static DeDrugUserDataArgs? Event => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    protected override string ExtendTextID => "Pop_DoubleCollect_1010";
    protected override string MultiplierTextID => "Pop_DoubleCollect_1009_F2";
    protected override string CurrencyIcon => Bag.DEA_money.IconRes;
    protected override string AdName => "边境缉毒双倍时间";
    protected override EJumpType RemoveADJump => EJumpType.JumpToDeaIAPShopRemoveAD;
    protected override EJumpType VipJump => EJumpType.JumpToDeaIAPShopVip;

    public override long PerAdSeconds => GameDataMgr.DeDrugSettings?.data?.DeaPerExtendDoubleDur ?? 0;

    protected override void ExtendDoubleTime() => Event?.AddDoubleTime(PerAdSeconds);

    public override long GetRemainFunc() => Event?.GetRemainDoubleTime() ?? 0;
    public override string GetIllRes() => "Double_Illu_Dedrug";
}
