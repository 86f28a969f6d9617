/*
 * Draws the card costs of a rank-up and the bag cards that can pay them. The cells decide nothing
 * about spending: each Init receives the counts and callbacks, redraws from them, and passes taps
 * back out through those callbacks. The counts held in a cell are therefore copies, and whoever
 * changes a choice must call Init again to refresh the face. CardFaces supplies the shared
 * pictures and the "chosen of needed" text, and Sol_PoliceCardHorLayout fills its cells from a
 * list of card IDs.
 */
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Officers;

/// <summary>Faces of officer cards: the officer's head on its quality's back, as the card goods show in the bag.</summary>
static class CardFaces
{
    /// <summary>
    /// Scans the main officers first and the DeDrug ones only when no main officer maps to the
    /// card, so a main officer wins if both do. The cast gives both sides of "??" the shared
    /// interface type. An ID found in neither list gives null.
    /// </summary>
    public static IPolice_Base? OfficerOfCard(string cardID) =>
        (IPolice_Base?)GameDataMgr.PoliceCfgs?.GetListCopy().FirstOrDefault(p => p.MapCardID == cardID)
        ?? GameDataMgr.DeDrugPoliceCfgs?.GetListCopy().FirstOrDefault(p => p.MapCardID == cardID);

    public static void Show(Image? back, Image? head, string cardID)
    {
        var goods = GameDataMgr.InBagItemCfgs?.GetConfig(cardID);
        var officer = OfficerOfCard(cardID);
        // The two pictures prefer opposite sources. The back takes the goods' own background and
        // falls back to the officer's quality; the head below takes the officer's square face and
        // falls back to the goods' icon. An empty resource name counts as missing in the first
        // choice of either.
        PoliceUI.SetSprite(back, goods?.BgResName is { Length: > 0 } bg ? bg : officer?.GetQualityCfg()?.HeadBgRes);
        PoliceUI.SetSprite(head, officer?.GetRoleCfg()?.SquareHeadIconRes is { Length: > 0 } face ? face : goods?.IconResName);
    }

    /// <summary>
    /// An empty ID is answered with 0 before the bag is asked, since a cost set by quality has no
    /// card ID of its own.
    /// </summary>
    public static long InBag(string cardID) => cardID.Length == 0 ? 0 : Bag.GetGoods(cardID).Count.ToLong(0);

    public static string Amount(long chosen, long of) =>
        "Shared_1005_F2".ToLanguageFormat(chosen.ToString(CultureInfo.InvariantCulture), of.ToString(CultureInfo.InvariantCulture));
}

/// <summary>One card cost of a rank-up: which card (or quality of card) pays it and how many of it are chosen.</summary>
public sealed class Sol_RankCostCardInfoCell : SolBase
{
    public static string templateName => "SolCellUI";
    public const float W = 112, H = 136;

    public UIButton? m_UIBtn_Cell;
    public Image? m_PPImg_Bg, m_PPImg_Head;
    public Node? m_Tran_Select, m_Tran_BigBorder, m_Tran_SmallBorder;
    public Label? m_PPTxt_Amount;
    public Color m_FullColor = Theme.MoneyGreen, m_NotFullColor = Theme.Danger;

    public UpRankCostCardItem? cardItem { get; private set; }
    public long selectCount { get; private set; }
    public bool isSelect { get; private set; }
    Action<UpRankCostCardItem>? m_OnClick;

    /// <summary>
    /// False until Init has set an item. With a GoodsCount of 3, a count of 2 fails while 3 or 4
    /// passes. It judges the count given to the last Init, not live data.
    /// </summary>
    public bool IsMeet => cardItem is not null && selectCount >= cardItem.GoodsCount;

