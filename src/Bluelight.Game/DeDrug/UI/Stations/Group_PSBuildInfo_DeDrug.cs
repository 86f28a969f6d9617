using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>
/// The station detail of a station the player may build next: what the station will do and the price in event
/// money. Building it also builds the free stations right behind it, and the town then shows each new one in turn.
/// </summary>
public sealed partial class Group_PSBuildInfo_DeDrug : GroupBase
{
    public static string templateName => "GroupUI";

    public Label? m_PPTxt_BuildDes, m_PPTxt_BuildCost;
    public Node? m_Tran_BuildButtonGP;
    public UIButton? m_UIBtn_Build;
    public Image? m_PPImg_Icon;
    Group_PSDetail_DeDrug? m_RelyPS;

    static DeDrugUserDataArgs? Now => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    public void Init(Group_PSDetail_DeDrug relyPS) => m_RelyPS = relyPS;

    public void AddListener() => m_UIBtn_Build.SetOnClick(OnUIBtn_BuildClick);
    public void RemoveListener() { }

    public void RefreshUI() => RefreshPSBuildInfoUI();

    public void RefreshPSBuildInfoUI()
    {
        PoliceUI.SetSprite(m_PPImg_Icon, Bag.DEA_money.IconRes);
        if (m_RelyPS?.curPSCfg is not { } row || Now?.IsPSBuild(row.ID) == true)
        {
            Node.SetActiveTry(false);
            return;
        }
        // Without an occurrence the view keeps what it showed; the detail is closing then anyway.
        if (Now is null) return;
        if (!row.IsFullBuildCond())
        {
            Node.SetActiveTry(false);
            return;
        }
        Node.SetActiveTry(true);
        var free = row.IsFreeBuildCost();
        PoliceUI.Show(m_UIBtn_Build, !free);
        if (!free && m_PPTxt_BuildCost is not null) m_PPTxt_BuildCost.Text = row.GetBuildCost().FloorToInt().ToString(4);
        if (m_PPTxt_BuildDes is not null) m_PPTxt_BuildDes.Text = m_RelyPS.psEquipTempCfg?.BuildDesID.ToLanguage() ?? "";
    }

    public void OnUIBtn_BuildClick()
    {
        if (m_RelyPS?.curPSCfg is not { } row || row.IsFreeBuildCost()) return;
        Build(row.GetBuildCost());
    }

    public void Build(BigNumber price)
    {
        if (m_RelyPS?.curPSCfg is not { } row || GameDataMgr._InBagItemUserData is not { } bag) return;
        if (!bag.CheckConsume(Bag.DEA_money.GoodsID, price.ToString(8), out var missing))
        {
            if (bag.GetNotEnoughMsg(Bag.DEA_money.GoodsID, missing) is { Length: > 0 } message) UIMgr.ShowMessageCenter(message);
            return;
        }
        if (!Bag.DEA_money.Release(price.ToString(8))) return;
        var built = BuildTargetPS(row);
        m_RelyPS.InitData(row.ID, true);
        m_RelyPS.RefreshUI();
        Shell.GameObserverMgr.Instance.DeaPSObserver?.TryShowNewPSBuilded(built);
    }

    /// <summary>Builds the station, then every free station that follows it in order; the built IDs in order.</summary>
    public static Queue<string> BuildTargetPS(DeDrugPSCfgsItem psCfg)
    {
        var queue = new Queue<string>();
        queue.Enqueue(psCfg.ID);
        if (Now is not { } now) return queue;
        now.BuildPS(psCfg, true);
        for (var next = GameDataMgr.DeDrugPSCfgs?.GetTargetPSNext(psCfg.ID); next is not null && next.IsFreeBuildCost();
             next = GameDataMgr.DeDrugPSCfgs?.GetTargetPSNext(next.ID))
        {
            now.BuildPS(next, true);
            queue.Enqueue(next.ID);
        }
        return queue;
    }
}

// The station's promise on the inset and the one action, its price on the green button.
public sealed partial class Group_PSBuildInfo_DeDrug
{
    public static Node Build(out Group_PSBuildInfo_DeDrug? group)
    {
        const float inner = Group_PSDetail_DeDrug.Inner;
        var root = K.Box(nameof(Group_PSBuildInfo_DeDrug), inner, 420);
        var g = new Group_PSBuildInfo_DeDrug();
        var plot = PoliceUI.Icon("ps_stage_1", 150, "Plot");
        var des = K.Literal("", inner - 40, 120, Theme.Body, TextStyle.OnPaper).BindTo(out g.m_PPTxt_BuildDes);
        var info = K.Inset(inner, 300, K.Column(10, plot, des));
        var price = K.Row(8, PoliceUI.Icon("coin", 40, "CostIcon").BindTo(out g.m_PPImg_Icon),
            K.Literal("", 140, 44, Theme.Number, TextStyle.OnColor).BindTo(out g.m_PPTxt_BuildCost));
        price.Name = "Price";
        var button = K.ButtonWith(ButtonKind.Confirm, "Btn_Build", 320, 96, out var build,
            K.Column(0, K.Text("Group_PSBuildInfo_DeDrug_1001", 280, 40, Theme.ButtonText, TextStyle.OnColor), price));
        g.m_UIBtn_Build = build;
        var buttons = K.Box("BuildButtonGP", inner, 100).With(button);
        g.m_Tran_BuildButtonGP = buttons;
        root.With(K.Column(14, info, buttons).Anchored(Anchor.Top));
        group = root.AddComponent(g);
        return root;
    }
}
