/*
 * Lists the gift packs of one shop mode as a stack of cards. Init stores a strategy, which
 * supplies the mode's product tag and can hide the section altogether. RefreshUI then reads the
 * matching rows, binds pooled cards to their records and places them from the top down. The
 * section and the window's gift button are shown or hidden together.
 */
using Bluelight.Game.Core;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Shop;

/// <summary>The gift packs of the mode that the player may see now, time-limited ones first, one card each.</summary>
public sealed class Group_IAPShopGift : GroupBase
{
    public Node? m_RTran, m_RTran_Title, m_Body;
    public Group_IAPShopGift_Strategy? m_Strategy;
    public readonly List<Sol_IAPShopGiftCard> m_SolL = new();

    public static Group_IAPShopGift Build()
    {
        var node = ShopLook.Section(nameof(Group_IAPShopGift), "hud_gift", "Window_IAPShop_1011", out var body, out var title);
        return node.AddComponent(new Group_IAPShopGift { m_RTran = node, m_RTran_Title = title, m_Body = body });
    }

    public void Init(Group_IAPShopGift_Strategy strategy)
    {
        // Kept so that RefreshUI can run again later without an argument; a refresh before the
        // first Init finds no strategy and hides the section.
        m_Strategy = strategy;
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (m_Strategy is not { } strategy || strategy.NeedHide() || m_Body is null)
        {
            Hide();
            return;
        }
        var rows = GameDataMgr._ShopIAPUserData?.GetCanShowIAPGiftData(strategy.GetIapProductTag()) ?? [];
        if (rows.Count == 0)
        {
            Hide();
            return;
        }
        // The pool grows to the largest number of rows seen and does not shrink; cards beyond the
        // current rows are switched off below.
        while (m_SolL.Count < rows.Count)
        {
            var card = Sol_IAPShopGiftCard.Build(new Sol_IAPShopGiftCard());
            m_Body.With(card.Node);
            m_SolL.Add(card);
        }
        var y = 0f;
        for (var i = 0; i < m_SolL.Count; i++)
        {
            // A row without a record is hidden and skipped before y moves on, so the next card
            // closes the gap. Passing this test also means that the lookup for Init below finds
            // its record.
            var shown = i < rows.Count && GameDataMgr._ShopIAPUserData?.FindData(rows[i].ID) is not null;
            m_SolL[i].Node.SetActive(shown);
            if (!shown) continue;
            m_SolL[i].Init(GameDataMgr._ShopIAPUserData!.FindData(rows[i].ID)!);
            m_SolL[i].Node.Anchored(Anchor.Top).At(0, -y);
            y += Sol_IAPShopGiftCard.H + ShopLook.CellGap;
        }
        // Each shown card added a gap after it, so the last one is taken off: two cards give two
        // heights and one gap. With no card shown, y is 0 and Math.Max keeps the height from going
        // negative.
        ShopLook.SetHeight(Node, Math.Max(0, y - ShopLook.CellGap));
        Show();
    }

    public void Show() => SetShown(true);
    public void Hide() => SetShown(false);

    void SetShown(bool shown)
    {
        Node.SetActive(shown);
        Window_IAPShop.Find()?.m_UIBtn_Gift?.Node.SetActiveTry(shown);
    }

    /// <summary>The last card, in list order, that shows product <paramref name="id"/>; hidden cards count too.</summary>
    public Sol_IAPShopGiftCard? GetTargetIDGift(string id) => m_SolL.LastOrDefault(c => c.productCfg?.ID == id);
}

/// <summary>Which gift packs the shop lists in a mode.</summary>
public abstract class Group_IAPShopGift_Strategy
{
    /// <summary>
    /// True hides the section before any rows are read.
    /// </summary>
    public abstract bool NeedHide();
    /// <summary>
    /// Selects the rows of a single mode, unlike the diamond group, which asks for both tags at
    /// once.
    /// </summary>
    public abstract EIAPProductTag GetIapProductTag();
}

public sealed class Group_IAPShopGift_Strategy_Main : Group_IAPShopGift_Strategy
{
    public override bool NeedHide() => false;
    public override EIAPProductTag GetIapProductTag() => EIAPProductTag.Main;
}

public sealed class Group_IAPShopGift_Strategy_DeDrug : Group_IAPShopGift_Strategy
{
    public override bool NeedHide() => false;
    public override EIAPProductTag GetIapProductTag() => EIAPProductTag.DeDrug;
}
