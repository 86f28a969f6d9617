/*
 * Displays a list of goods handed in as the pop's open data and, on confirmation, starts a flight
 * effect for each from its widget. Build makes the frame and stores the nodes the other methods
 * need, OnOpen keeps the list, and RefreshUI turns it into widgets. The click handler then pairs
 * the goods list with the widget list by index, so the two must stay in the same order. The _taken
 * flag limits the flights to one round per opening.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Goods;

/// <summary>
/// The goods just awarded, side by side with their amounts; the confirm button flies each to its counter and closes.
/// It shows what was given elsewhere and grants nothing itself.
/// </summary>
public sealed class Pop_AwardGoods : PopBase
{
    const float W = 580, Inner = W - 2 * Theme.Padding, GoodsSize = 112;

    public UIButton? m_UIBtn_Agree;
    public Label? m_PPTxt_Agree, m_PPTxt_Title;
    public Node? m_Tran_AwardContent;
    public Template m_Goods_AwardTpl = AwardTemplate;
    public Image? m_PPImg_PoliceIcon_Card, m_PPImg_Bg_Card, m_PPImg_JobIcon_Card;
    public Label? m_PPTxt_Amount_Card;
    public List<IGoods> m_TargetGoodsL = [];
    public List<GoodsTemplate> m_GoodsTplL = [];
    bool _taken;

    public static readonly Template AwardTemplate = new("Pop_AwardGoods_Goods", () => GoodsTemplate.Build(GoodsSize, clickShowsInfo: true).Prefer(GoodsSize, GoodsSize));
    public static readonly Template Template = new(nameof(Pop_AwardGoods), Build);

    public static Pop_AwardGoods? Open(List<IGoods> goods) => PopMgr.Instance.Open<Pop_AwardGoods>(goods);

    static Node Build()
    {
        var root = K.Box(nameof(Pop_AwardGoods), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_AwardGoods());
        var row = K.Row(14);
        row.Name = "AwardContent";
        pop.m_Tran_AwardContent = row;
        // The template's own card face, for screens that show a single officer card here.
        var sample = GoodsTemplate.Build(GoodsSize).GetComponent<GoodsTemplate>()!;
        (pop.m_PPImg_PoliceIcon_Card, pop.m_PPImg_Bg_Card, pop.m_PPImg_JobIcon_Card, pop.m_PPTxt_Amount_Card) =
            (sample.m_PPImg_Icon_Card, sample.m_PPImg_Bg_Card, sample.m_PPImg_LUTag_Card, sample.m_PPTxt_Amount_Card);
        var ok = K.Button(ButtonKind.Confirm, "Pop_AwardGoods_1002", 260, 92, out pop.m_UIBtn_Agree);
        pop.m_PPTxt_Agree = ok.GetComponentInChildren<Label>();
        var body = K.Column(24, K.Inset(Inner, GoodsSize + 40, row), ok).Anchored(Anchor.Top).At(0, -12);
        var frame = K.DialogFrame("Pop_AwardGoods_1001", W, 420, out var close, body);
        // The frame's close button runs the same handler as the confirm button, so leaving the pop
        // that way flies the goods too.
        close.SetOnClick(pop.OnUIBtn_AgreeClick);
        // Relies on the dialog frame having a node named TitleRibbon; without it this line throws
        // while the pop is being built.
        pop.m_PPTxt_Title = frame.Find("TitleRibbon")!.GetComponentInChildren<Label>();
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    public override void Init(object? data) => m_UIBtn_Agree.SetOnClick(OnUIBtn_AgreeClick, "SoundEffect_Collect");

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        if (data is not List<IGoods> goods) return;
        // Cleared for each new list, since a flag left from an earlier opening would make the
        // confirm button do nothing.
        _taken = false;
        m_TargetGoodsL = goods;
    }

    public override void RefreshUI(object? data)
    {
        if (m_Tran_AwardContent is null) return;
        // Fills m_GoodsTplL with the widgets drawn for the list; the confirm handler later takes
        // its start positions from them.
        m_TargetGoodsL.RefreshRpc(m_Goods_AwardTpl, m_Tran_AwardContent, m_GoodsTplL,
            (widget, goods) => widget.Init(goods.GetGoodsID()).ShowAmount(goods.GetGoodsCount()).RefreshGoodsInfoUI());
    }

    /// <summary>Flies each goods from where it is shown to its counter, once, and closes.</summary>
    public void OnUIBtn_AgreeClick()
    {
        if (_taken) return;
        _taken = true;
        // Stops at the shorter list: with three goods but two widgets drawn, two fly and the third
        // is skipped.
        for (var i = 0; i < m_TargetGoodsL.Count && i < m_GoodsTplL.Count; i++)
        {
            var goods = m_TargetGoodsL[i];
            // Big-number goods are shortened by BigNumber's formatting, while other goods fly with
            // their count string unchanged.
            var amount = Bag.GetGoods(goods.GetGoodsID()).IsBigNumber ? new BigNumber(goods.GetGoodsCount()).ToString(4) : goods.GetGoodsCount();
            UIFlyFx.FlyFx(goods.GetGoodsID(), amount, m_GoodsTplL[i].Node.Position, null);
        }
        Close();
    }
}
