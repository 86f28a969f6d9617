using System.Collections.Immutable;
using Bluelight.Engine;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Recruit;

/// <summary>The recruitment offers of the shop, one card each, in a column.</summary>
public sealed class ShopRecruitPoliceGroup : Component
{
    public static readonly ImmutableArray<string> Offers = ["ShopPoliceRole_1001", "ShopPoliceRole_1002", "ShopPoliceRole_1003", "ShopPoliceRole_1004"];

    public Node? m_RTran;
    public List<Shop_Police_Item> CellItems = new();

    /// <summary>The offers in a column; with <paramref name="unlockId"/> each card stays locked until that feature opens.</summary>
    public static Node Build(string? unlockId = null)
    {
        var column = K.Column(Theme.Gap);
        column.Name = nameof(ShopRecruitPoliceGroup);
        var group = column.AddComponent(new ShopRecruitPoliceGroup { m_RTran = column });
        foreach (var id in Offers)
        {
            var cell = Shop_Police_Item.Build(id, unlockId).Prefer(Shop_Police_Item.Width, Shop_Police_Item.Height);
            column.With(cell);
            group.CellItems.Add(cell.GetComponent<Shop_Police_Item>()!);
        }
        return column;
    }

    /// <summary>The cell of an offer, or null when the group has none.</summary>
    public Shop_Police_Item? GetTargetCfgCellItem(string cfgId) => CellItems.FirstOrDefault(c => c.cfgId == cfgId);
}
