using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Fight;

/// <summary>
/// Fills the training ground's store of experience books: once at launch for the time the game was closed, then a
/// little every two seconds while it runs. Nothing is stored until the first training level is passed.
/// </summary>
public sealed class TrainObserver : BaseObserver
{
    const float MinuteSeconds = 60, CreditInterval = 2;

    // A step whose real time ran far past its interval came back from the background or from sleep: that stretch is
    // paid from the stored time stamp like a launch, not as one short step.
    const float SuspendedStepSeconds = 30;

    public float m_WaitDur = 1;
    public WaitSeconds? m_CheckPSCollectMoneyIntv;
    public float m_LastTime, m_CurTime;

    // The desktop's real time counts through sleep, so a step after a long suspension sees all of it.
    static float RealTimeNow() => (float)(GameWorld.Clock?.RealTimeSinceStartup ?? 0);

    static TrainUserData? Train => GameDataMgr._TrainUserData;
    static string PassTimeKey => nameof(ERunTimeDataKey.TrainCurPassCollectExpBookTime);
    string RoutineKey => hashCodeStr;

    public override void Launcher()
    {
        TrainUserData.SetTrainCollectExpBookPassTime = SetTrainCollectExpBookPassTime;
        CatchUpAway();
        m_WaitDur = 2;
        m_CheckPSCollectMoneyIntv = new WaitSeconds(m_WaitDur);
        CoroutineMgr.Instance?.AddCoroutine(RoutineKey, ITrainObserver());
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnSystemUnlockArgs, OnSystemUnlock);
    }

    public override void Clear()
    {
        if (GameWorld.GameRoot is not null) CoroutineMgr.Instance.RemoveCoroutine(RoutineKey);
        MEventCentre.RemoveListener(this);
        // The record keeps no way back to a cleared observer.
        if (TrainUserData.SetTrainCollectExpBookPassTime == SetTrainCollectExpBookPassTime) TrainUserData.SetTrainCollectExpBookPassTime = null;
    }

    public void SetTrainCollectExpBookPassTime(float passTime) => RunTimeDataMapMgr.Instance.SetFloat(PassTimeKey, passTime);

    public float GetTrainCollectExpBookPassTime() => RunTimeDataMapMgr.Instance.GetFloat(PassTimeKey, 0);

    /// <summary>
    /// Pays the seconds since the last addition at the passed level's rate. A clock set back pays nothing, and the
    /// seconds paid never exceed the minutes still free in the store, so a clock set far ahead fills it and no more.
    /// Nothing is stored before the first level is passed.
    /// </summary>
    public void CatchUpAway()
    {
        if (Train is not { } train || train.GetPassLv() < 1) return;
        var elapsed = train.SecondsSinceLastStore();
        if (elapsed <= 0) return;
        var paid = Math.Min(elapsed, (long)train.GetRemainStoreTime() * (long)MinuteSeconds);
        var perMin = PerMinute(train);
        train.StoreExpBook(AmountFor(perMin, paid));
        train.AddStoreTime(elapsed / (long)MinuteSeconds);
        SetTrainCollectExpBookPassTime(elapsed % (long)MinuteSeconds);
    }

    /// <summary>Books for whole seconds at a per-minute rate: whole minutes at the rate, the rest pro rata.</summary>
    public static BigNumber AmountFor(BigNumber perMin, long seconds) =>
        perMin * (seconds / (long)MinuteSeconds) + perMin / MinuteSeconds * (seconds % (long)MinuteSeconds);

    static BigNumber PerMinute(TrainUserData train) =>
        GameDataMgr.TrainFightCfgs?.GetTargetOrderPerMinStoreExpBook(train.GetPassLv()) ?? BigNumber.zero;

    IEnumerator ITrainObserver()
    {
        m_LastTime = RealTimeNow();
        while (true)
        {
            yield return m_CheckPSCollectMoneyIntv;
            Step();
        }
    }

    /// <summary>One step of the store routine: counts the real time since the last step into store minutes and
    /// credits its books, at most one second of books for each minute still free.</summary>
    public void Step()
    {
        m_CurTime = RealTimeNow();
        if (Train is { } train && train.GetPassLv() > 0)
        {
            var elapsed = m_CurTime - m_LastTime;
            if (elapsed > SuspendedStepSeconds) CatchUpAway();
            else Credit(train, elapsed);
        }
        m_LastTime = m_CurTime;
    }

    void Credit(TrainUserData train, float elapsed)
    {
        var acc = Math.Max(GetTrainCollectExpBookPassTime() + elapsed, 0);
        long minutes = 0;
        if (acc >= MinuteSeconds)
        {
            minutes = (long)MathF.Floor(acc / MinuteSeconds);
            acc %= MinuteSeconds;
        }
        SetTrainCollectExpBookPassTime(acc);
        if (elapsed >= CreditInterval)
        {
            var credited = MathF.Floor(Math.Clamp(elapsed, 0, train.GetRemainStoreTime()));
            train.StoreExpBook(PerMinute(train) / MinuteSeconds * credited);
        }
        if (minutes > 0) train.AddStoreTime(minutes);
    }

    void OnSystemUnlock(OnCommonStringArgs args)
    {
        if (args?.msg == "Sys_TrainIMME") GameDataMgr._DailyUserData?.TrainUserData.CheckNeedShowTrainIMMEEXPBookRedDot();
        else if (args?.msg == "Sys_Office") Train?.CheckNeedShowTrainStoreExpBookRedDot();
    }
}
