using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.UI.Goods;

// Drawing the bound goods in its layout, and what a click on it opens.
public sealed partial class GoodsTemplate
{
    public GoodsTemplate RefreshGoodsInfoUI()
    {
        if (goodsItem is not { } row) return this;
        var card = row.IsGoodsTag(EGoodsTag.PoliceCard);
        var debris = !card && row.IsGoodsTag(EGoodsTag.PoliceDebris);
        m_CardGo?.SetActive(card);
        m_PoliceDebrisGo?.SetActive(debris);
        m_NormalGo?.SetActive(!card && !debris);
        var (bg, icon, tag) = card ? (m_PPImg_Bg_Card, m_PPImg_Icon_Card, m_PPImg_LUTag_Card)
            : debris ? (m_PPImg_Bg_PoliceDebris, m_PPImg_Icon_PoliceDebris, m_PPImg_LUTag_PoliceDebris)
            : (m_PPImg_Bg, m_PPImg_Icon, m_PPImg_LUTag);
        // A card or the pieces of one officer show that officer's face, so two officers' cards never look alike;
        // the pieces keep their own picture as the corner tag.
        var (face, back) = card || debris ? OfficerFace(row.ID, card) : (null, null);
        Show(icon, face ?? row.IconResName);
        Show(bg, string.IsNullOrEmpty(row.BgResName) ? back ?? "" : row.BgResName);
        Show(tag, face is not null && debris && string.IsNullOrEmpty(row.TagResName) ? row.IconResName : row.TagResName);
        return this;
    }

    // The officer's square face and the back of its quality; nulls for goods of no officer.
    static (string? face, string? back) OfficerFace(string goodsID, bool card)
    {
        var officers = GameDataMgr.PoliceCfgs;
        var id = card ? officers?.GetPoliceIdByMapCardID(goodsID) : officers?.GetPoliceIdByDebrisID(goodsID);
        if (id is null || officers!.GetConfig(id) is not { } officer) return (null, null);
        var face = officer.GetRoleCfg()?.SquareHeadIconRes;
        return string.IsNullOrEmpty(face) ? (null, null) : (face, officer.GetQualityCfg()?.HeadBgRes);
    }

    static void Show(Image? image, string name)
    {
        if (!image.IsAlive()) return;
        var show = !string.IsNullOrEmpty(name);
        image.Node.SetActive(show);
        if (!show) return;
        // Art read straight from its file draws in the first frame, whether or not its bundle is loaded yet.
        if (UI.Police.PoliceUI.Art(name) is { } art)
        {
            image.Sprite = art;
            return;
        }
        UI.Kit.Theme.LoadSpriteAsync(name, sprite =>
        {
            if (image.IsAlive() && image.Sprite != sprite) image.Sprite = sprite;
        });
    }

    /// <summary>Opens the goods' information, or, for an officer card with preview on, the officer it stands for.
    /// Until the bag's information screen is in the game a tap on other goods shows nothing, as a closed button would.</summary>
    public void OpenNoUse()
    {
        if (goodsItem is not { } row) return;
        if (GameDataMgr._InBagItemUserData?.FindBagItemData(row.ID) is not { } entry) return;
        if (m_IsClickPoliceCardShowPvw && row.IsGoodsTag(EGoodsTag.PoliceCard) && GetPoliceIdByMapCardID(row.ID) is { } police)
        {
            OpenPolicePreview([police]);
            return;
        }
        OpenGoodsInfo?.Invoke(entry);
    }

    /// <summary>The officer whose card is this goods, or null.</summary>
    public static string? GetPoliceIdByMapCardID(string cardId) =>
        GameDataMgr.PoliceCfgs?.datas.FirstOrDefault(p => p.MapCardID == cardId)?.ID;
}
