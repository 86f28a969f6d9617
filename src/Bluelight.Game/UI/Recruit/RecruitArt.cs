using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.UI.Recruit;

/// <summary>The recruitment screens' own art and the small drawing aids they share.</summary>
public static class RecruitArt
{
    public const string CardBack = "recruit_card_back", CardFront = "recruit_card_front", Glow = "recruit_glow",
        Rays = "recruit_rays", Sparkle = "recruit_sparkle";

    /// <summary>An image of recruitment art that keeps its shape; it takes no taps.</summary>
    public static Node Picture(string art, float w, float h, string name, out Image image, Color? tint = null)
    {
        var node = Kit.Kit.Box(name, w, h);
        image = node.AddComponent(new Image { Sprite = PoliceUI.Art(art), PreserveAspect = true, RaycastTarget = false });
        if (tint is { } c) image.Color = c;
        return node;
    }

    /// <summary>A quality's colour parsed from its row; the kit's blue when the row or its colour is missing.</summary>
    public static Color QualityColor(string? hex) =>
        !string.IsNullOrEmpty(hex) && Color.TryParse(hex, out var c) ? c : Theme.Blue;

    /// <summary>How many officers an offer's picture shows.</summary>
    public const int OfferFaceCount = 3;

    /// <summary>
    /// The officers an offer's picture shows, as ID's of the officer table: those its draws can bring in the qualities
    /// it promises, the best quality first and then in its pool's order, leaving out those that an offer before it in
    /// the table (the desk's order) shows already; officers of other qualities make up the count where the promised ones run out. The four
    /// pictures once showed one drawn group of three, tinted, whatever each offer brings.
    /// </summary>
    public static IReadOnlyList<string> OfferFaces(string cfgId)
    {
        var shown = new HashSet<string>();
        foreach (var row in GameDataMgr.ShopRecruitPoliceCfgs?.Datas ?? [])
        {
            var faces = FacesOf(row, shown);
            if (row.ID == cfgId) return faces;
            shown.UnionWith(faces);
        }
        return [];
    }

    static List<string> FacesOf(ShopRecruitPoliceCfgsItem row, HashSet<string> taken)
    {
        var pool = row.PolicePool.Select(e => e.PoliceID).Distinct().Where(id => Officer(id).row is not null).ToList();
        int Lv(string id) => (int)(Officer(id).quality?.Lv ?? 0);
        bool Promised(string id) => row.QualityID.Contains(Officer(id).quality?.ID ?? "");
        // Promised before the rest, the best before the lesser, then in the pool's order (a stable sort keeps it).
        var ranked = pool.OrderBy(id => Promised(id) ? 0 : 1).ThenByDescending(Lv).ToList();
        var faces = ranked.Where(id => !taken.Contains(id)).Take(OfferFaceCount).ToList();
        // A pool all shown already by other offers shows its own best again rather than nobody.
        faces.AddRange(ranked.Except(faces).Take(OfferFaceCount - faces.Count));
        return faces;
    }

    /// <summary>The officer row and its quality and role rows; any may be missing.</summary>
    public static (IPolice_Base? row, PoliceQualityCfgsItem? quality, RoleCfgsItem? role) Officer(string? id)
    {
        var row = GameDataMgr.PoliceCfgs?.GetConfig(id);
        return (row, row?.GetQualityCfg(), row?.GetRoleCfg());
    }
}
