/*
 * Draws the rating pop from two sources: the stored ratings and the current security figures. The
 * current tab picks a mask, the mask picks the rows InitRatingData puts in m_RatingCfgL, and the
 * recycled list draws its cells from that list, so the rows must be read again before each redraw
 * that should show a new tab or rating. Init wires the buttons, the cell binder and two event
 * listeners; OnOpen goes back to the first tab and reads the rows; RefreshUI paints tabs, list and
 * figures.
 */
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Security;

/// <summary>
/// The city's security: the share of good ratings, what it does to the income and where it comes from, and what
/// citizens said, newest first, on a tab of all, good or bad ratings. It follows new ratings while open.
/// </summary>
public sealed partial class Pop_SecurityRating : PopBase
{
    public static string templateName => "PopUI";

    public enum ETab { All = 0, Good = 10, Bad = 20 }

    public ETab curTab { get; private set; } = ETab.All;
    public List<SecurityRatingCfgsItem> m_RatingCfgL { get; private set; } = new();

    public UIButton? m_UIBtn_Close, m_UIBtn_Tab_AllRate, m_UIBtn_Tab_GoodRate, m_UIBtn_Tab_BadRate;
    public Slider? m_Sld_Security;
    public Label? m_PPTxt_Security, m_ImgTxt_SecurityRwdBuff, m_PPTxt_How;
    public Node? m_Tran_Tab_AllBg, m_Tran_Tab_GoodBg, m_Tran_Tab_BadBg, m_Tran_Empty;
    public RecycledList? m_TV_Rating;
    public Color m_SecurityBuffColor = Theme.MoneyGreen, m_SecurityDeBuffColor = Color.Parse("#E5534B");
    // Layout only.
    public Node? m_RTran_Security, m_RTran_Rating, m_PPImg_Bg_SecurityBg, m_PPImg_Bg_SecurityBg_1;

    /// <summary>
    /// The key both listeners are registered under, so OnRecycled can drop them with one call.
    /// </summary>
    readonly object m_Listener = new();

    public Pop_SecurityRating()
    {
        isShowPlayInAnim = true;
        isShowMask = true;
    }

