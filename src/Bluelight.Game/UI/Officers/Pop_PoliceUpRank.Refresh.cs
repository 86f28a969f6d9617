/*
 * Draws the state of the rank-up pop. RefreshUI does the full pass over ranks, level caps and
 * property rows, and ends with RefreshChoice, which redraws only what depends on the chosen cards:
 * costs, grid, jump button and mask. Choosing or putting back a card, or selecting a cost, calls
 * RefreshChoice alone. Icons and cost cells are kept and reused, with surplus ones hidden.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.UI.Officers;

// Drawing the rank-up pop: the two ranks and their caps, the property rows, the costs, the card grid and the mask.
public sealed partial class Pop_PoliceUpRank
{
    public override void RefreshUI(object? data)
    {
        ShowRankIcons(m_Tran_CurRankIcons, m_CurIconL, m_CurRankCfg);
        ShowRankIcons(m_Tran_NextRankIcons, m_NextIconL, m_NextRankCfg);
        // Without a rank entry the cap is left blank, for example the next cap when no next rank
        // was found.
        SetText(m_PPTxt_CurLvLimit, m_CurRankCfg?.PoliceLvLimit.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "");
        SetText(m_PPTxt_NextLvLimit, m_NextRankCfg?.PoliceLvLimit.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "");
        ShowProperty(m_Tran_UpPropertyAtk, 1);
        // The award and ability rows also depend on the strategy, which decides whether the row
        // node shows at all. ShowProperty then decides whether its content is complete.
        PoliceUI.Show(m_Tran_UpPropertyAward, m_Strategy?.NeedShowPlaceRwdChangeInfoUI() == true);
        ShowProperty(m_Tran_UpPropertyAward, m_Strategy?.GetAwardStatus() ?? 0);
        ShowProperty(m_Tran_UpPropertyHP, 2);
        PoliceUI.Show(m_Tran_UpPropertyAbility, m_Strategy?.NeedShowAbilityChangeInfoUI() == true);
        ShowProperty(m_Tran_UpPropertyAbility, 3);
        RefreshChoice();
    }

    void RefreshChoice()
    {
        RefreshCosts();
        // Rounds up, so a last row that is only partly filled still counts: if PerRow were 5, 11
        // cards would give (11 + 4) / 5 = 3 rows, and no cards would give 0.
        if (m_TV_Cards is not null) m_TV_Cards.Count = (m_CostCardIdsL.Count + Sol_PoliceCardHorLayout.PerRow - 1) / Sol_PoliceCardHorLayout.PerRow;
        m_TV_Cards?.RefreshCells();
        PoliceUI.Show(m_UIBtn_Jump, m_CostCardIdsL.Count == 0);
        // The mask lies over the button until the costs are met, so it must be checked again after
        // each change of choice.
        PoliceUI.Show(m_PPImg_RankUpMask, !CheckCostCardIsFull());
    }

    /// <summary>
    /// Adds icons until there are enough and never removes any. After a rank with five icons, one
    /// with three shows the first three and hides the other two. A null entry counts as none and
    /// hides them all.
    /// </summary>
    void ShowRankIcons(Node? holder, List<Image>? icons, PerRankCfgsItem? entry)
    {
        if (holder is null || icons is null) return;
        var amount = entry?.IconAmount ?? 0;
        while (icons.Count < amount)
        {
            var made = PoliceUI.Icon("star", 40, "RankIcon_" + icons.Count);
            made.AddComponent(new LayoutElement { PreferredWidth = 40, PreferredHeight = 40 });
            holder.With(made);
            icons.Add(made.GetComponent<Image>()!);
        }
        for (var i = 0; i < icons.Count; i++)
        {
            icons[i].Node.SetActiveTry(i < amount);
            if (i < amount) PoliceUI.SetSprite(icons[i], entry!.IconRes);
        }
    }

    /// <summary>
    /// The status selects which property GetTwoRankChangedInfo describes. The row is complete only
    /// with both ranks and four non-empty texts; otherwise its content is hidden instead of showing
    /// half a comparison.
    /// </summary>
    void ShowProperty(Node? row, int status)
    {
        if (row?.GetComponent<PropertyChangeRow>() is not { } view) return;
        var ranks = GameDataMgr.PoliceRankCfgs;
        string icon = "", name = "", a = "", b = "";
        ranks?.GetTwoRankChangedInfo(status, m_CurRankCfg, m_NextRankCfg, out icon, out name, out a, out b);
        var complete = m_CurRankCfg is not null && m_NextRankCfg is not null && icon.Length > 0 && name.Length > 0 && a.Length > 0 && b.Length > 0;
        view.Show(complete, icon, name, a, b);
    }

    void RefreshCosts()
    {
        if (m_CostCellL is null || m_Tran_CostContent is null) return;
        for (var i = 0; i < m_UpRankCostCardCfgL.Count; i++)
        {
            // Cells are made only when the list is too short. As i rises by one, a single new cell
            // per pass is enough.
            if (i >= m_CostCellL.Count) m_CostCellL.Add(Sol_RankCostCardInfoCell.Template.Instantiate(m_Tran_CostContent).GetComponent<Sol_RankCostCardInfoCell>()!);
            var cost = m_UpRankCostCardCfgL[i];
            m_CostCellL[i].Node.SetActiveTry(true);
            // Compared by reference, as in the choice dictionary, so two costs with equal contents
            // are not both marked as selected.
            m_CostCellL[i].Init(cost, ChosenFor(cost), ReferenceEquals(cost, m_CurSelectRankCostCardCond), SelectCost);
        }
        for (var i = m_UpRankCostCardCfgL.Count; i < m_CostCellL.Count; i++) m_CostCellL[i].Node.SetActiveTry(false);
    }

    /// <summary>
    /// Fills list row index with its slice of the candidates: if PerRow were 5, row 2 would take
    /// cards 10 to 14, or fewer at the end. The lambda reads the selected cost when it is called,
    /// and returns the count chosen over all costs, then the count for the selected one.
    /// </summary>
    void BindCardRow(Node node, int index)
    {
        if (node.GetComponent<Sol_PoliceCardHorLayout>() is not { } row) return;
        var ids = m_CostCardIdsL.Skip(index * Sol_PoliceCardHorLayout.PerRow).Take(Sol_PoliceCardHorLayout.PerRow).ToList();
        row.Init(ids, card => (ChosenInAll(card), ChosenFor(m_CurSelectRankCostCardCond, card)), ChooseCard, PutBackCard);
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
