/*
 * Fills the shop's diamond section from the player's shop records. Build makes the section node
 * and attaches the group to it, holding the body that the cells go into. RefreshUI asks the
 * records which packs may show, binds a cell to each and sets the section's height, and can be run
 * again whenever the records change.
 */
using Bluelight.Game.Core;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Shop;

/// <summary>The diamond packs, the same in the main game and the event: one cell per unlocked pack, three to a row.</summary>
public sealed class Group_Diamond : GroupBase
{
    public Node? m_RTran, m_RTran_Title, m_Tran_DiamondContent;
    public readonly List<Sol_IAPShopDiamond> m_SolL = new();

    public static Group_Diamond Build()
    {
        var node = ShopLook.Section(nameof(Group_Diamond), "gem", "Window_IAPShop_1010", out var body, out var title);
        return node.AddComponent(new Group_Diamond { m_RTran = node, m_RTran_Title = title, m_Tran_DiamondContent = body });
    }

    public void Init() => RefreshUI();

    public void RefreshUI()
    {
        var rows = GameDataMgr._ShopIAPUserData?.GetCanShowIAPDiamondData(EIAPProductTag.Main | EIAPProductTag.DeDrug) ?? [];
        if (rows.Count == 0 || m_Tran_DiamondContent is null)
        {
            Hide();
            return;
        }
        // Cells are kept and reused: with 5 cells and 7 rows two are built here; with 5 cells and
        // 3 rows none is, and the loop below switches the last two off.
        while (m_SolL.Count < rows.Count)
        {
            var cell = Sol_IAPShopDiamond.Build();
            m_Tran_DiamondContent.With(cell.Node);
            m_SolL.Add(cell);
        }
        for (var i = 0; i < m_SolL.Count; i++)
        {
            m_SolL[i].Node.SetActive(i < rows.Count);
            if (i < rows.Count && GameDataMgr._ShopIAPUserData?.FindData(rows[i].ID) is { } record) m_SolL[i].Init(record);
        }
        ShopLook.SetHeight(Node, ShopLook.Grid(m_SolL.Select(c => c.Node), 3, Sol_IAPShopDiamond.W, Sol_IAPShopDiamond.H));
        Show();
    }

    public void Show() => SetShown(true);
    public void Hide() => SetShown(false);

    /// <summary>
    /// The window's diamond button follows the section, so it does not lead to a hidden one; when
    /// no window is found, only the section changes.
    /// </summary>
    void SetShown(bool shown)
    {
        Node.SetActive(shown);
        Window_IAPShop.Find()?.m_UIBtn_Diamond?.Node.SetActiveTry(shown);
    }

    /// <summary>The first cell, in list order, that shows product <paramref name="cfgID"/>; hidden cells count too.</summary>
    public Sol_IAPShopDiamond? FindTargetSol(string cfgID) => m_SolL.FirstOrDefault(c => c.productCfg?.ID == cfgID);
}
