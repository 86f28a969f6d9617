/*
 * Holds the state and actions of the rank-up pop. Opening it reads the officer, both ranks and the
 * card costs, then selects the first cost and lists the cards that may pay it. Taps change only
 * the choices kept in m_SelectCostCardD, and each change redraws the costs and grid. The rank-up
 * button adds up the choices, takes the cards from the bag, and only then sets the rank, closes
 * the pop and reports true to the opener; the close button reports false.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Officers;

public sealed class Pop_PoliceUpRank_OpenArgs
{
    public Pop_PoliceUpRank_Strategy? m_Strategy;
    public string m_PoliceID = "";
}

/// <summary>
/// Raises an owned officer one rank for officer cards: the present and next rank side by side, what the rank
/// changes, the card costs, and a grid of cards to choose from. Nothing leaves the bag until the rank-up succeeds.
/// </summary>
public sealed partial class Pop_PoliceUpRank : PopBase
{
    public static string templateName => "PopUI";

    public UIButton? m_UIBtn_Close, m_UIBtn_RankUp, m_UIBtn_Jump;
    public Node? m_Tran_CurRankIcons, m_Tran_NextRankIcons, m_Tran_CostContent, m_PPImg_PropertyChange_Panel, m_Tran_RankIcon, m_Tran_LvLimit,
        m_Tran_UpPropertyAward, m_Tran_UpPropertyAtk, m_Tran_UpPropertyHP, m_Tran_UpPropertyAbility;
    public Label? m_PPTxt_CurLvLimit, m_PPTxt_NextLvLimit;
    public RecycledList? m_TV_Cards;
    public Image? m_PPImg_RankUpMask;

    public Pop_PoliceUpRank_Strategy? m_Strategy { get; private set; }
    public Action<bool>? m_OnCloseBtnClickCall { get; private set; }
    public IPolice_Base? m_PoliceCfg { get; private set; }
    public IPoliceData? m_PoliceData { get; private set; }
    public PerRankCfgsItem? m_CurRankCfg { get; private set; }
    /// <summary>
    /// Null when the officer or the next rank is not found; the rank-up button then does nothing.
    /// </summary>
    public PerRankCfgsItem? m_NextRankCfg { get; private set; }
    public List<UpRankCostCardItem> m_UpRankCostCardCfgL { get; private set; } = [];
    public UpRankCostCardItem? m_CurSelectRankCostCardCond { get; private set; }
    /// <summary>
    /// Maps each cost to its chosen cards and their counts. Keys are compared by reference, so two
    /// costs with equal contents keep separate choices, and a lookup needs the very object from
    /// m_UpRankCostCardCfgL.
    /// </summary>
    public Dictionary<UpRankCostCardItem, Dictionary<string, long>> m_SelectCostCardD { get; } = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The cards shown in the grid for the selected cost, as BuildCandidates last found them.
    /// </summary>
    public List<string> m_CostCardIdsL { get; } = [];

    string m_PoliceID = "";
    List<Sol_RankCostCardInfoCell>? m_CostCellL;
    List<Image>? m_CurIconL, m_NextIconL;

    public static Pop_PoliceUpRank? Open(Pop_PoliceUpRank_Strategy strategy, string policeID, Action<bool>? onClose)
    {
        var pop = PopMgr.Instance.Open<Pop_PoliceUpRank>(new Pop_PoliceUpRank_OpenArgs { m_Strategy = strategy, m_PoliceID = policeID });
        // The pop may be null if it did not open, hence the null check below. The callback is
        // attached only after PopMgr has returned.
        TopResCT.ins?.LiftOver(pop);
        pop?.SetOnCloseBtnClickCall(onClose);
        return pop;
    }

    public static Pop_PoliceUpRank? Open_Main(string policeID, Action<bool>? onClose) => Open(new Pop_PoliceUpRank_Strategy_Main(), policeID, onClose);
    public static Pop_PoliceUpRank? Open_DeDrug(string policeID, Action<bool>? onClose) => Open(new Pop_PoliceUpRank_Strategy_DeDrug(), policeID, onClose);

    public Pop_PoliceUpRank SetOnCloseBtnClickCall(Action<bool>? onClose)
    {
        m_OnCloseBtnClickCall = onClose;
        return this;
    }

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(OnUIBtn_CloseClick);
        m_UIBtn_RankUp.SetOnClick(OnUIBtn_RankUpClick);
        m_UIBtn_Jump.SetOnClick(OnUIBtn_JumpClick);
        if (m_TV_Cards is not null) m_TV_Cards.BindCell = BindCardRow;
        if (data is Pop_PoliceUpRank_OpenArgs args) m_Strategy = args.m_Strategy;
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        if (data is Pop_PoliceUpRank_OpenArgs args)
        {
            // Arguments without a strategy keep the one already set.
            m_Strategy = args.m_Strategy ?? m_Strategy;
            m_PoliceID = args.m_PoliceID;
        }
        ReadData();
    }

    /// <summary>
    /// Loads everything from the records and drops earlier choices. The order matters: the costs
    /// depend on the current rank, the selection on the costs, and the candidates on both the
    /// selection and the emptied choices.
    /// </summary>
    void ReadData()
    {
        m_CostCellL ??= [];
        m_CurIconL ??= [];
        m_NextIconL ??= [];
        m_PoliceCfg = m_Strategy?.GetPoliceCfg(m_PoliceID);
        m_PoliceData = m_Strategy?.FindPoliceData(m_PoliceID);
        // Cleared first, so that an officer who is not found does not keep the ranks of the one
        // before.
        m_CurRankCfg = m_NextRankCfg = null;
        if (m_PoliceCfg?.GetPoliceRankCfg() is { } ranks && m_PoliceData is { } data)
        {
            m_CurRankCfg = ranks.GetTargetRankLvCfg(data.GetRankLv());
            m_NextRankCfg = ranks.GetTargetRankLvCfg(data.GetRankLv() + 1);
        }
        // The costs come from the present rank's entry, not from the rank being reached.
        m_UpRankCostCardCfgL = m_CurRankCfg is { } cur && m_PoliceCfg is { } row ? row.GetTargetRankCostCardItem(cur.Rank) : [];
        m_CurSelectRankCostCardCond = m_UpRankCostCardCfgL.FirstOrDefault();
        m_SelectCostCardD.Clear();
        BuildCandidates();
    }

    long ChosenFor(UpRankCostCardItem row) => m_SelectCostCardD.TryGetValue(row, out var cards) ? cards.Values.Sum() : 0;

    long ChosenFor(UpRankCostCardItem? row, string cardID) =>
        row is not null && m_SelectCostCardD.TryGetValue(row, out var cards) ? cards.GetValueOrDefault(cardID) : 0;

    /// <summary>
    /// The count of one card over all costs. Comparing it with the bag stops the same card from
    /// being promised twice.
    /// </summary>
    long ChosenInAll(string cardID) => m_SelectCostCardD.Values.Sum(c => c.GetValueOrDefault(cardID));

    /// <summary>The cards that may pay the selected cost: of its card or quality, and either chosen for it or still spare in the bag.</summary>
    void BuildCandidates()
    {
        m_CostCardIdsL.Clear();
        // Without a selected cost or a strategy the list stays empty, which makes the jump button
        // appear.
        if (m_CurSelectRankCostCardCond is not { } cost || m_Strategy is null) return;
        foreach (var police in m_Strategy.GetNotOldPolice())
        {
            var card = police.mapCardID;
            if (cost.CardGoodsID.Length > 0 && cost.CardGoodsID != card) continue;
            // Only a quality that is known and different rules a card out; an officer without a
            // quality entry passes.
            if (cost.QualityID.Length > 0 && police.GetQualityCfg() is { } quality && quality.ID != cost.QualityID) continue;
            // With three of a card in the bag, all chosen for another cost, the card is left out.
            // If one of the three was chosen for this cost it stays, so that it can be put back.
            if (ChosenFor(cost, card) > 0 || CardFaces.InBag(card) > ChosenInAll(card)) m_CostCardIdsL.Add(card);
        }
    }

    /// <summary>Whether every cost has its cards chosen; a cost nobody chose for is not met, even one of none.</summary>
    public bool CheckCostCardIsFull() =>
        m_UpRankCostCardCfgL.All(row => m_SelectCostCardD.ContainsKey(row) && ChosenFor(row) >= row.GoodsCount);

    /// <summary>A tap on a candidate card: one more of it for the selected cost, while the bag has it spare.</summary>
    public void ChooseCard(string cardID)
    {
        // A cost that is already met takes no more cards; one must be put back before another can
        // replace it.
        if (m_CurSelectRankCostCardCond is not { } cost || ChosenFor(cost) >= cost.GoodsCount) return;
        if (ChosenInAll(cardID) >= CardFaces.InBag(cardID)) return;
        if (!m_SelectCostCardD.TryGetValue(cost, out var cards)) m_SelectCostCardD[cost] = cards = new(StringComparer.Ordinal);
        cards[cardID] = cards.GetValueOrDefault(cardID) + 1;
        // Once this cost is full, the selection moves to the first one still short, in list order.
        // With costs of 2 and 1, the second card chosen for the first cost selects the other. When
        // none is short, the selection stays and only the drawing is renewed.
        if (ChosenFor(cost) >= cost.GoodsCount && m_UpRankCostCardCfgL.FirstOrDefault(r => ChosenFor(r) < r.GoodsCount) is { } open)
        {
            SelectCost(open);
            return;
        }
        RefreshChoice();
    }

    public void PutBackCard(string cardID)
    {
        if (m_CurSelectRankCostCardCond is not { } cost || ChosenFor(cost, cardID) <= 0) return;
        // The count may drop to 0 and its entry stays in the dictionary, so readers must allow for
        // zero counts.
        m_SelectCostCardD[cost][cardID]--;
        RefreshChoice();
    }

    /// <summary>
    /// The candidates depend on the selected cost, so they are rebuilt before the redraw.
    /// </summary>
    public void SelectCost(UpRankCostCardItem cost)
    {
        m_CurSelectRankCostCardCond = cost;
        BuildCandidates();
        RefreshChoice();
    }

    void OnUIBtn_CloseClick()
    {
        // The pop closes before the callback runs, so the opener can refresh or open something
        // else without this pop in the way.
        Close();
        m_OnCloseBtnClickCall?.Invoke(false);
    }

    void OnUIBtn_JumpClick()
    {
        if (m_Strategy is not null) JumpHelper.Jump(m_Strategy.GetNoCardJump());
    }

    void OnUIBtn_RankUpClick()
    {
        if (m_PoliceCfg is not { } row || m_NextRankCfg is not { } next || m_Strategy is null) return;
        // The grey mask does not block taps, so an unmet cost is answered here with a message.
        if (!CheckCostCardIsFull())
        {
            UIMgr.ShowMessageCenter("Pop_PoliceUpRank_1008");
            return;
        }
        // One card may pay several costs, so the counts are added up by card: two for one cost and
        // one for another become a single demand for three. Checked separately, both could pass
        // with only two in the bag.
        var totals = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var cards in m_SelectCostCardD.Values)
            foreach (var (card, count) in cards)
                totals[card] = totals.GetValueOrDefault(card) + count;
        // Drops the zero counts that PutBackCard leaves behind.
        var goods = totals.Where(t => t.Value > 0).Select(t => (IGoods)new DefaultGoods(t.Key, t.Value)).ToList();
        var bag = GameDataMgr._InBagItemUserData;
        // The bag is checked again because its contents may have changed since the cards were
        // chosen.
        if (bag is null || !bag.CheckConsume(goods)) return;
        // The rank is set only after the cards have left the bag. If the release fails, the pop
        // stays open with the choices as they were.
        if (!bag.ReleaseItem(goods, out _, out _)) return;
        m_Strategy.SetPoliceRank(row, next.Rank);
        Close();
        m_OnCloseBtnClickCall?.Invoke(true);
    }
}
