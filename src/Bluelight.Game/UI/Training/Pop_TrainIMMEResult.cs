using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Training;

/// <summary>What a quick training brought: the levels won and the one lost, the rewards, and the place award.</summary>
public class Pop_TrainIMMEResult_OpenArgs
{
    public List<int> m_WinOrderL = [];
    public List<int> m_LoseOrderL = [];
    public List<DefaultGoods> m_FightAwardL = [];
    public DefaultGoods? m_PlaceAward;

    /// <summary>The last level passed before the quick training.</summary>
    public int Before => m_WinOrderL.Count > 0 ? m_WinOrderL.Min() - 1 : GameDataMgr._TrainUserData?.GetPassLv() ?? 0;

    /// <summary>Where the quick training stopped: the level lost, else the highest won, else where it began.</summary>
    public int Reached => m_LoseOrderL.Count > 0 ? m_LoseOrderL[0] : m_WinOrderL.Count > 0 ? m_WinOrderL.Max() : Before;

    public bool ReachedWasLost => m_LoseOrderL.Count > 0;

    /// <summary>The rewards to show: the place award first (when above zero), then the fight rewards merged by goods
    /// in the order they first came, each with whether it is a fight reward.</summary>
    public List<(DefaultGoods Goods, bool FromFight)> Rewards()
    {
        var shown = new List<(DefaultGoods, bool)>();
        if (m_PlaceAward is { } place && new BigNumber(string.IsNullOrEmpty(place.goodsCount) ? "0" : place.goodsCount) > BigNumber.zero)
            shown.Add((place, false));
        var merged = new List<DefaultGoods>();
        foreach (var goods in m_FightAwardL)
        {
            if (merged.FirstOrDefault(g => g.goodsID == goods.goodsID) is { } same) same.Add(goods);
            else merged.Add(new DefaultGoods(goods.goodsID, goods.goodsCount));
        }
        shown.AddRange(merged.Select(g => (g, true)));
        return shown;
    }
}

/// <summary>
/// The outcome of a quick training: a ladder of levels that climbs from the last level passed to where the run
/// stopped, what it paid, and how the books stored per minute changed. Everything was paid before it opened.
/// </summary>
public sealed partial class Pop_TrainIMMEResult : PopBase
{
    public static string templateName => "PopUI";
    const int LadderLength = 20, LadderBack = 5;

    public Node? m_Tran_Award, m_Tran_AwardContent;
    public Template m_Sol_TrainIMMEAward = Sol_TrainIMMEAward.Template;
    public UIButton? m_UIBtn_Get;
    public Node? m_Tran_PropertyChange;
    public Label? m_ImgTxt_PassLvPlaceAwardOld, m_ImgTxt_PassLvPlaceAwardNew;
    public Node? m_Tran_PassLv, m_Tran_PassLv_Content;
    public Template m_Sol_PassLv = Sol_PassLv.Template;
    public Animator? m_Anim;
    public Pop_TrainIMMEResult_OpenArgs? m_OpenArgs;
    public readonly List<Sol_TrainIMMEAward> m_AwardCellL = [];
    public readonly List<Sol_PassLv> m_PassLvCellL = [];
    int m_Listed;

    IEnumerable<Sol_PassLv> Listed => m_PassLvCellL.Take(m_Listed);

    public static void Open(List<int> winOrderL, List<int> loseOrderL, List<(string ID, string Amount)> awardL, (string ID, string Amount) placeAward) =>
        PopMgr.Instance.Open<Pop_TrainIMMEResult>(new Pop_TrainIMMEResult_OpenArgs
        {
            m_WinOrderL = [.. winOrderL], m_LoseOrderL = [.. loseOrderL],
            m_FightAwardL = [.. awardL.Select(a => new DefaultGoods(a.ID, a.Amount))],
            m_PlaceAward = new DefaultGoods(placeAward.ID, placeAward.Amount),
        });

