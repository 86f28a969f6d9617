/*
 * Supplies the police page with what differs between its main and DeDrug modes, and redraws the
 * page when officer data changes. The window adds the listeners, passes itself in through OnOpen,
 * and removes the listeners when it is recycled or changes mode. In between, a matching event
 * reaches Redraw, which makes the window read its lists again and refresh.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;

namespace Bluelight.Game.UI.Officers;

/// <summary>What the police page needs of its mode: its officers, their order, the events that redraw it.</summary>
public abstract class Window_Police_Strategy
{
    /// <summary>
    /// Null until OnOpen; Init adds the listeners earlier, so Redraw ignores events that arrive
    /// before then.
    /// </summary>
    protected Window_Police? m_Window;

    protected abstract MEventType LvChanged { get; }
    protected abstract MEventType RankChanged { get; }

    public virtual void OnOpen(Window_Police window) => m_Window = window;

    public void OnAddListener()
    {
        MEventCentre.AddListener<OnCommonStringArgs>(this, LvChanged, _ => Redraw());
        MEventCentre.AddListener<OnCommonStringArgs>(this, RankChanged, _ => Redraw());
        // Piece counts decide the order of the officers still to recruit, so a change in them
        // needs a fresh sort; other goods are ignored.
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, a =>
        {
            if (GameDataMgr.InBagItemCfgs?.GetConfig(a.m_ID)?.IsGoodsTag(EGoodsTag.PoliceDebris) == true) Redraw();
        });
    }

    /// <summary>
    /// Listeners are registered with this object as their owner, so one call drops all three.
    /// </summary>
    public void OnRemoveListener() => MEventCentre.RemoveListener(this);

    void Redraw()
    {
        if (m_Window is not { } window || !window.IsAlive()) return;
        // InitData must come first, as RefreshUI draws the lists it leaves behind. RefreshUI does
        // not read its argument, so null is enough.
        window.InitData();
        window.RefreshUI(null);
    }

    public abstract bool IsShowCompound();
    /// <summary>
    /// The window sorts the returned list in place, so an implementation must hand over a list of
    /// its own.
    /// </summary>
    public abstract List<IPolice_Base> GetAlreadyHavePoliceCfgs();
    public abstract List<IPolice_Base> GetNotHavePoliceCfgs();
    public abstract Comparison<IPolice_Base> GetAlreadyHavePoliceOrderFun();
    /// <summary>
    /// Called once for every cell filled, on each redraw.
    /// </summary>
    public abstract Sol_MapPoliceCell_Strategy GetMapPoliceCellStrategy();
}

public sealed class Window_Police_Strategy_Main : Window_Police_Strategy
{
    protected override MEventType LvChanged => MEventType.OnPoliceLvChanged_Args;
    protected override MEventType RankChanged => MEventType.OnPoliceRankChanged_Args;

    public override bool IsShowCompound() => true;
    /// <summary>
    /// The spread copies into a new list, so the window's sort leaves the source order alone;
    /// missing user data gives an empty list.
    /// </summary>
    public override List<IPolice_Base> GetAlreadyHavePoliceCfgs() => [.. GameDataMgr._PoliceUserData?.GetAllHavePoliceCfg() ?? []];
    public override List<IPolice_Base> GetNotHavePoliceCfgs() => [.. GameDataMgr._PoliceUserData?.GetAllNotHavePoliceCfg() ?? []];
    public override Comparison<IPolice_Base> GetAlreadyHavePoliceOrderFun() => PoliceHelper.OrderMainPoliceWithQRLByDescending;
    public override Sol_MapPoliceCell_Strategy GetMapPoliceCellStrategy() => new Sol_MapPoliceCell_Strategy_Main();
}

public sealed class Window_Police_Strategy_DeDrug : Window_Police_Strategy
{
    /// <summary>
    /// Looked up afresh on each call, so a redraw follows the current data; when there is none,
    /// both lists are empty.
    /// </summary>
    static DeDrugUserDataArgs? Now => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    protected override MEventType LvChanged => MEventType.OnDeDrugPoliceLvChanged_Args;
    protected override MEventType RankChanged => MEventType.OnDeDrugPoliceRankChanged_Args;

    public override bool IsShowCompound() => false;
    public override List<IPolice_Base> GetAlreadyHavePoliceCfgs() => [.. Now?.GetAllHavePoliceCfg() ?? []];
    public override List<IPolice_Base> GetNotHavePoliceCfgs() => [.. Now?.GetAllNotHavePoliceCfg() ?? []];
    public override Comparison<IPolice_Base> GetAlreadyHavePoliceOrderFun() => PoliceHelper.OrderDeDrugPoliceWithQRLByDescending;
    public override Sol_MapPoliceCell_Strategy GetMapPoliceCellStrategy() => new Sol_MapPoliceCell_Strategy_DeDrug();
}
