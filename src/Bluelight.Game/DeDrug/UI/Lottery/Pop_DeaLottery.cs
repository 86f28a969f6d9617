/*
 * Shows one lottery row and turns a click into a paid draw. Open passes the row as the pop's data,
 * OnOpen keeps it in m_Cfg, and RefreshUI fills the widgets from it, so OnOpen has to come first.
 * The button handlers leave payment and drawing to DeaLotteryDraws and pass the awards to Drawn,
 * which moves on to the result pop.
 */
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.UI.Widgets.Language;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>
/// One event lottery: its picture, story and odds, the draws left to the guaranteed prize, and its draw buttons:
/// an ad draw for a lottery paid by ads, or a single and a multiple draw for one paid with goods. A draw opens the
/// result and closes this pop.
/// </summary>
public sealed partial class Pop_DeaLottery : PopBase
{
    public static string templateName => "PopUI";

    public UIButton? m_UIBtn_Close, m_UIBtn_AD, m_UIBtn_Single, m_UIBtn_Multiple;
    public LanguageTextComponent? m_PPTxt_Title;
    public Image? m_PPImg_Ill, m_PPImg_ADIcon;
    public Label? m_PPTxt_Content, m_PPTxt_ADTip, m_PPTxt_SingleTip, m_PPTxt_MultipleTip, m_PPTxt_Tip, m_PPTxt_ProbDes;
    public CustomImageText? m_ImgTxt_SinglePrice, m_ImgTxt_MultiplePrice;
    public DeaLotteryCfgsItem? m_Cfg;

    /// <summary>
    /// Looked up anew on each use, so a refresh counts against the occurrence running at that
    /// moment; null when there is none.
    /// </summary>
    static DeDrugUserDataArgs? Now => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    public static Pop_DeaLottery? Open(DeaLotteryCfgsItem row) => PopMgr.Instance.Open<Pop_DeaLottery>(row);

    public override void Init(object? data)
    {
        base.Init(data);
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_AD.SetOnClick(OnADClick);
        m_UIBtn_Single.SetOnClick(OnSingleClick);
        m_UIBtn_Multiple.SetOnClick(OnMultipleClick);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Data of another type gives null: the texts then stay as they were, and all the draw
        // buttons hide.
        m_Cfg = data as DeaLotteryCfgsItem;
    }

    public override void RefreshUI(object? data)
    {
        base.RefreshUI(data);
        RefreshBaseInfo();
        RefreshAD();
        RefreshSingle();
        RefreshMultiple();
    }

    void RefreshBaseInfo()
    {
        if (m_Cfg is not { } row) return;
        if (m_PPTxt_Title is not null) m_PPTxt_Title.LanguageID = row.TitleName;
        if (m_PPTxt_Content is not null) m_PPTxt_Content.Text = row.ContentText.ToLanguage();
        if (m_PPTxt_ProbDes is not null) m_PPTxt_ProbDes.Text = row.ProbDes.ToLanguage();
        // With a guarantee every 10 draws and 23 made, the line is given 10 - 23 % 10 = 7; after
        // exactly 20 it is given 10 again, not 0.
        if (m_PPTxt_Tip is not null) m_PPTxt_Tip.Text = row.BottomTip.ToLanguageFormat(DeaLotteryDraws.DrawsToGuarantee(row));
        PoliceUI.SetSprite(m_PPImg_Ill, row.ContentIcon);
    }

    void RefreshAD()
    {
        // Counts what is left today, so the button goes once the day's ad draws are used up; a
        // missing row counts as 0.
        var left = m_Cfg?.GetTodayLotteryRemainADCount(Now) ?? 0;
        m_UIBtn_AD.SetActiveTry(left > 0);
        if (left > 0 && m_PPTxt_ADTip is not null) m_PPTxt_ADTip.Text = "Pop_DeaLottery_1001_F2".ToLanguageFormat(left, m_Cfg!.AdCount);
    }

    void RefreshSingle()
    {
        // A row with an AdCount of 1 or more is drawn by ads and gets no price, which hides the
        // button, as does a row without cost goods.
        var price = m_Cfg is { AdCount: < 1 } row ? row.GetLotteryCostGoods() : null;
        m_UIBtn_Single.SetActiveTry(price is not null);
        if (price is null) return;
        if (m_PPTxt_SingleTip is not null) m_PPTxt_SingleTip.Text = "Pop_DeaLottery_1002".ToLanguage();
        RecruitPrices.Show(m_ImgTxt_SinglePrice, price, RecruitPrices.OneDrawOutline);
    }

    void RefreshMultiple()
    {
        // A ContinCount of 1 would only repeat the single draw, so the button needs more than 1.
        var row = m_Cfg is { AdCount: < 1, ContinCount: > 1 } r ? r : null;
        var unit = row?.GetLotteryCostGoods();
        m_UIBtn_Multiple.SetActiveTry(unit is not null);
        if (row is null || unit is null) return;
        // One count serves both the label and the price, so they agree. If GetCurMulLotteryCount
        // gives 4, both are for 4 draws; if it gives 0, both are for the full ContinCount.
        // PayMultiple works the count out again at the click.
        var count = DeaLotteryDraws.MultipleCount(row, unit);
        if (m_PPTxt_MultipleTip is not null) m_PPTxt_MultipleTip.Text = "Pop_DeaLottery_1003_F1".ToLanguageFormat(count);
        RecruitPrices.Show(m_ImgTxt_MultiplePrice, row.GetTotalLotteryCostGoods(unit, count), RecruitPrices.MultiDrawOutline);
    }

    void OnSingleClick() => Drawn(DeaLotteryDraws.PaySingle(m_Cfg));

    void OnMultipleClick() => Drawn(DeaLotteryDraws.PayMultiple(m_Cfg));

    /// <summary>
    /// Drawn runs only from the callback; when no ad draw is left, Ad returns without calling it
    /// and the pop stays as it is.
    /// </summary>
    void OnADClick() => DeaLotteryDraws.Ad(m_Cfg, awards => Drawn(awards));

    void Drawn(List<DefaultGoods>? awards)
    {
        // Null awards mean that nothing was paid, so the pop stays open for another choice.
        if (awards is null || m_Cfg is null) return;
        OpenLotteryResultPop(awards);
        Close();
    }

    public void OpenLotteryResultPop(List<DefaultGoods> awards)
    {
        if (m_Cfg is { } row) Pop_DeaLotteryResult.Open(row, awards);
    }
}
