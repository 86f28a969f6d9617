/*
 * Explains a station's income and interval by reading each factor and showing a line for it. Open
 * packs a strategy and a station id into one argument; Init wires the close button and takes the
 * strategy, OnOpen resolves config and data, and RefreshUI fills the lines from them. The strategy
 * supplies station, officers and event values, so the rest of the class works on interfaces. The
 * total is the station's own figure and is not multiplied up from the lines. The popup only reads,
 * so refreshing again is harmless to the data.
 */
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Police;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>
/// Carries both values through the single object argument of PopMgr.Open.
/// </summary>
public sealed record Pop_PSAwardDetail_OpenArgs(Pop_PSAwardDetail_Strategy m_Strategy, string m_PSCfgID);

/// <summary>
/// How a built station's income per collection and its interval are made up: the base of its level, the slots'
/// factor, the double time, the officers' place skills and their own factors, and the interval with the slots'
/// reduction. Each factor that has nothing to add is left out.
/// </summary>
public sealed partial class Pop_PSAwardDetail : PopBase
{
    public static string templateName => "PopUI";

    Pop_PSAwardDetail_Strategy? m_Strategy;
    string m_PSCfgID = "";
    IPSCfg? m_PSCfg;
    IPSData? m_PSData;
    /// <summary>
    /// Cells already made for each row, kept between refreshes for Bind to use again.
    /// </summary>
    readonly List<Node> m_PSAwardSkillCellL = [], m_PSAwardPoliceCellL = [];

    public static Pop_PSAwardDetail? Open_DeDrug(string psCfgID) => Open(new Pop_PSAwardDetail_Strategy_DeDrug(), psCfgID);

    public static Pop_PSAwardDetail? Open(Pop_PSAwardDetail_Strategy strategy, string psCfgID) =>
        PopMgr.Instance.Open<Pop_PSAwardDetail>(new Pop_PSAwardDetail_OpenArgs(strategy, psCfgID));

    public override void Init(object? data)
    {
        base.Init(data);
        m_UIBtn_Close.SetOnClick(Close);
        m_Strategy = (data as Pop_PSAwardDetail_OpenArgs)?.m_Strategy;
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // The strategy taken in Init stays in place and the one in the arguments only fills a gap;
        // the station id is always replaced.
        if (data is Pop_PSAwardDetail_OpenArgs args) (m_Strategy, m_PSCfgID) = (m_Strategy ?? args.m_Strategy, args.m_PSCfgID);
        // An empty id resolves to no station, and the refresh then skips what depends on it.
        m_PSCfg = m_PSCfgID.Length > 0 ? m_Strategy?.GetPSCfg(m_PSCfgID) : null;
        m_PSData = m_PSCfgID.Length > 0 ? m_Strategy?.GetPSData(m_PSCfgID) : null;
    }

    public override void RefreshUI(object? data)
    {
        base.RefreshUI(data);
        // Without a strategy nothing below can be looked up, so the popup stays as built.
        if (m_Strategy is not { } s) return;
        if (m_PSCfg is { } row)
        {
            PoliceUI.SetSprite(m_PPImg_PSType, row.GetTypeIconRes());
            Set(m_PPTxt_PSName, row.GetNameID().ToLanguage());
        }
        if (m_PSData is { } ps) Set(m_PPTxt_TotalAwardAmount, ps.GetCurPerCollectMoneyAmount().ToShown());
        // The base is the config's amount at the station's present level, before any factor.
        if (m_PSCfg is not null && m_PSData is not null) Set(m_PPTxt_AwardBaseAmount, m_PSCfg.GetPerCollectMoneyAmount(m_PSData.GetLv()).ToShown());
        PoliceUI.Show(m_Tran_AwardCABuff, false);
        // True only with a config, data and a buff reported by the data; a missing station hides
        // the line.
        var slots = m_PSCfg is not null && m_PSData?.IsCollectMoneyBuff() == true;
        PoliceUI.Show(m_Tran_AwardAffect, slots);
        if (slots) Set(m_PPTxt_AwardAffectAmount, Factor(s.GetPSSlotCollectMoneyBuff(m_PSCfgID)));
        var doubled = s.IsInDoubleTime();
        PoliceUI.Show(m_Tran_AwardDouble, doubled);
        if (doubled) Set(m_PPTxt_AwardDoubleAmount, "Pop_PSAwardDetail_1010_F1".ToLanguageFormat(s.GetDoubleValue()));
        // Read once and shared by both lists below, so skills and officers describe the same crew;
        // no station data gives empty collections.
        var officers = m_PSData?.GetWorkPoliceIDL() ?? [];
        var levels = m_PSData?.GetPoliceLvDic(officers) ?? [];
        RefreshSkills(s, officers, levels);
        RefreshOfficers(s, officers, levels);
        RefreshInterval();
    }

