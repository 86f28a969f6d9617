/*
 * Builds and repaints a small officer portrait, and decides which save data its level and rank
 * come from. Make assembles the nodes, Init stores a strategy with the officer's config rows, and
 * RefreshUI paints from both. The config supplies the pictures, while the officer's record, found
 * by id through the strategy, supplies level and rank. Init can be called again on the same cell
 * to show another officer, because the stars already made are kept and reused.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Police;

/// <summary>Where a head cell finds the record of its officer: the main game's or the running event's.</summary>
public abstract class Sol_PoliceHeadCell_Strategy
{
    public abstract IPoliceData? GetPoliceData(string policeID);
}

public sealed class Sol_PoliceHeadCell_Strategy_Main : Sol_PoliceHeadCell_Strategy
{
    public override IPoliceData? GetPoliceData(string policeID) => GameDataMgr._PoliceUserData?.FindPoliceData(policeID);
}

public sealed class Sol_PoliceHeadCell_Strategy_DeDrug : Sol_PoliceHeadCell_Strategy
{
    /// <summary>
    /// Gives null when there is no current event data, just as when the event data holds no such
    /// officer, so callers handle both cases alike.
    /// </summary>
    public override IPoliceData? GetPoliceData(string policeID) =>
        GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData()?.FindPoliceData(policeID);
}

/// <summary>
/// The small head of an officer in lists: the face on the back of its quality, the level, and a star per rank.
/// </summary>
public sealed class Sol_PoliceHeadCell : SolBase
{
    public static string templateName => "SolCellUI";

    public Image? m_PPImg_PoliceHeadIcon, m_PPImg_PoliceBg, m_PPImg_RankIcon;
    public Label? m_PPTxt_PoliceLv;
    public Node? m_Tran_RankContent;

    Sol_PoliceHeadCell_Strategy? m_Strategy;
    /// <summary>
    /// Star i of the row sits at index i. The list only grows: surplus stars are hidden rather than
    /// removed.
    /// </summary>
    readonly List<Image> m_RankIconL = new();

    public IPolice_Base? policeCfg { get; private set; }
    public PoliceQualityCfgsItem? policeQualityCfg { get; private set; }
    public RoleCfgsItem? policeRoleCfg { get; private set; }
    /// <summary>
    /// Looked up afresh on each read, so a repaint picks up a changed record; null until Init has
    /// supplied both a strategy and an officer.
    /// </summary>
    public IPoliceData? policeData => m_Strategy is not null && policeCfg is not null ? m_Strategy.GetPoliceData(policeCfg.id) : null;

    public static Node Make(float size)
    {
        var root = K.Box(nameof(Sol_PoliceHeadCell), size, size);
        var c = root.AddComponent(new Sol_PoliceHeadCell());
        var back = K.Sprite("Bg", "portrait_back", size, size).BindTo(out c.m_PPImg_PoliceBg);
        var face = PoliceUI.Icon("role_chief_sq", size * 0.84f, "Head").BindTo(out c.m_PPImg_PoliceHeadIcon);
        var lv = K.Sprite("Lv", "pill_dark", size * 0.68f, 28).Anchored(Anchor.Bottom).At(0, -8)
            .With(K.Literal("", size * 0.62f, 24, Theme.Small, TextStyle.Number).BindTo(out c.m_PPTxt_PoliceLv));
        // This star stays out of m_RankIconL and RefreshUI hides it, so it never counts towards
        // the rank.
        var star = PoliceUI.Icon("star", 20, "RankIcon").BindTo(out c.m_PPImg_RankIcon);
        c.m_Tran_RankContent = K.Row(0, star).Anchored(Anchor.Top).At(0, 8);
        c.m_Tran_RankContent.Name = "RankContent";
        return root.With(back, face, K.Sprite("Frame", "portrait_frame", size, size), c.m_Tran_RankContent, lv);
    }

    public void Init(Sol_PoliceHeadCell_Strategy strategy, IPolice_Base? police)
    {
        m_Strategy = strategy;
        policeCfg = police;
        policeQualityCfg = police?.GetQualityCfg();
        policeRoleCfg = police?.GetRoleCfg();
        // Must come last, since the repaint reads the fields set above.
        RefreshUI();
    }

    public void RefreshUI()
    {
        PoliceUI.Show(m_PPImg_RankIcon, false);
        PoliceUI.SetSprite(m_PPImg_PoliceBg, policeQualityCfg?.HeadBgRes);
        PoliceUI.SetSprite(m_PPImg_PoliceHeadIcon, policeRoleCfg?.SquareHeadIconRes);
        var data = policeData;
        if (m_PPTxt_PoliceLv is not null) m_PPTxt_PoliceLv.Text = "Shared_1003_F1".ToLanguageFormat(data?.GetLv() ?? 0);
        // Without a record there is no rank to show: the stars stay as they were.
        if (data is null || policeCfg?.GetPoliceRankCfg()?.GetTargetRankLvCfg(data.GetRankLv()) is not { } rank || m_Tran_RankContent is null) return;
        // Running to the larger of the two counts both adds missing stars and hides leftovers:
        // with 3 made and an IconAmount of 2, index 2 is switched off; with 1 made and 3 needed,
        // indexes 1 and 2 are created.
        for (var i = 0; i < Math.Max(rank.IconAmount, m_RankIconL.Count); i++)
        {
            if (i >= m_RankIconL.Count)
            {
                var copy = PoliceUI.Icon("star", 20, "RankIcon_" + i);
                m_Tran_RankContent.With(copy);
                m_RankIconL.Add(copy.GetComponent<Image>()!);
            }
            var icon = m_RankIconL[i];
            PoliceUI.Show(icon, i < rank.IconAmount);
            PoliceUI.SetSprite(icon, rank.IconRes);
        }
    }
}