    public override void Init(object? data) => m_UIBtn_Get.SetOnClick(OnGetClick);

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_OpenArgs = data as Pop_TrainIMMEResult_OpenArgs;
    }

    public override void RefreshUI(object? data)
    {
        if (m_OpenArgs is null) return;
        m_Anim?.Play("Hidden");
        RefreshPassLvInfoUI();
        RefreshAwardUI();
        RefreshPropertyChangeUI();
    }

    /// <summary>The first level the ladder lists: from 1 while the run began low, else a few below where it began.</summary>
    public static int LadderStart(int before) => before < LadderBack + 1 ? 1 : before - LadderBack;

    public void RefreshPassLvInfoUI()
    {
        var args = m_OpenArgs!;
        var top = GameDataMgr.TrainFightCfgs?.GetMaxOrder() ?? 0;
        var start = LadderStart(args.Before);
        var used = 0;
        for (var lv = start; lv < start + LadderLength && lv <= top; lv++)
        {
            if (m_PassLvCellL.Count <= used) m_PassLvCellL.Add(m_Sol_PassLv.Instantiate(m_Tran_PassLv_Content!).GetComponent<Sol_PassLv>()!);
            var cell = m_PassLvCellL[used++];
            cell.Node.SetActive(true);
            cell.Node.Name = "PassLvCell_" + lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cell.Init(lv);
            cell.Node.LocalPosition = new Vector3(0, CellY(lv, start), 0);
            if (lv <= args.Before) cell.PlayTrue();
            else cell.PlayFalse();
        }
        for (var i = used; i < m_PassLvCellL.Count; i++) m_PassLvCellL[i].Node.SetActive(false);
        m_Listed = used;
        CullLadder();
        StartRoutine(IForceToTarget(), "IForceToTarget");
    }

    protected override void OnLateUpdate() => CullLadder();

    // Only the steps inside the ladder's window are drawn; the rest wait above and below it as the ladder climbs.
    void CullLadder()
    {
        if (m_Tran_PassLv_Content is not { } content) return;
        var half = LadderViewHeight / 2 + Step / 2;
        foreach (var cell in Listed) cell.Node.SetActiveTry(MathF.Abs(cell.Node.LocalPosition.Y + content.LocalPosition.Y) <= half);
    }

    IEnumerator IForceToTarget()
    {
        yield return null;
        var args = m_OpenArgs!;
        var path = Listed.Where(c => c.lv >= args.Before && c.lv <= args.Reached).ToList();
        if (path.Count == 0 || m_Tran_PassLv_Content is not { } content)
        {
            yield return new WaitSeconds(1);
            ShowResult();
            yield break;
        }
        // The ladder climbs: the start cell at the view's middle, then the view slides up to the reached cell.
        var startY = path[0].Node.LocalPosition.Y;
        var goalY = path[^1].Node.LocalPosition.Y;
        var duration = MathF.Abs(startY - goalY) / 1000f;
        content.LocalPosition = new Vector3(content.LocalPosition.X, -startY, 0);
        yield return new WaitSeconds(0.3f);
        if (duration > 0) content.TweenLocalPosition(new Vector3(content.LocalPosition.X, -goalY, 0), duration).SetEase(Ease.Linear);
        if (path.Count >= 2)
        {
            var wins = args.m_WinOrderL.Count;
            foreach (var cell in path.Skip(1))
            {
                yield return new WaitSeconds(duration / (path.Count - 1));
                if (cell.lv != args.Reached)
                {
                    cell.PlayFalseToTrue();
                    continue;
                }
                cell.SetShowTxtAction(ShowResult);
                if (args.ReachedWasLost) cell.PlayFalseToShowText(wins);
                else cell.PlayFalseToTrueShowText(wins);
                yield break;
            }
        }
        yield return new WaitSeconds(1);
        ShowResult();
    }

    void ShowResult()
    {
        var reached = m_OpenArgs?.Reached ?? 0;
        foreach (var cell in Listed.Where(c => c.lv != reached)) cell.Hide();
        m_Anim?.Play("TrainIMMResult_Animation_ShowResult", 0, 0);
    }

    public void RefreshAwardUI() => ShowRewards(m_OpenArgs!, m_AwardCellL, m_Sol_TrainIMMEAward, m_Tran_AwardContent!);

    /// <summary>The rewards of a quick training in reward cells, reused in order or made from the template; the
    /// cells left over are hidden. Both result pops show them so.</summary>
    internal static void ShowRewards(Pop_TrainIMMEResult_OpenArgs args, List<Sol_TrainIMMEAward> cells, Template template, Node content)
    {
        var rewards = args.Rewards();
        for (var i = 0; i < rewards.Count; i++)
        {
            if (cells.Count <= i) cells.Add(template.Instantiate(content).GetComponent<Sol_TrainIMMEAward>()!);
            cells[i].Node.SetActive(true);
            cells[i].Init(rewards[i].Goods, rewards[i].FromFight);
        }
        for (var i = rewards.Count; i < cells.Count; i++) cells[i].Node.SetActive(false);
    }

    public void RefreshPropertyChangeUI()
    {
        var args = m_OpenArgs!;
        var newLv = args.m_WinOrderL.Count > 0 ? args.m_WinOrderL.Max() : GameDataMgr._TrainUserData?.GetPassLv() ?? 0;
        if (m_ImgTxt_PassLvPlaceAwardOld is not null) m_ImgTxt_PassLvPlaceAwardOld.Text = "Pop_TrainIMMEResult_1008_F1".ToLanguageFormat(Output(args.Before));
        if (m_ImgTxt_PassLvPlaceAwardNew is not null) m_ImgTxt_PassLvPlaceAwardNew.Text = "Pop_TrainIMMEResult_1008_F1".ToLanguageFormat(Output(newLv));
    }

    /// <summary>The books a level stores per minute, as its row writes them; "0" for a level without a row.</summary>
    internal static string Output(int lv) => GameDataMgr.TrainFightCfgs?.GetTargetOrderCfg(lv)?.ExpBookPlaceAward is { Length: > 0 } text ? text : "0";

    void OnGetClick()
    {
        FlyBooks(m_AwardCellL);
        Close();
    }

    /// <summary>The books fly to their counter from each of their cells; nothing is granted here, it was before.</summary>
    internal static void FlyBooks(IEnumerable<Sol_TrainIMMEAward> cells)
    {
        foreach (var cell in cells.Where(c => c.Node.ActiveSelf && c.awardGoods?.goodsID == Bag.PoliceExp.GoodsID))
            UIFlyFx.FlyExpFx(new BigNumber(cell.awardGoods!.goodsCount).FloorToInt().ToString(4), cell.Node.Position);
    }
}
