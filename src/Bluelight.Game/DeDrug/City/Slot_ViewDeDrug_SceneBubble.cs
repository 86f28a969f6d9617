/*
 * Keeps one bubble per station and kind in three dictionaries keyed by station ID, each kind under
 * a container node of its own. Creating the slot makes the containers and starts the listeners,
 * Init readies the dictionaries, and Launcher rebuilds every bubble from the station table and the
 * buildings now on the grid. Between rebuilds, announcements and the station detail only refresh
 * bubbles that exist, looked up by station ID. Launcher therefore has to run after the grid is
 * built, and again whenever its buildings are replaced.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.DeDrug;

/// <summary>The bubbles over the town's stations, three kinds a station: the head pin of a built one, the golden pin
/// of the next to build, and the money pill; they follow the record through the event's announcements.</summary>
public sealed partial class Slot_ViewDeDrug_SceneBubble : Slot_ViewDeDrug
{
    public Node? m_PSHeadBubCont, m_PSLockBubCont, m_PSMoneyBubCont;
    public Dictionary<string, Bub_PS_Dedrug_Head>? m_PSHeadBubD;
    public Dictionary<string, Bub_PS_Dedrug_Lock>? m_PSLockBubD;
    public Dictionary<string, Bub_PS_Dedrug_Money>? m_PSMoneyBubD;

    protected override void OnCreate()
    {
        m_PSHeadBubCont = Container("PSHeadBubCont");
        m_PSLockBubCont = Container("PSLockBubCont");
        m_PSMoneyBubCont = Container("PSMoneyBubCont");
        AddListener_PSHeadBub();
        AddListener_PSLockBub();
        AddListener_PSMoneyBub();
    }

    Node Container(string name)
    {
        var node = new Node(name);
        Node.AddChild(node);
        return node;
    }

    /// <summary>
    /// The listeners are registered under three owner objects, not under the slot itself, so each
    /// kind needs its own removal here.
    /// </summary>
    protected override void OnDestroy()
    {
        RemoveListener_PSHeadBub();
        RemoveListener_PSLockBub();
        RemoveListener_PSMoneyBub();
    }

    public override void Init()
    {
        OnInit_PSHeadBub();
        OnInit_PSLockBub();
        OnInit_PSEarnBub();
    }

    public override void Launcher()
    {
        ReBindPSHeadBub();
        ReBindPSLockBub();
        ReBindPSMoneyBub();
    }

    public void OnInit_PSHeadBub() => m_PSHeadBubD ??= new();
    public void OnInit_PSLockBub() => m_PSLockBubD ??= new();

    /// <summary>
    /// Readies the pool of coin bursts along with the money pills; a repeated Init keeps what
    /// either already holds.
    /// </summary>
    public void OnInit_PSEarnBub()
    {
        m_PSMoneyBubD ??= new();
        m_CollectFXL ??= new();
    }

    public void OnLauncher_PSHeadBub() => ReBindPSHeadBub();
    public void OnLauncher_PSLockBub() => ReBindPSLockBub();
    public void OnLauncher_PSMoneyBub() => ReBindPSMoneyBub();

    AssetStore? Store => World?.GetService<AssetStore>();

    /// <summary>
    /// The number of officer slots is read only when the pin is made, so a changed count shows
    /// after a rebind, not after a refresh.
    /// </summary>
    void ReBindPSHeadBub() => ReBind(m_PSHeadBubD ??= new(), m_PSHeadBubCont, r => Bub_PS_Dedrug_Head.Create(Store, r.SlotCfgs.Count), b => b.RefreshPoliceHeadBubble());
    void ReBindPSLockBub() => ReBind(m_PSLockBubD ??= new(), m_PSLockBubCont, _ => Bub_PS_Dedrug_Lock.Create(Store), b => b.RefreshLockBubble());

    /// <summary>
    /// A rebind throws the old pills away, so each new one must be given the coin flight again.
    /// </summary>
    void ReBindPSMoneyBub() => ReBind(m_PSMoneyBubD ??= new(), m_PSMoneyBubCont, _ =>
    {
        var bub = Bub_PS_Dedrug_Money.Create(Store);
        bub.m_OnCollected = FlyToCounter;
        return bub;
    }, b => b.RefreshMoneyBub());

    // One kind: every old bubble goes; each station with a building on the grid gets a new one, refreshed.
    void ReBind<T>(Dictionary<string, T> bubbles, Node? parent, Func<DeDrugPSCfgsItem, T> make, Action<T> refresh) where T : Bub_PS_Dedrug
    {
        foreach (var b in bubbles.Values)
            if (b.IsAlive()) Node.DestroyImmediate(b.Node);
        bubbles.Clear();
        // The old bubbles are already gone here: without a container or a grid this kind stays
        // empty until the next rebind.
        if (parent is null || View_DeDrug.GetSlot<Slot_ViewDeDrug_CityAreaGrid>(ESlotViewDeDrug.CityAreaGrid)?.placementGridMgr is not { } grid) return;
        // Table order becomes the order of the money dictionary, and so the order in which the
        // collecting sweep taps the pills.
        foreach (var row in GameDataMgr.DeDrugPSCfgs?.GetListCopy() ?? [])
        {
            // With five stations in the table and three placed, three bubbles are made and the
            // other two IDs find null.
            if (grid.FindPlacementObjIns(row.PoliceStationInsID) is not { } building) continue;
            var bub = make(row);
            // Named by station, so a lesson, a jump or a journey finds the one it means.
            bub.Node.Name = typeof(T).Name + "_" + row.ID;
            parent.AddChild(bub.Node);
            bubbles[row.ID] = bub;
            // Init hands over the row, camera and building first, because the refresh that follows
            // passes none of them.
            bub.Init(row, m_ViewDeDrug?.m_CityCamCtrl, building);
            refresh(bub);
        }
    }

    public Bub_PS_Dedrug_Head? GetTargetBubble_PSHeadBub(string psCfgID) => m_PSHeadBubD?.GetValueOrDefault(psCfgID);
    public Bub_PS_Dedrug_Lock? GetTargetBubble_PSLockBub(string psCfgID) => m_PSLockBubD?.GetValueOrDefault(psCfgID);
    public Bub_PS_Dedrug_Money? GetTargetBubble_PSMoneyBub(string psCfgID) => m_PSMoneyBubD?.GetValueOrDefault(psCfgID);

    /// <summary>
    /// An ID without a bubble, or a call before the dictionaries exist, does nothing; a refresh
    /// never makes a missing bubble.
    /// </summary>
    public void RefreshTargetBubble_PSHeadBub(string psCfgID) => GetTargetBubble_PSHeadBub(psCfgID)?.RefreshPoliceHeadBubble();
    public void RefreshTargetBubble_PSLockBub(string psCfgID) => GetTargetBubble_PSLockBub(psCfgID)?.RefreshLockBubble();
    public void RefreshTargetBubble_PSMoneyBub(string psCfgID) => GetTargetBubble_PSMoneyBub(psCfgID)?.RefreshMoneyBub();
}
