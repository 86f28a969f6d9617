using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Training;

/// <summary>What a quick training brought, for <see cref="Pop_TrainIMMEResult2"/>.</summary>
public sealed class Pop_TrainIMMEResult2_OpenArgs : Pop_TrainIMMEResult_OpenArgs;

/// <summary>
/// The outcome of a quick training told at a glance, without the climbing ladder: the level before and the level
/// reached with the books each stores per minute, or, when no level fell, the level that held and what the room
/// still stores; then the rewards. Everything was paid before it opened, so both buttons only let the books fly.
/// </summary>
public sealed partial class Pop_TrainIMMEResult2 : PopBase
{
    public static string templateName => "PopUI";

    public UIButton? m_UIBtn_Close;
    public Node? m_Tran_AwardContent;
    public Template m_Sol_TrainIMMEAward = Sol_TrainIMMEAward.Template;
    public Node? m_Tran_NotPassAnyLv;
    public Label? m_PPTxt_NotPassAnyLvLvInfo, m_ImgTxt_NotPassAnyLvPlaceAward;
    public Node? m_Tran_PassLv;
    public Label? m_PPTxt_PassLvOld, m_PPTxt_PassLvNew, m_ImgTxt_PassLvPlaceAwardOld, m_ImgTxt_PassLvPlaceAwardNew;
    public UIButton? m_UIBtn_Yes;
    public Pop_TrainIMMEResult2_OpenArgs? m_OpenArgs;
    public readonly List<Sol_TrainIMMEAward> m_AwardCellL = [];

    public static Pop_TrainIMMEResult2? Open(List<int> winOrderL, List<int> loseOrderL, List<(string ID, string Amount)> awardL, (string ID, string Amount) placeAward) =>
        PopMgr.Instance.Open<Pop_TrainIMMEResult2>(new Pop_TrainIMMEResult2_OpenArgs
        {
            m_WinOrderL = [.. winOrderL], m_LoseOrderL = [.. loseOrderL],
            m_FightAwardL = [.. awardL.Select(a => new DefaultGoods(a.ID, a.Amount))],
            m_PlaceAward = new DefaultGoods(placeAward.ID, placeAward.Amount),
        });

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(OnDone);
        m_UIBtn_Yes.SetOnClick(OnDone);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_OpenArgs = data as Pop_TrainIMMEResult2_OpenArgs;
    }

    public override void RefreshUI(object? data)
    {
        if (m_OpenArgs is not { } args) return;
        var won = args.m_WinOrderL.Count > 0;
        m_Tran_PassLv?.SetActive(won);
        m_Tran_NotPassAnyLv?.SetActive(!won);
        if (won) ShowClimb(args);
        else ShowHeld();
        Pop_TrainIMMEResult.ShowRewards(args, m_AwardCellL, m_Sol_TrainIMMEAward, m_Tran_AwardContent!);
    }

    void ShowClimb(Pop_TrainIMMEResult_OpenArgs args)
    {
        var top = args.m_WinOrderL.Max();
        Set(m_PPTxt_PassLvOld, "Shared_1003_F1".ToLanguageFormat(args.Before));
        Set(m_PPTxt_PassLvNew, "Shared_1003_F1".ToLanguageFormat(top));
        Set(m_ImgTxt_PassLvPlaceAwardOld, "Pop_TrainIMMEResult_1008_F1".ToLanguageFormat(Pop_TrainIMMEResult.Output(args.Before)));
        Set(m_ImgTxt_PassLvPlaceAwardNew, "Pop_TrainIMMEResult_1008_F1".ToLanguageFormat(Pop_TrainIMMEResult.Output(top)));
    }

    // No level fell: the level that held, the one that stopped the run, and what the room goes on storing.
    void ShowHeld()
    {
        var passed = GameDataMgr._TrainUserData?.GetPassLv() ?? 0;
        Set(m_PPTxt_NotPassAnyLvLvInfo, "Pop_TrainIMMEResult_1006_F2".ToLanguageFormat(passed, passed + 1));
        Set(m_ImgTxt_NotPassAnyLvPlaceAward, "Pop_TrainIMMEResult_1007_F1".ToLanguageFormat(Pop_TrainIMMEResult.Output(passed)));
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    void OnDone()
    {
        Pop_TrainIMMEResult.FlyBooks(m_AwardCellL);
        Close();
    }
}
