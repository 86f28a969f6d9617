using Bluelight.Engine;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.UI.Missions;

/// <summary>What a mission cell of a bar reads and does in its mode.</summary>
public abstract class Sol_NormalMissionCell_Strategy
{
    /// <summary>A tap: a met mission that needs no choice is claimed at once; anything else opens its detail pop.</summary>
    public virtual void OnUIBtnClick(INMCfg? cfg, Node? goodsAward)
    {
        if (cfg is null) return;
        if (!TryClaimAwards(cfg, goodsAward)) OpenDetail(cfg);
    }

    public abstract bool TryClaimAwards(INMCfg? cfg, Node? goodsAward);
    public abstract INMCfg? GetNMCfg(string nmCfgID);
    public abstract INMData? FindNMData(string nmCfgID);
    protected abstract void OpenDetail(INMCfg cfg);

    /// <summary>Claims a met mission without the ad and flies its reward from the cell; a mission whose reward an ad
    /// can multiply opens its detail pop instead, so the player can choose.</summary>
    protected bool ClaimOrChoose(INMCfg cfg, INMData? record, Node? goodsAward)
    {
        if (record is null || !record.IsMeetCondition()) return false;
        if (cfg.GetADGetDouble() >= 2)
        {
            OpenDetail(cfg);
            return false;
        }
        var claimed = record.ClaimAwards(out _, out var amount, false);
        if (claimed && goodsAward.IsAlive()) UIFlyFx.FlyPaidFx(cfg.GetAwardGoodsID(), amount, goodsAward!.Position);
        return claimed;
    }
}

/// <summary>The anti-drug event's bar: its rows and the missions of the current event record.</summary>
public sealed class Sol_NormalMissionCell_Strategy_DeDrug : Sol_NormalMissionCell_Strategy
{
    static DeDrugUserDataArgs? Event => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    public override bool TryClaimAwards(INMCfg? cfg, Node? goodsAward)
    {
        if (cfg is not DeDrugNMCfgsItem row || Event is not { } record) return false;
        return ClaimOrChoose(row, record.FindNormalMissionData(row.ID), goodsAward);
    }

    public override INMCfg? GetNMCfg(string nmCfgID) => GameDataMgr.DeDrugNMCfgs?.GetConfig(nmCfgID);
    public override INMData? FindNMData(string nmCfgID) => Event?.FindNormalMissionData(nmCfgID);
    protected override void OpenDetail(INMCfg cfg) => Pop_NMDetail.Open_DeDrug(cfg);
}