    public static readonly Template Template = new(nameof(Sol_RankCostCardInfoCell), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Sol_RankCostCardInfoCell), W, H);
        root.AddComponent(new LayoutElement { PreferredWidth = W, PreferredHeight = H });
        var c = root.AddComponent(new Sol_RankCostCardInfoCell());
        // The two borders stand in for each other: Init shows the small one while unselected and
        // the big one while selected. The hidden big border here matches the unselected state.
        c.m_Tran_SmallBorder = K.Sprite("SmallBorder", "card", W - 10, H - 10);
        c.m_Tran_BigBorder = K.Sprite("BigBorder", "card_selected", W, H).Hidden();
        // The root is a bare box without a picture, so a HitArea is added to serve as the button's
        // target graphic.
        var hit = root.AddComponent(new HitArea());
        c.m_UIBtn_Cell = root.AddComponent(new UIButton { TargetGraphic = hit, m_IsPlayClickSound = true });
        var portrait = K.Box("Face", 84, 84).Anchored(Anchor.Top).At(0, -12).With(
            K.Sprite("Bg", "portrait_back", 84, 84).BindTo(out c.m_PPImg_Bg), PoliceUI.Icon("officer_card", 70, "Head").BindTo(out c.m_PPImg_Head),
            K.Sprite("Frame", "portrait_frame", 84, 84));
        var amount = K.Literal("", W - 16, 34, Theme.Number, TextStyle.OnPaper).BindTo(out c.m_PPTxt_Amount).Anchored(Anchor.Bottom).At(0, 10);
        c.m_Tran_Select = PoliceUI.Icon("checkmark", 34, "Select").Anchored(Anchor.TopRight).At(6, 6).Hidden();
        return root.With(c.m_Tran_SmallBorder, c.m_Tran_BigBorder, portrait, amount, c.m_Tran_Select);
    }

    public void Init(UpRankCostCardItem item, long chosen, bool selected, Action<UpRankCostCardItem> onClick)
    {
        (cardItem, selectCount, isSelect, m_OnClick) = (item, chosen, selected, onClick);
        // The handler reads the fields when tapped, so it reports the item of the latest Init and
        // does nothing while there is none.
        m_UIBtn_Cell.SetOnClick(() => { if (cardItem is not null) m_OnClick?.Invoke(cardItem); });
        PoliceUI.Show(m_Tran_Select, selected);
        PoliceUI.Show(m_Tran_BigBorder, selected);
        PoliceUI.Show(m_Tran_SmallBorder, !selected);
        // A cost that names a card shows that card's face. One without a card ID is payable by
        // quality, so it gets the generic card icon on that quality's back.
        if (item.CardGoodsID.Length > 0) CardFaces.Show(m_PPImg_Bg, m_PPImg_Head, item.CardGoodsID);
        else
        {
            if (item.QualityID.Length > 0) PoliceUI.SetSprite(m_PPImg_Bg, GameDataMgr.PoliceQualityCfgs?.GetConfig(item.QualityID)?.HeadBgRes);
            PoliceUI.SetSprite(m_PPImg_Head, "officer_card");
        }
        if (m_PPTxt_Amount is null) return;
        m_PPTxt_Amount.Text = CardFaces.Amount(chosen, item.GoodsCount);
        // Uses the same limit as IsMeet, so colour and result agree: 2 of 3 is drawn in the
        // not-full colour, 3 of 3 in the full one.
        m_PPTxt_Amount.Color = chosen < item.GoodsCount ? m_NotFullColor : m_FullColor;
    }
}

/// <summary>One card the player may spend: how many the bag holds, how many are chosen, and a minus to put one back.</summary>
public sealed class Sol_CostPoliceCardCell : SolBase
{
    public static string templateName => "SolCellUI";
    public const float W = 96, H = 112;

    public UIButton? m_UIBtn_Cell, m_UIBtn_Sub;
    public Node? m_Tran_CostCard, m_Tran_Jump;
    public Image? m_PPImg_Bg, m_PPImg_Head;
    public Label? m_PPTxt_Amount;

    public string cardID { get; private set; } = "";
    /// <summary>
    /// Counts this card over all costs of the rank-up, while the next property counts it for the
    /// selected cost alone. The label uses the first and the minus button the second.
    /// </summary>
    public long selectCount { get; private set; }
    public long curRankUpCostInfoSelectCount { get; private set; }
    public InBagItemCfgsItem? bagItemCfg { get; private set; }
    Action<string>? m_OnTap, m_OnSub;

    public static readonly Template Template = new(nameof(Sol_CostPoliceCardCell), Build);

    static Node Build()
    {
        var root = K.Sprite(nameof(Sol_CostPoliceCardCell), "card", W, H);
        root.AddComponent(new LayoutElement { PreferredWidth = W, PreferredHeight = H });
        var c = root.AddComponent(new Sol_CostPoliceCardCell());
        c.m_UIBtn_Cell = K.MakeButton(root);
        var face = K.Box("Face", 72, 72).Anchored(Anchor.Top).At(0, -6).With(
            K.Sprite("Bg", "portrait_back", 72, 72).BindTo(out c.m_PPImg_Bg), PoliceUI.Icon("officer_card", 60, "Head").BindTo(out c.m_PPImg_Head),
            K.Sprite("Frame", "portrait_frame", 72, 72));
        var amount = K.Literal("", W - 10, 30, Theme.Small, TextStyle.OnPaper).BindTo(out c.m_PPTxt_Amount).Anchored(Anchor.Bottom).At(0, 6);
        var sub = K.Sprite("Btn_Sub", "button_red", 40, 40).Anchored(Anchor.TopRight).At(10, 10);
        c.m_UIBtn_Sub = K.MakeButton(sub);
        sub.With(K.Literal("-", 30, 34, Theme.Heading, TextStyle.OnColor).At(0, 2));
        // The minus button belongs to this box, so hiding the card face for the jump face takes
        // the button away with it.
        c.m_Tran_CostCard = K.Box("CostCard", W, H).With(face, amount, sub);
        c.m_Tran_Jump = K.Box("Jump", W, H).With(PoliceUI.Icon("officer_card", 46).At(0, 26),
            K.Text("Pop_PoliceUpRank_1009", W - 8, 58, Theme.Small, TextStyle.Muted).Anchored(Anchor.Bottom).At(0, 0)).Hidden();
        return root.With(c.m_Tran_CostCard, c.m_Tran_Jump);
    }

