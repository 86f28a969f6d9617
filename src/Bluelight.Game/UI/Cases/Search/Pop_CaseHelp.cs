using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI.Cases.Search;

/// <summary>
/// Opened from a case's call for help: the patrol on the case, how hard the case is, stars for its chance now and
/// which mini-game waits. Yes starts that game; the pop goes by itself once the case no longer waits for it.
/// </summary>
public sealed partial class Pop_CaseHelp : PopBase
{
    public CaseSideMsg_PlayGame? caseSideMsg { get; set; }
    readonly List<Image> m_StarL = new();

    public string templateName => "PopUI";
    public int shownStars => m_StarL.Count(s => s.Node.ActiveSelf);

    public static Pop_CaseHelp? Open(CaseSideMsg_PlayGame msg) => PopMgr.Instance.Open<Pop_CaseHelp>(msg, true);

    public override void Init(object? data)
    {
        m_BtnClose.SetOnClick(Close);
        m_BtnYes.SetOnClick(OnYes);
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseStatusChanged_Args, OnCaseStatusChanged);
    }

    public override void OnRecycled() => MEventCentre.RemoveListener(this);

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        caseSideMsg = data as CaseSideMsg_PlayGame;
    }

    public override void RefreshUI(object? data)
    {
        m_StarTemplate?.SetActive(false);
        if (caseSideMsg?.caseData is not { } entry) return;
        if (m_DiffText is not null) m_DiffText.Text = "Pop_CaseHelp_1005_F1".ToLanguageFormat(entry.CaseDiffLv);
        if (GameDataMgr.PFCfgs?.GetConfig(entry.PFID) is { } pf) ShowForce(pf);
        entry.GetCurGameInfo(out _, out var game);
        var dialog = game switch { ECaseGameType.Search => "Pop_CaseHelp_1002", ECaseGameType.Fight => "Pop_CaseHelp_1003", _ => null };
        if (dialog is not null && m_PPTxt_Dialog is not null) m_PPTxt_Dialog.Text = dialog.ToLanguage();
        ShowStars(GetStarCount(entry.GetCurSucPCT(), GameDataMgr.CaseSettings?.data?.SucPctMapStar ?? []));
    }

    void ShowForce(PFCfgsItem pf)
    {
        var forces = GameDataMgr._PFUserData;
        if (m_AbilityText is not null) m_AbilityText.Text = (forces?.GetPFAbility(pf) ?? 0).ToString(CultureInfo.InvariantCulture);
        if (m_NameText is not null) m_NameText.Text = forces?.GetPFName(pf.ID) ?? pf.NameID.ToLanguage();
        var typeIcon = pf.GetPFTypeIconRes();
        if (typeIcon.Length > 0 && m_TypeIcon is not null) m_TypeIcon.Sprite = CaseArt.Icon(typeIcon);
        if (forces?.HavePFCaptain(pf.ID, out var captain) == true && captain is not null)
        {
            if (m_Face is not null) m_Face.Sprite = CaseArt.Icon(captain.GetPoliceSquareHeadIconRes());
            m_TypeIcon?.Node.SetActive(true);
            m_QualityFrame?.Node.SetActive(true);
            var frame = captain.GetQualityRes();
            if (frame.Length > 0 && m_QualityFrame is not null) m_QualityFrame.Sprite = Kit.Theme.Sprite("art/quality/" + frame) ?? m_QualityFrame.Sprite;
            m_LevelPill?.SetActive(true);
            if (m_LevelText is not null) m_LevelText.Text = "Shared_1003_F1".ToLanguageFormat(GameDataMgr._PoliceUserData?.GetPoliceLv(captain.ID) ?? 0);
        }
        else
        {
            if (m_Face is not null) m_Face.Sprite = CaseArt.Icon(forces?.GetCurPoliceCarCfg(pf.ID)?.IconRes);
            m_TypeIcon?.Node.SetActive(false);
            m_QualityFrame?.Node.SetActive(false);
            // The level's pill goes with its text: a vehicle has no level to show.
            m_LevelPill?.SetActive(false);
        }
    }

    /// <summary>
    /// Stars for a chance: the entry with the smallest threshold at or above the chance wins (among thresholds up to
    /// 100; of equal thresholds the later one); each entry is "threshold:stars". No such entry gives no star.
    /// </summary>
    public static int GetStarCount(int pct, IEnumerable<string> entries)
    {
        var stars = 0;
        var best = 100;
        foreach (var entry in entries)
        {
            if (string.IsNullOrEmpty(entry)) continue;
            var parts = entry.Split(':');
            if (parts.Length < 2) continue;
            var threshold = int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) ? t : 0;
            var count = int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 0;
            if (pct <= threshold && threshold <= best)
            {
                stars = count;
                best = threshold;
            }
        }
        return stars;
    }

    void ShowStars(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (i >= m_StarL.Count) m_StarL.Add(NewStar());
            m_StarL[i].Node.SetActive(true);
        }
        for (var i = count; i < m_StarL.Count; i++) m_StarL[i].Node.SetActive(false);
        LayoutStars();
    }

    void OnYes()
    {
        var entry = caseSideMsg?.caseData;
        Close();
        // A case whose game was played meanwhile (a stale entry, a second tap) is not played again.
        if (entry?.GetCurNeedPlayGame() == true) GameObserverMgr.Instance.CaseObserver.StartCaseGame(entry);
    }

    void OnCaseStatusChanged(OnGeneralArgs args)
    {
        if (args._obj is not CaseUserDataArgs changed || caseSideMsg?.caseData is not { } shown) return;
        if (changed.InsID != shown.InsID || changed.GetCurNeedPlayGame()) return;
        if (IsActiveAndEnabled) Close();
    }
}