    public static Pop_SecurityRating? Open() => PopMgr.Instance.Open<Pop_SecurityRating>();

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Tab_AllRate.SetOnClick(() => OnTabClick(ETab.All));
        m_UIBtn_Tab_GoodRate.SetOnClick(() => OnTabClick(ETab.Good));
        m_UIBtn_Tab_BadRate.SetOnClick(() => OnTabClick(ETab.Bad));
        if (m_TV_Rating is not null) m_TV_Rating.BindCell = setCellData;
        // The rows are read before the list is drawn, since RefreshUI_TV only looks at
        // m_RatingCfgL; the player's tab stays as it is.
        MEventCentre.AddListener(m_Listener, MEventType.OnAddSecurityRating_NoArgs, () => { InitRatingData(); RefreshUI_TV(); });
        MEventCentre.AddListener(m_Listener, MEventType.OnSecurityChanged_NoArgs, RefreshUI_Security);
    }

    /// <summary>
    /// Only prepares the state; nothing is drawn before RefreshUI.
    /// </summary>
    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        curTab = ETab.All;
        InitRatingData();
    }

    public override void RefreshUI(object? data)
    {
        RefreshUI_Tab();
        RefreshUI_TV();
        RefreshUI_Security();
    }

    public override void OnRecycled() => MEventCentre.RemoveListener(m_Listener);

    void OnTabClick(ETab tab)
    {
        curTab = tab;
        RefreshUI_Tab();
        InitRatingData();
        RefreshUI_TV();
    }

    /// <summary>
    /// All has no arm of its own: it falls to the last one, which joins both flags.
    /// </summary>
    static ESecurityRatingType MaskOf(ETab tab) => tab switch
    {
        ETab.Good => ESecurityRatingType.Good,
        ETab.Bad => ESecurityRatingType.Bad,
        _ => ESecurityRatingType.Good | ESecurityRatingType.Bad,
    };

    /// <summary>Takes the stored ratings of the current tab, oldest first, from the record.</summary>
    public void InitRatingData() =>
        m_RatingCfgL = GameDataMgr._SecurityUserData?.GetNowAllSecurityRatingCfgs(MaskOf(curTab)) ?? new();

    /// <summary>
    /// The chosen tab shows its background in place of its button, so it can't be tapped again: on
    /// Good, the Good button is off while All and Bad keep theirs.
    /// </summary>
    void RefreshUI_Tab()
    {
        (UIButton? button, Node? bg, ETab tab)[] tabs =
            [(m_UIBtn_Tab_AllRate, m_Tran_Tab_AllBg, ETab.All), (m_UIBtn_Tab_GoodRate, m_Tran_Tab_GoodBg, ETab.Good), (m_UIBtn_Tab_BadRate, m_Tran_Tab_BadBg, ETab.Bad)];
        foreach (var (button, bg, tab) in tabs)
        {
            button?.Node.SetActive(tab != curTab);
            bg?.SetActive(tab == curTab);
        }
    }

    void RefreshUI_TV()
    {
        // The empty note follows the current tab, so it can show on Bad while Good has rows.
        m_Tran_Empty?.SetActive(m_RatingCfgL.Count == 0);
        if (m_TV_Rating is null) return;
        m_TV_Rating.Count = numberOfCellsInTableView();
        m_TV_Rating.RefreshCells();
    }

    public int numberOfCellsInTableView() => m_RatingCfgL.Count;

    /// <summary>The newest rating is on top.</summary>
    public void setCellData(Node cell, int index)
    {
        // The rows are stored oldest first, so the index is turned round: with 5 rows, cell 0
        // shows row 4 and cell 4 shows row 0. An index past the end gives a negative number and
        // leaves the cell untouched. The row number also picks the citizen's face, and it counts
        // within the tab's rows, not the whole record.
        var at = m_RatingCfgL.Count - 1 - index;
        if (at >= 0 && cell.GetComponent<Sol_SecurityRatingCell>() is { } sol) sol.Show(m_RatingCfgL[at], at);
    }

    public void tableCellTouched(Node cell, int index) { }

    void RefreshUI_Security()
    {
        var s = GameDataMgr._SecurityUserData?.GetNowSecurity() ?? 0;
        // Set without notifying, so showing the figure doesn't count as a change of the slider.
        m_Sld_Security?.SetValueWithoutNotify(s);
        // The language's percent, as the top bar writes the same figure: German sets the sign apart ("60 %").
        if (m_PPTxt_Security is not null) m_PPTxt_Security.Text = "Shared_1026_F1".ToLanguageFormat(SecurityUserData.GetNowSecurityPCT());
        if (m_ImgTxt_SecurityRwdBuff is not null)
            m_ImgTxt_SecurityRwdBuff.Text = IncomeEffect(GameObserverMgr.Instance.OnlineObserver.CalculateSecurityBuffPerPlaceRwd(), m_SecurityBuffColor, m_SecurityDeBuffColor);
        if (m_PPTxt_How is not null)
            m_PPTxt_How.Text = "Pop_SecurityRating_1003_F1".ToLanguageFormat(GameDataMgr.SecuritySettings?.data?.RatingLimit ?? 0);
    }

    /// <summary>The income effect of a security factor as the label shows it: "+12.5" in the buff colour, "-15.0" in the other.</summary>
    public static string IncomeEffect(float factor, Color buff, Color debuff)
    {
        // A factor of 1 means no effect: 1.125 gives "+12.5", 0.85 gives "-15.0", and exactly 1
        // gives "+0.0" in the buff colour.
        var d = factor - 1;
        var color = d < 0 ? debuff : buff;
        // Keeps "#" and six digits for the language text; whatever follows them is cut off.
        var hex = color.ToHex()[..7];
        // The sign is written by hand because a positive number would come without one.
        var amount = (d < 0 ? "-" : "+") + Math.Abs(d * 100).ToLanguageNumber("F1");
        return "Pop_SecurityRating_1002_F2".ToLanguageFormat(hex, amount);
    }
}
