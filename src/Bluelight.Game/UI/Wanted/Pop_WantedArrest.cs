using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Wanted;

/// <summary>
/// The reward of a won arrest fight: the criminal behind bars and what the arrest pays, taken as it is or doubled
/// after an ad. Taking it completes the criminal, which raises the level and starts the next one.
/// </summary>
public sealed partial class Pop_WantedArrest : PopBase
{
    public static string templateName => "PopUI";

    public sealed class OpenArgs
    {
        public WantedUserDataArgs? m_WantedData;
        public WantedCfgsItem? m_WantedCfg;
    }

    public Image? m_PPImg_HeadIcon;
    public Label? m_PPTxt_Arrest;
    public Node? m_Tran_AwardCont;
    public GoodsTemplate? m_GoodsTemplate;
    public UIButton? m_UIBtn_Get, m_UIBtn_ADGet;
    public Action? m_AwardCall;
    readonly WantedRewardCells m_Rewards = new(WantedArt.RewardSize);

    WantedUserDataArgs? m_WantedData;
    WantedCfgsItem? m_WantedCfg;
    bool m_Taken;

    public static Pop_WantedArrest? Open(WantedUserDataArgs? wantedData, WantedCfgsItem? wantedCfg) =>
        PopMgr.Instance.Open<Pop_WantedArrest>(new OpenArgs { m_WantedData = wantedData, m_WantedCfg = wantedCfg });

    public Pop_WantedArrest SetOnAwardCall(Action? action)
    {
        m_AwardCall = action;
        return this;
    }

    public override void Init(object? data)
    {
        m_UIBtn_Get.SetOnClick(() => TakeAward(false));
        m_UIBtn_ADGet.SetOnClick(() => AdsPlayMgr.Reward.Play(() => { if (this.IsAlive()) TakeAward(true); }, "通缉令抓捕领奖×2", ""));
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_WantedData = (data as OpenArgs)?.m_WantedData;
        m_WantedCfg = (data as OpenArgs)?.m_WantedCfg;
    }

    public override void RefreshUI(object? data)
    {
        m_GoodsTemplate?.Node.SetActiveTry(false);
        if (m_Tran_AwardCont is not null) m_Rewards.Show(m_Tran_AwardCont, (m_WantedCfg?.AwardGoods ?? []).Select(g => (g.GoodsID, g.GoodsAmount)));
        if (m_WantedCfg is null || GameDataMgr.GangsCfgs?.GetGangsMebCfg(m_WantedCfg.GangsMebID) is not { } member
            || GameDataMgr.RoleCfgs?.GetConfig(member.RoleID) is not { } role) return;
        if (m_PPTxt_Arrest is not null) m_PPTxt_Arrest.Text = "Pop_WantedArrest_1003_F1".ToLanguageFormat(role.NameID.ToLanguage());
        WantedArt.LoadInto(m_PPImg_HeadIcon, role.HalfBodyIconRes);
    }

    /// <summary>Pays once (a second tap while the pop closes pays nothing), completes the criminal and flies the goods.</summary>
    public void TakeAward(bool isDouble)
    {
        if (m_Taken) return;
        m_Taken = true;
        var police = new List<string>();
        if (m_WantedData is { } wanted && m_WantedCfg is not null)
        {
            wanted.ClaimWantedRwd(out police, isDouble);
            GameDataMgr._WantedUserData?.CompleteCurWanted();
        }
        foreach (var cell in m_Rewards.Goods)
            if (cell.Node.ActiveSelf && cell.goodsItem is { } item)
                UIFlyFx.FlyFx(item.ID, Doubled(item, cell.goodsAmountStr, isDouble), cell.Node.Position, null);
        if (police.Count > 0) WantedSeams.OpenNewPolice(police, Finish);
        else Finish();
    }

    void Finish()
    {
        Close();
        m_AwardCall?.Invoke();
    }

    /// <summary>What a cell's goods amount flies as: doubled big numbers keep four figures, others stay whole.</summary>
    public static string Doubled(InBagItemCfgsItem item, string amount, bool isDouble)
    {
        if (!isDouble) return amount;
        if (item.IsBigNumber == 1) return (new BigNumber(amount) * 2).FloorToInt().ToString(4);
        return long.TryParse(amount, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n)
            ? (n * 2).ToString(System.Globalization.CultureInfo.InvariantCulture) : amount;
    }
}
