/*
 * Shows the day's play-time rewards and pays the ones that are ready. Open picks today's row or
 * tomorrow's preview, while RefreshUI fills both rows, sets the countdown and the button, and
 * starts a routine that ticks once a second until the current step is ready. A click pays through
 * the city's user data, which also holds the played time and the current step, so the pop keeps no
 * progress itself. A null current step is read as today being finished.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Economy;

/// <summary>
/// The online reward of the day: a row of steps, each unlocked after so long played since the day's clock started,
/// a countdown to the next, a claim that takes everything claimable at once, and a preview of tomorrow's steps.
/// </summary>
public sealed partial class Pop_OnlineRwd : PopBase
{
    public UIButton? m_UIBtn_Close, m_UIBtn_Get;
    public Node? m_Tran_Light, m_Tran_Gray;
    public Label? m_PPTxt_NextRwdCD, m_PPTxt_NextDayTip;
    public Node? m_RTran_Now, m_RTran_Next, m_NowGroup, m_NextGroup;
    public Template m_Sol_OnlineRwd = Sol_OnlineRwd.Template;
    readonly List<Sol_OnlineRwd> m_Rpc_NowOnlineRwdL = new(), m_Rpc_NextOnlineRwdL = new();

    static CityUserData? City => GameDataMgr._CityUserData;
    static DailyOnlineRwdUserData? Daily => DailyOnlineRwdUserData.Current;

    public static Pop_OnlineRwd? Open()
    {
        var pop = PopMgr.Instance.Open<Pop_OnlineRwd>();
        // RefreshUI fills both groups but does not switch between them, so the choice is made
        // here, and again in OnGetClick once the last step is taken.
        pop?.ShowDay(City?.GetCurOnlineRwdCfg() is not null);
        return pop;
    }

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Get.SetOnClick(OnGetClick);
        MEventCentre.AddListener(this, MEventType.OnlineRwdPassDay_NoArgs, Close);
    }

    public override void OnRecycled() => MEventCentre.RemoveListener(this);

    // Today's steps while any is left, else tomorrow's preview.
    void ShowDay(bool today)
    {
        m_NowGroup?.SetActiveTry(today);
        m_NextGroup?.SetActiveTry(!today);
        FitFrame(today);
    }

    public override void RefreshUI(object? data)
    {
        RefreshCountdown();
        BindCells(Daily?.GetTodayOnlineRwdCfgs(), m_RTran_Now, m_Rpc_NowOnlineRwdL, false);
        BindCells(Daily?.GetNextDayOnlineRwdCfgs(), m_RTran_Next, m_Rpc_NextOnlineRwdL, true);
        RefreshGetButton();
        // RefreshUI runs again after a claim; stopping the named routine first keeps two
        // countdowns from running side by side.
        StopRoutine("ILoopRefreshOnlineRwdCD");
        StartRoutine(ILoopRefreshOnlineRwdCD(), "ILoopRefreshOnlineRwdCD");
    }

    void RefreshCountdown()
    {
        if (City?.GetCurOnlineRwdCfg() is not { } row || m_PPTxt_NextRwdCD is null) return;
        m_PPTxt_NextRwdCD.Text = City.IsOnlineRwdCanGet(row) ? "" : "Pop_OnlineRwd_1001_F1".ToLanguageFormat(Remaining(row));
    }

    static string Remaining(OnlineRwdCfgsItem row)
    {
        // A step that needs 600 with 450 played leaves 150. Playing past the need gives 0, and
        // missing user data counts as nothing played.
        var remain = (int)Math.Max(row.ReqOnlineTime - (City?.GetOnlineRwdUnlockOnlineTime() ?? 0), 0);
        return TimeHelper.FormatCountdown(remain);
    }

    /// <summary>The steps in the order they are bound: each with the need of the step before it, the longest first.</summary>
    public static List<(int start, OnlineRwdCfgsItem row)> CellOrder(IEnumerable<OnlineRwdCfgsItem>? rows)
    {
        var sorted = (rows ?? []).OrderBy(r => r.ReqOnlineTime).ToList();
        // Needs of 600, 60 and 300 become (0, 60), (60, 300) and (300, 600) here; the return then
        // turns them round to start with 600.
        var withStart = sorted.Select((r, i) => (i == 0 ? 0 : sorted[i - 1].ReqOnlineTime, r)).ToList();
        return [.. withStart.OrderByDescending(c => c.r.ReqOnlineTime)];
    }

    void BindCells(List<OnlineRwdCfgsItem>? rows, Node? content, List<Sol_OnlineRwd> cells, bool isNext)
    {
        if (content is null) return;
        CellOrder(rows).RefreshRpc(m_Sol_OnlineRwd, content, cells, (cell, c) => cell.Show(c.start, c.row, isNext));
    }

    void RefreshGetButton()
    {
        var row = City?.GetCurOnlineRwdCfg();
        var canGet = row is not null && City!.IsOnlineRwdCanGet(row);
        // Waiting shows the grey face, ready the light one, and a finished day neither, with the
        // tip in their place.
        m_Tran_Gray?.SetActiveTry(row is not null && !canGet);
        m_Tran_Light?.SetActiveTry(canGet);
        m_PPTxt_NextDayTip?.SetActiveTry(row is null);
    }

    IEnumerator ILoopRefreshOnlineRwdCD()
    {
        var second = new WaitSeconds(1);
        while (true)
        {
            yield return second;
            if (City?.GetCurOnlineRwdCfg() is not { } row) yield break;
            RefreshCountdown();
            RefreshGetButton();
            // Binding today's cells again lights the step that has just become ready. The loop can
            // then end, as the RefreshUI after a claim starts a new one.
            if (City.IsOnlineRwdCanGet(row))
            {
                BindCells(Daily?.GetTodayOnlineRwdCfgs(), m_RTran_Now, m_Rpc_NowOnlineRwdL, false);
                yield break;
            }
        }
    }

    // Takes every step that can be taken; each flies its goods from its cell to their counter.
    void OnGetClick()
    {
        if (City is not { } city) return;
        // ToList settles which steps are taken before the loop below starts paying them.
        var claimable = (Daily?.GetTodayOnlineRwdCfgs() ?? []).Where(city.IsOnlineRwdCanGet).ToList();
        if (claimable.Count == 0)
        {
            if (city.GetCurOnlineRwdCfg() is { } current) UIMgr.ShowMessageCenter("Pop_OnlineRwd_1004_F1".ToLanguageFormat(Remaining(current)));
            return;
        }
        foreach (var row in claimable)
        {
            var given = city.GetOnlineRwd(row);
            // The reward has been given by now, so a row without an active cell loses only its
            // flight.
            if (m_Rpc_NowOnlineRwdL.FirstOrDefault(c => c.cfg == row && c.Node.ActiveSelf) is not { } cell) continue;
            foreach (var (goods, amount) in given) UIFlyFx.FlyPaidFx(goods, amount, cell.Node.Position);
        }
        if (city.GetCurOnlineRwdCfg() is null) ShowDay(false);
        RefreshUI(null);
    }
}
