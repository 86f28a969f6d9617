/*
 * Runs the training levels in two ways that share team set-up, the verdict of CurIsWin and
 * PayAwards. A shown fight starts in StartTargetTrainFight, which gives the caller's callbacks to
 * the fight manager and enters the scene; OnTrainFightEnd then settles the level held in
 * curTrainFightCfg. QuickStartTrainFight instead computes each level inside a loop, clearing the
 * manager between levels, and pays after the loop. Both record progress through SetPassLv, so a
 * won level moves the point from which the next quick run begins.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Fight;
using EFightType = Bluelight.Game.Core.OnFightLoseArgs.EFightType;

namespace Bluelight.Game.Fight;

// Training fights, one at a time in the fight scene or several at once resolved without being shown.
public sealed partial class FightObserver
{
    /// <summary>
    /// The level of the shown fight, set at its start and emptied when it is settled or the
    /// observer is cleared. A failed lookup leaves it null, and quick training never sets it.
    /// </summary>
    public TrainFightCfgsItem? curTrainFightCfg;

    /// <summary>Opens the pop of a won training fight with the action that pays the award again (for an ad); false
    /// when there is no such pop yet, and the fight is then left at once.</summary>
    public static Func<TrainFightCfgsItem, Action, bool> OpenTrainFightSucc { get => s_openTrainFightSucc.Value; set => s_openTrainFightSucc.Value = value; }
    static readonly Seam<Func<TrainFightCfgsItem, Action, bool>> s_openTrainFightSucc = new((_, _) => false);

    /// <summary>Shows the result of a quick training: won and lost levels, the awards and the place award.</summary>
    public static Action<List<int>, List<int>, List<(string ID, string Amount)>, (string ID, string Amount)> OpenTrainIMMEResult { get => s_openTrainIMMEResult.Value; set => s_openTrainIMMEResult.Value = value; }
    /// <summary>
    /// The default does nothing; the awards are already paid when this is called, so they don't
    /// depend on a result window.
    /// </summary>
    static readonly Seam<Action<List<int>, List<int>, List<(string ID, string Amount)>, (string ID, string Amount)>> s_openTrainIMMEResult = new((_, _, _, _) => { });

    public void StartTargetTrainFight(string fightID, Action? onStart, Action? onEnd, Action<bool>? onExit)
    {
        curTrainFightCfg = GameDataMgr.TrainFightCfgs?.GetConfig(fightID);
        if (curTrainFightCfg is not { } row) { Missing(fightID, "的训练场战斗配置.开启训练场战斗失败"); return; }
        FillTeams(TrainRoundLimit, row.GangsIconRes, row.FightLvMebCfgs, ERoleType.TrainGangsMeb, null);
        Mgr.SetSceneBgRes(row.FightBgRes);
        Mgr.SetIsSaveCurSelectPolice(true);
        Mgr.SetIsCanExit(true);
        Mgr.SetOnFightStart(onStart);
        Mgr.SetOnFightEnd(onEnd);
        Mgr.SetOnExitFight(onExit);
        // A restart runs the whole set-up again with the same arguments, which also refills
        // curTrainFightCfg after OnTrainFightEnd has emptied it.
        Mgr.SetOnReStart(() => StartTargetTrainFight(fightID, onStart, onEnd, onExit));
        CloseWindows("Window_Main", "Window_City", "Window_Office");
        Enter();
    }

    public void OnTrainFightStart() => MEventCentre.Broadcast(MEventType.OnStartTrainFight_NoArgs);

    public void OnTrainFightEnd()
    {
        // The row is kept in a local because the field is emptied first; the second payout below
        // still has its level through that local.
        var row = curTrainFightCfg;
        curTrainFightCfg = null;
        var won = CurIsWin();
        if (won)
        {
            if (row is not null)
            {
                GameDataMgr._TrainUserData?.SetPassLv(row.Order);
                PayAwards(row);
            }
            // Without a row the pop is not tried and shown stays false, so a won fight is still
            // left below.
            var shown = row is not null && OpenTrainFightSucc(row, () => PayAwards(row));
            MEventCentre.Broadcast(MEventType.OnFightWin_NoArgs);
            if (!shown) Mgr.ExitFight(true);
        }
        else
        {
            MEventCentre.Broadcast(MEventType.OnFightLose_Args, new OnFightLoseArgs(EFightType.Train));
            Pop_FightFailed.Open(HeadIcon(row?.HeadRoleID));
        }
        var args = new OnCommonDictionaryArgs();
        args.m_DataDic["TrainLv"] = (row?.Order ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        args.m_DataDic["IsSucc"] = won ? "True" : "False";
        MEventCentre.Broadcast(MEventType.OnTrainFightEnd_Args, args);
    }

    /// <summary>Back from training: the city, the main window and its office page.</summary>
    public void OnTrainExitFight(bool win)
    {
        ViewMgr.Instance.Find<View_Main>()?.Focus();
        if (Economy.Window_Main.Open() is { } main) main.m_UIBtn_Office?.onClick.Invoke(null);
    }

    /// <summary>
    /// Each call adds the full amounts again, with no check for an earlier payout; the second
    /// payout of a won fight relies on this.
    /// </summary>
    static void PayAwards(TrainFightCfgsItem row)
    {
        foreach (var goods in row.AwardGoods) GameDataMgr._InBagItemUserData?.AddItemAmount(goods.GoodsID, goods.GoodsAmount);
    }

    /// <summary>Fights up to <paramref name="maxCount"/> training levels from the next one, each computed and settled
    /// at once, stopping at the first loss; pays the won levels and the place award, which comes even when all were lost.</summary>
    public void QuickStartTrainFight(int maxCount)
    {
        MEventCentre.Broadcast(MEventType.OnTrainQuickFight_NoArgs);
        var won = new List<int>();
        var lost = new List<int>();
        var awards = new List<(string ID, string Amount)>();
        var table = GameDataMgr.TrainFightCfgs;
        if (maxCount > 0 && table is not null)
        {
            // Starts one above the passed level. With level 4 passed and maxCount 3, winning 5 and
            // 6 and losing 7 gives won [5, 6], lost [7], and a new passed level of 6.
            var order = (GameDataMgr._TrainUserData?.GetPassLv() ?? 0) + 1;
            var attempts = 0;
            while (order <= table.GetMaxOrder())
            {
                if (table.GetTargetOrderCfg(order) is { } row)
                {
                    MEventCentre.Broadcast(MEventType.OnStartTrainFight_NoArgs);
                    FillTeams(TrainRoundLimit, row.GangsIconRes, row.FightLvMebCfgs, ERoleType.TrainGangsMeb, null);
                    Mgr.SetSceneBgRes(row.FightBgRes);
                    Mgr.SetIsSaveCurSelectPolice(true);
                    Mgr.SetIsCanExit(true);
                    Mgr.Init();
                    Mgr.allFightRoundDataL = PreviewFightCalculateUtils.PreviewCalculateFightData(Mgr.teamDataD, Mgr.roundLimit);
                    Mgr.Skip();
                    // Read after Skip and before Clear, because the verdict comes from the teams
                    // the manager holds.
                    var win = CurIsWin();
                    if (win)
                    {
                        won.Add(order);
                        MEventCentre.Broadcast(MEventType.OnFightWin_NoArgs);
                    }
                    else
                    {
                        lost.Add(order);
                        MEventCentre.Broadcast(MEventType.OnFightLose_Args, new OnFightLoseArgs(EFightType.Train, true));
                    }
                    Mgr.Clear();
                    if (!win) break;
                    order++;
                }
                if (++attempts >= maxCount) break;
            }
        }
        foreach (var order in won)
            if (table?.GetTargetOrderCfg(order) is { } row)
            {
                PayAwards(row);
                // Awards are listed level by level and not merged, so goods given by two levels
                // appear twice.
                awards.AddRange(row.AwardGoods.Select(g => (g.GoodsID, g.GoodsAmount)));
            }
        // The count is tested first because Max throws on an empty list.
        if (won.Count > 0 && won.Max() > 0) GameDataMgr._TrainUserData?.SetPassLv(won.Max());
        // Read after SetPassLv, so the place award already uses the levels just won.
        var perMin = table?.GetTargetOrderPerMinStoreExpBook(GameDataMgr._TrainUserData?.GetPassLv() ?? 0) ?? BigNumber.zero;
        // The rate times the setting: 2.5 and 60 give 150. A missing table or setting makes it
        // zero, and the result is still shown.
        var place = (perMin * (GameDataMgr.GameSettings?.data?.TrainIMMEExpBookMin ?? 0)).ToString(8);
        Bag.PoliceExp.Add(place);
        OpenTrainIMMEResult(won, lost, awards, (Bag.PoliceExp.GoodsID, place));
        var end = new OnCommonDictionaryArgs();
        end.m_DataDic["PassLvCount"] = won.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        MEventCentre.Broadcast(MEventType.OnTrainQuickFightEnd_Args, end);
    }
}