    /// <summary>
    /// Fills the card face and switches back from the jump face, so a cell can change between the
    /// two in either direction.
    /// </summary>
    public void Init(string card, long chosenInAll, long chosenForRow, Action<string> onTap, Action<string> onSub)
    {
        (cardID, selectCount, curRankUpCostInfoSelectCount, m_OnTap, m_OnSub) = (card, chosenInAll, chosenForRow, onTap, onSub);
        bagItemCfg = GameDataMgr.InBagItemCfgs?.GetConfig(card);
        Node.Name = nameof(Sol_CostPoliceCardCell) + "_" + card;
        m_UIBtn_Cell.SetOnClick(() => m_OnTap?.Invoke(cardID));
        m_UIBtn_Sub.SetOnClick(() => m_OnSub?.Invoke(cardID));
        PoliceUI.Show(m_Tran_CostCard, true);
        PoliceUI.Show(m_Tran_Jump, false);
        CardFaces.Show(m_PPImg_Bg, m_PPImg_Head, card);
        if (m_PPTxt_Amount is not null) m_PPTxt_Amount.Text = CardFaces.Amount(chosenInAll, CardFaces.InBag(card));
        // Only cards chosen for the selected cost can be put back. With 5 in the bag, 3 chosen in
        // all and 0 of them for this cost, the label shows 3 and 5 but no minus; with 1 for this
        // cost the minus appears.
        PoliceUI.Show(m_UIBtn_Sub, chosenForRow > 0);
    }

    /// <summary>Shows the face that leads to getting more cards instead of a card.</summary>
    public void InitJump(Action onTap)
    {
        // Replaces only the click action and the visible face. cardID and the counts keep their
        // earlier values, so they say nothing about a cell in this state.
        m_UIBtn_Cell.SetOnClick(onTap);
        RefreshJumpUI();
    }

    public void RefreshJumpUI()
    {
        PoliceUI.Show(m_Tran_CostCard, false);
        PoliceUI.Show(m_Tran_Jump, true);
    }
}

/// <summary>A row of up to five candidate cards in the rank-up pop's grid; it passes taps on to the pop.</summary>
public sealed class Sol_PoliceCardHorLayout : SolBase
{
    public static string templateName => "SolCellUI";
    public const int PerRow = 5;
    public const float H = Sol_CostPoliceCardCell.H + 12;

    public readonly List<Sol_CostPoliceCardCell> m_CellL = [];

    public static readonly Template Template = new(nameof(Sol_PoliceCardHorLayout), Build);

    static Node Build()
    {
        // Five cells of 96 and four gaps of 8 make a width of 512. The 5 and the 4 are written
        // out, so they must change together with PerRow.
        var root = K.Box(nameof(Sol_PoliceCardHorLayout), 5 * Sol_CostPoliceCardCell.W + 4 * 8, H);
        var row = root.AddComponent(new Sol_PoliceCardHorLayout());
        var line = K.Row(8);
        line.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        // The cells are made while the row is built, in order from the left, so an index in
        // m_CellL is also a position. Init later only fills or hides them.
        for (var i = 0; i < PerRow; i++)
        {
            var cell = Sol_CostPoliceCardCell.Template.Instantiate(line);
            row.m_CellL.Add(cell.GetComponent<Sol_CostPoliceCardCell>()!);
        }
        return root.With(line.Anchored(Anchor.Left).At(0, 0));
    }

    /// <summary>Shows the cards of this row; <paramref name="chosen"/> gives a card's choices in all and for the selected cost.</summary>
    public void Init(IReadOnlyList<string> cardIDs, Func<string, (long inAll, long forRow)> chosen, Action<string> onTap, Action<string> onSub)
    {
        // Runs over the cells rather than the IDs, so cells left from a longer list are hidden:
        // three IDs fill cells 0 to 2 and switch off 3 and 4. IDs past the last cell are not
        // shown, so the caller must split its list by PerRow.
        for (var i = 0; i < m_CellL.Count; i++)
        {
            var cell = m_CellL[i];
            cell.Node.SetActiveTry(i < cardIDs.Count);
            if (i >= cardIDs.Count) continue;
            var (inAll, forRow) = chosen(cardIDs[i]);
            cell.Init(cardIDs[i], inAll, forRow, onTap, onSub);
        }
    }
}
