/*
 * Shows officers' cards page by page from a list of IDs. OnOpen stores the list and ReadPage loads
 * the configs, the player's record and the skills of the officer at m_Index into fields; RefreshUI
 * then draws from those fields. ReadPage must therefore run before RefreshUI whenever m_Index
 * changes, as OnCloseClick does. Within RefreshUI the level and rank come before the numbers,
 * because an officer not owned gets its rank entry only there. After the last page, Close runs the
 * callback.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Recruit;

/// <summary>
/// A read-only look at officers' cards, one page each: quality, name, picture, level, rank stars, numbers and
/// skills. The close button turns to the next page and closes after the last. An officer the player owns shows
/// as owned; any other at level 1 of its starting rank.
/// </summary>
public sealed partial class Pop_PolicePrew : PopBase
{
    public static string templateName => "PopUI";

    public UIButton? m_UIBtn_Close;
    public Image? m_Img_Top, m_Img_Bg, m_Img_Police;
    public Label? m_PPTxt_QualityName, m_PPTxt_PoliceName, m_PPTxt_Lv, m_PPTxt_Ability, m_PPTxt_Income, m_PPTxt_Interval,
        m_PPTxt_Atk, m_PPTxt_HP, m_PPTxt_FightValue;
    public Node? m_Tran_SkillParent;
    public readonly List<Image> rankIcons = new();

    public List<string> m_PoliceIDL = new();
    public int m_Index;
    public string m_PoliceID = "";
    public IPolice_Base? m_PoliceCfg;
    /// <summary>
    /// Null when the player does not own the officer, which is what the drawing tests.
    /// </summary>
    public PoliceUserDataArgs? m_PoliceData;
    public PoliceQualityCfgsItem? m_PoliceQualityCfg;
    public PoliceRankCfgsItem? m_PoliceRankCfg;
    public PerRankCfgsItem? m_PerRankCfg;
    public RoleCfgsItem? m_RoleCfg;
    public List<ISkill> m_PlaceSkillCfgL = new(), m_FightSkillCfgL = new(), m_CaseSkillCfgL = new();
    /// <summary>
    /// Cells stay here from page to page and are reused; ShowSkills adds more only when a page has
    /// more skills than any before it.
    /// </summary>
    public readonly List<(Node cell, Image icon, Label name)> m_SkillCellL = new();
    public bool isRankLvUp;
    Action? m_OnCloseCall;

    public static Pop_PolicePrew? Open(List<string> policeIDs, bool showAnim = true)
    {
        var pop = PopMgr.Instance.Open<Pop_PolicePrew>(policeIDs, showAnim);
        TopResCT.ins?.LiftOver(pop);
        return pop;
    }

    /// <summary>
    /// Holds a single callback: a later call replaces the earlier one, and null removes it.
    /// Returning the pop lets the call be chained on Open.
    /// </summary>
    public Pop_PolicePrew SetOnCloseCall(Action? action)
    {
        m_OnCloseCall = action;
        return this;
    }

    public override void Init(object? data) => m_UIBtn_Close.SetOnClick(OnCloseClick);

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_PoliceIDL = data as List<string> ?? new();
        m_Index = 0;
        ReadPage();
    }

    public override void RefreshUI(object? data)
    {
        // Without a quality config the band and backing are left as they are, while the labels
        // below are blanked so that no text of the previous page remains.
        if (m_PoliceQualityCfg is { } quality)
        {
            if (m_Img_Top is not null) m_Img_Top.Color = RecruitArt.QualityColor(quality.Color);
            PoliceUI.SetSprite(m_Img_Bg, quality.PopBgRes);
        }
        if (m_PPTxt_QualityName is not null) m_PPTxt_QualityName.Text = m_PoliceQualityCfg?.Name.ToLanguage() ?? "";
        if (m_PPTxt_PoliceName is not null) m_PPTxt_PoliceName.Text = m_RoleCfg?.NameID.ToLanguage() ?? "";
        PoliceUI.SetSprite(m_Img_Police, m_RoleCfg?.HalfBodyIconRes);
        // Must precede ShowNumbers: it returns the level and, for an officer not owned, sets the
        // m_PerRankCfg that the numbers are read at.
        var lv = ShowRankAndLevel();
        ShowNumbers(lv);
        ShowSkills();
    }

    void ReadPage()
    {
        // An index outside the list, as with an empty one, gives an empty ID, and the player's
        // record is then not looked up.
        m_PoliceID = m_Index >= 0 && m_Index < m_PoliceIDL.Count ? m_PoliceIDL[m_Index] : "";
        m_PoliceCfg = GameDataMgr.PoliceCfgs?.GetConfig(m_PoliceID);
        m_PoliceData = string.IsNullOrEmpty(m_PoliceID) ? null : GameDataMgr._PoliceUserData?.FindPoliceData(m_PoliceID);
        // A record below level 1 counts as not owned, so the card falls back to level 1 at the
        // starting rank.
        if (m_PoliceData is { Lv: < 1 }) m_PoliceData = null;
        m_PoliceQualityCfg = m_PoliceCfg?.GetQualityCfg();
        m_RoleCfg = m_PoliceCfg?.GetRoleCfg();
        m_PoliceRankCfg = m_PoliceCfg?.GetPoliceRankCfg();
        // The three kinds of skill are tested separately, since one config may implement several
        // of these interfaces; a kind it lacks gets an empty list, which clears the previous
        // officer's skills.
        m_PlaceSkillCfgL = m_PoliceCfg is IPolice_PS ps ? [.. ps.GetPlaceSkillCfgs()] : new();
        m_FightSkillCfgL = m_PoliceCfg is IPolice_Fight fight ? [.. fight.GetFightSkillCfgs()] : new();
        m_CaseSkillCfgL = m_PoliceCfg is IPolice_Case c ? [.. c.GetCaseSkillCfgs()] : new();
        m_PerRankCfg = m_PoliceData is { } data ? m_PoliceRankCfg?.GetTargetRankLvCfg(data.RankLv) : null;
    }

    // The level shown, with the rank entry it is read at; the stars follow the rank.
    long ShowRankAndLevel()
    {
        long lv = 1, rank = m_PoliceCfg?.defaultRankLv ?? 0;
        string lvText;
        if (m_PoliceData is not { } data)
        {
            m_PerRankCfg = m_PoliceRankCfg?.GetTargetRankLvCfg(rank);
            lvText = "Shared_1003_F1".ToLanguageFormat(1);
        }
        else
        {
            lv = data.Lv;
            rank = data.RankLv;
            // With a level cap above zero the text takes both level and cap, such as 12 and 20;
            // otherwise it takes the level alone.
            lvText = m_PerRankCfg is { PoliceLvLimit: > 0 } entry
                ? "Shared_1004_F2".ToLanguageFormat(lv, entry.PoliceLvLimit)
                : "Shared_1003_F1".ToLanguageFormat(lv);
        }
        if (m_PPTxt_Lv is not null) m_PPTxt_Lv.Text = lvText;
        var (visible, lit) = RankStars(rank, m_PoliceCfg?.GetMaxRank() ?? 0);
        for (var i = 0; i < rankIcons.Count; i++)
        {
            rankIcons[i].Node.SetActiveTry(i < visible);
            rankIcons[i].Grey = i >= lit;
            // Only lit stars take the rank's icon; the others are greyed above, and those past the
            // visible count are hidden.
            if (i < lit && !string.IsNullOrEmpty(m_PerRankCfg?.IconRes)) PoliceUI.SetSprite(rankIcons[i], m_PerRankCfg!.IconRes);
        }
        isRankLvUp = false;
        return lv;
    }

    /// <summary>How many stars a rank shows and how many of them are lit: five to a row of stars, the last row only as many as the top rank needs.</summary>
    public static (int visible, int lit) RankStars(long rank, long maxRank)
    {
        // With no top rank known, the stars simply count the rank: rank 3 shows three, all lit.
        if (maxRank == 0) return ((int)rank, (int)rank);
        // A full row would leave remainder 0, so it is turned into five: rank 7 lights 2, rank 10
        // lights 5.
        var lit = rank % 5 == 0 ? 5 : rank % 5;
        var visible = 5L;
        // Integer division finds the row of five. Rank 7 of 12 compares 2 with 3 and keeps five
        // visible; rank 7 of 8 compares 2 with 2, so 8 % 5 = 3 are visible, 2 of them lit.
        if (rank / 5 + 1 >= maxRank / 5 + 1) visible = maxRank % 5 == 0 ? 5 : maxRank % 5;
        return ((int)visible, (int)lit);
    }

    void ShowNumbers(long lv)
    {
        // No rank entry means nothing to compute at, so the row is dropped and each number stays
        // "0".
        var row = m_PerRankCfg is null ? null : m_PoliceCfg;
        var rank = m_PerRankCfg?.Rank ?? 0;
        string ability = "0", income = "0", interval = "0", atk = "0", hp = "0", fightValue = "0";
        if (row is not null)
        {
            // These are separate tests rather than else branches, so an officer with several roles
            // fills the numbers of each, and a role it lacks stays at "0". The invariant culture
            // keeps the decimal sign the same on every device.
            if (row is IPolice_Case c) ability = PoliceHelper.GetPoliceTargetLvAndRankAbility(c, lv, rank).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (row is IPolice_PS ps)
            {
                income = PoliceHelper.GetPoliceTargetLvAndRankCollectMoneyBuf(ps, lv, rank).ToShown();
                interval = PoliceHelper.GetPoliceTargetLvAndRankCollectIntvBufPCT(ps, rank).ToLanguageNumber("0.00");
            }
            if (row is IPolice_Fight f)
            {
                atk = PoliceHelper.GetPoliceTargetLvAndRankAtk(f, lv, rank).ToShown();
                hp = PoliceHelper.GetPoliceTargetLvAndRankHP(f, lv, rank).ToShown();
                fightValue = PoliceHelper.GetPoliceTargetLvAndRankFightValue(f, lv, rank).ToShown();
            }
        }
        Set(m_PPTxt_Ability, "Pop_PoliceDetails_1023_F1".ToLanguageFormat(ability));
        Set(m_PPTxt_Income, "Pop_PoliceDetails_1010_F1".ToLanguageFormat(income));
        Set(m_PPTxt_Interval, "Pop_PoliceDetails_1011_F1".ToLanguageFormat(interval));
        Set(m_PPTxt_Atk, "Pop_PoliceDetails_1012_F1".ToLanguageFormat(atk));
        Set(m_PPTxt_HP, "Pop_PoliceDetails_1013_F1".ToLanguageFormat(hp));
        Set(m_PPTxt_FightValue, fightValue);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    void ShowSkills()
    {
        // Place skills come first, then fight and case skills; when there are more than MaxSkills,
        // the cut falls on the end of that order.
        var skills = m_PlaceSkillCfgL.Concat(m_FightSkillCfgL).Concat(m_CaseSkillCfgL).Take(MaxSkills).ToList();
        // If pages have 2, 4 and 1 skills, the second builds two more cells and the third hides
        // three. The parent test also ends the loop when there is nowhere to put a cell.
        while (m_SkillCellL.Count < skills.Count && m_Tran_SkillParent is { } parent)
        {
            var cell = SkillCell(out var icon, out var name);
            parent.AddChild(cell);
            m_SkillCellL.Add((cell, icon, name));
        }
        for (var i = 0; i < m_SkillCellL.Count; i++)
        {
            var (cell, icon, name) = m_SkillCellL[i];
            cell.SetActiveTry(i < skills.Count);
            // Surplus cells are only hidden; going on would index past the end of skills.
            if (i >= skills.Count) continue;
            PoliceUI.SetSprite(icon, skills[i].GetSkillIconRes());
            name.Text = skills[i].GetSkillName();
        }
    }

    void OnCloseClick()
    {
        // With three officers the first two taps turn the page and the third closes; an empty list
        // closes at once.
        if (m_Index + 1 < m_PoliceIDL.Count)
        {
            m_Index++;
            ReadPage();
            RefreshUI(null);
            return;
        }
        Close();
    }

    public override void Close()
    {
        // The callback is read before the base closes and run after it, so it starts only when the
        // base's closing is done.
        var call = m_OnCloseCall;
        base.Close();
        call?.Invoke();
    }
}
