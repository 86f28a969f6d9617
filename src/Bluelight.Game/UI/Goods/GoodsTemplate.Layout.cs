using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Goods;

// The widget's tree: three layouts over one touch area, the amount at the bottom right, the red dot at the top right.
public sealed partial class GoodsTemplate
{
    /// <summary>Builds the widget at <paramref name="size"/> units square; with info on, a tap opens the goods' information.</summary>
    public static Node Build(float size = 96, bool clickShowsInfo = false, bool cardPreview = false)
    {
        var root = K.Box("GoodsTemplate", size, size);
        var box = root.AddComponent(new HitArea { RaycastTarget = clickShowsInfo });
        var button = root.AddComponent(new UIButton { TargetGraphic = box });
        var w = root.AddComponent(new GoodsTemplate
        {
            m_UIBtn = button, imageBox = box, m_IsClickShowNoUse = clickShowsInfo, m_IsClickPoliceCardShowPvw = cardPreview,
        });
        w.m_NormalGo = Layout("Normal", size, size, 0.72f, out w.m_PPImg_Bg, out w.m_PPImg_Icon, out w.m_PPImg_LUTag, out w.m_PPTxt_Amount);
        w.m_PoliceDebrisGo = Layout("PoliceDebris", size, size, 0.8f, out w.m_PPImg_Bg_PoliceDebris, out w.m_PPImg_Icon_PoliceDebris,
            out w.m_PPImg_LUTag_PoliceDebris, out w.m_PPTxt_Amount_PoliceDebris);
        // An officer card stands upright, like the cards of the officer screens.
        w.m_CardGo = Layout("Card", size * 0.8f, size, 0.86f, out w.m_PPImg_Bg_Card, out w.m_PPImg_Icon_Card, out w.m_PPImg_LUTag_Card, out w.m_PPTxt_Amount_Card);
        w.m_RedDot = K.Badge(size * 0.28f).Anchored(Anchor.TopRight).At(4, 4);
        root.With(w.m_NormalGo, w.m_PoliceDebrisGo.Hidden(), w.m_CardGo.Hidden(), w.m_RedDot);
        return root;
    }

    static Node Layout(string name, float w, float h, float iconShare, out Image? bg, out Image? icon, out Image? tag, out Label? amount)
    {
        var node = K.Box(name, w, h);
        var bgNode = K.Sprite("Bg", "goods_bg_0", w, h);
        var iconNode = K.Icon("", w * iconShare, "Icon").At(0, 2);
        var tagNode = K.Icon("", w * 0.34f, "LUTag").Anchored(Anchor.TopLeft).At(-4, 4);
        // The amount grows with a large picture (a reward shown alone), so it does not shrink to a speck at its corner.
        var amountNode = K.Literal("", w - 8, Math.Max(Theme.Small + 6, h * 0.3f), Math.Max(Theme.Small, h * 0.2f), TextStyle.Number, TextAlign.LowerRight)
            .Anchored(Anchor.Bottom).At(0, 2);
        node.With(bgNode, iconNode, tagNode, amountNode);
        bg = bgNode.GetComponent<Image>();
        icon = iconNode.GetComponent<Image>();
        tag = tagNode.GetComponent<Image>();
        amount = amountNode.GetComponent<Label>();
        return node;
    }
}