    static string Factor(BigNumber value) => "Pop_PSAwardDetail_1010_F1".ToLanguageFormat(value.ToString(4).ShownNumbers());

    /// <summary>
    /// Gathers the crew's skills that raise income, keyed by skill ID. TryAdd keeps the first
    /// entry, so two officers with the same skill give one cell: if the earlier one has it at level
    /// 3 and the later at 5, the cell shows 3. The factor beside it is computed separately from all
    /// the levels.
    /// </summary>
    void RefreshSkills(Pop_PSAwardDetail_Strategy s, List<string> officers, Dictionary<string, long> levels)
    {
        var skills = new Dictionary<string, (PlaceSkillCfgsItem skill, long lv)>();
        foreach (var id in officers)
            if (s.GetPoliceCfg(id) is IPolice_PS police)
                foreach (var skill in police.GetPlaceSkillCfgs())
                    if (skill.AffectType == "DoublePlaceAward") skills.TryAdd(skill.ID, (skill, police.GetTargetSkillLv(skill, s.FindPoliceData(id))));
        // Also vouches for the null-forgiving use of m_PSCfg in the fill action below.
        var shown = m_PSCfg is not null && m_PSData is not null && skills.Count > 0;
        PoliceUI.Show(m_Tran_AwardSkill, shown);
        if (!shown) return;
        Bind(m_PSAwardSkillCellL, m_Tran_SkillContent, skills.Values.ToList(), (cell, e) => FillSkill(cell, e.skill, e.lv, m_PSCfg!));
        Set(m_PPTxt_AwardSkillAmount, Factor(s.GetPSPoliceSkillMoneyBuff(m_PSCfgID, levels)));
    }

    void RefreshOfficers(Pop_PSAwardDetail_Strategy s, List<string> officers, Dictionary<string, long> levels)
    {
        PoliceUI.Show(m_Tran_AwardPolice, officers.Count > 0);
        // With nobody at work the line is hidden and its old cells can stay as they are.
        if (officers.Count == 0) return;
        Bind(m_PSAwardPoliceCellL, m_Tran_PoliceContent, officers, (cell, id) => FillOfficer(cell, s.GetPoliceCfg(id), s.FindPoliceData(id)));
        Set(m_PPTxt_AwardPoliceAmount, Factor(s.GetPSTargetPoliceWorkMoneyBuff(levels)));
    }

    void RefreshInterval()
    {
        if (m_PSData is { } ps) Set(m_PPTxt_TotalTimeDur, "Pop_PSAwardDetail_1009_F1".ToLanguageFormat(ps.GetCurTotalCollectMoneyIntv().ToLanguageNumber("0.00")));
        if (m_PSCfg is { } row) Set(m_PPTxt_TimeBaseAmount, "Pop_PSAwardDetail_1009_F1".ToLanguageFormat(row.GetCollectMoneyIntv()));
        // The reduction line appears only if the station reports an interval buff.
        var reduced = m_PSCfg is not null && m_PSData?.IsCollectMoneyIntvBuff() == true;
        PoliceUI.Show(m_Tran_TimeAffect, reduced);
        // The buff is the share of the interval that remains, and the line shows what was taken
        // off, as a percentage: 0.8 gives (1 - 0.8) * 100 = 20, formatted with two decimals.
        if (reduced)
            Set(m_PPTxt_TimeAffectAmount, "Pop_PSAwardDetail_1011_F1".ToLanguageFormat(((1 - m_PSData!.GetPoliceStationSlotCollectMoneyIntvBuff()) * 100).ToLanguageNumber("0.00")));
    }

    // Cells made once and reused by index, the surplus hidden.
    static void Bind<T>(List<Node> cells, Node? parent, List<T> items, Action<Node, T> fill)
    {
        if (parent is null) return;
        for (var i = 0; i < items.Count; i++)
        {
            // The index is at most one past the end, so a single added cell is enough; the parent
            // matters only at this moment.
            if (i >= cells.Count) cells.Add(Cell(parent));
            cells[i].SetActiveTry(true);
            fill(cells[i], items[i]);
        }
        // After five items, a list of three leaves cells 3 and 4 hidden and ready for a longer
        // list.
        for (var i = items.Count; i < cells.Count; i++) cells[i].SetActiveTry(false);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
