using System.Collections.Frozen;
using Bluelight.Game.Core;

namespace Bluelight.Game.Player;

/// <summary>
/// The live tracker of one mission goal: it listens to the game events of the goal's type, turns them into progress
/// in the mission's saved entry, and marks the entry met once the target is reached.
/// </summary>
public sealed partial class ActionConditionIns
{
    const string Tag = nameof(ActionConditionIns);

    public readonly string cfgID;
    public readonly IActionConditionData data;
    EActionConditionType m_ActionCondType;

    /// <summary>The goals whose progress counts in big numbers; all others count in 64-bit integers.</summary>
    public static readonly FrozenSet<EActionConditionType> BigNumberActionConditionD = new[]
    {
        EActionConditionType.CollectMoneyCount, EActionConditionType.CollectPoliceExpBookCount,
        EActionConditionType.CostPoliceExpBookCount, EActionConditionType.DeaCollectMoneyCount,
        EActionConditionType.DeaCollectExpBookCount,
    }.ToFrozenSet();

    ActionConditionIns(string id, IActionConditionData progress)
    {
        cfgID = id;
        data = progress;
    }

    /// <summary>A tracker for a mission, or null (logged) when its goal is not configured soundly.</summary>
    public static ActionConditionIns? Create(string id, IActionConditionData progress)
    {
        if (CheckArgsIsLegal(progress.GetCfg())) return new ActionConditionIns(id, progress);
        Log.i("配置id为:" + id + "的行为条件实例创建失败");
        return null;
    }

    /// <summary>The parsed goal type, remembered once it parses.</summary>
    public EActionConditionType actionCondType
    {
        get
        {
            if (m_ActionCondType == EActionConditionType.None && TryParse(data.GetCfg()?.GetActionType(), out var t)) m_ActionCondType = t;
            return m_ActionCondType;
        }
    }

    static bool TryParse(string? text, out EActionConditionType type) => Enum.TryParse(text, out type);

    static int NeededValues(EActionConditionType type) => type switch
    {
        EActionConditionType.PFEquipToLv => 3,
        EActionConditionType.TotalPoliceCountToLv or EActionConditionType.RecruitTargetTypePoliceCount or EActionConditionType.TargetPoliceToLv
            or EActionConditionType.NeedQualityPoliceCount or EActionConditionType.NeedRankLvPoliceCount or EActionConditionType.DeaTargetLotteryCount
            or EActionConditionType.DeaTargetPSToLv or EActionConditionType.DeaPSAutoPatrol or EActionConditionType.CompleteCaseTypeCount
            or EActionConditionType.PFAutoAlert or EActionConditionType.PFDispatchCaptain => 2,
        _ => 1,
    };

    public static bool CheckArgsIsLegal(IActionConditionCfg? _cfg)
    {
        if (_cfg is null)
        {
            Log.e(Tag, "有行为条件配置为空");
            return false;
        }
        var values = _cfg.GetActionValues();
        if (values is null || values.Length == 0)
        {
            Log.e(Tag, "行为条件参数错误,行为条件至少需要一个参数");
            return false;
        }
        var typeText = _cfg.GetActionType();
        if (!TryParse(typeText, out var type))
        {
            Log.e(Tag, "行为条件类型错误,未知的行为类型" + typeText);
            return false;
        }
        if (values.Length < NeededValues(type))
        {
            Log.e(Tag, "行为类型" + typeText + "的参数配置不正确");
            return false;
        }
        return true;
    }

    public static bool IsBigNumActionCond(IActionConditionData? progress) => IsBigNumActionCond(progress?.GetCfg()?.GetActionType());

    public static bool IsBigNumActionCond(string? actionType) => TryParse(actionType, out var t) && BigNumberActionConditionD.Contains(t);

    bool IsBig => BigNumberActionConditionD.Contains(actionCondType);
    string Target => data.GetCfg()?.GetMainActionValue() ?? "";

    /// <summary>Whether the goal is reached (claimed counts too); marks it met the first time it is.</summary>
    public bool CheckProgress()
    {
        if (data.IsClaimAward() || data.IsMeetCondition()) return true;
        if (!Reached(data.GetNowValue())) return false;
        data.SetMeetCondition();
        return true;
    }

    bool Reached(string now)
    {
        if (!IsBig) return GoodsAmount.Whole(now) >= GoodsAmount.Whole(Target);
        var a = new BigNumber(now);
        var b = new BigNumber(Target);
        // A progress that shows like the target counts as reached, so the player never sees "1M / 1M" unmet.
        return a >= b || a.ToString(4) == b.ToString(4);
    }

    /// <summary>
    /// Brings saved progress in line with today's target: a save from before a table change can hold more than the
    /// target, or the target itself never marked met, and count goals would otherwise wait for their next event.
    /// </summary>
    void SettleSavedProgress()
    {
        if (data.IsClaimAward() || data.IsMeetCondition() || !Reached(data.GetNowValue())) return;
        SetProgress(data.GetNowValue());
    }

    public void AddProgress() => AddProgress("1");

    public void AddProgress(string _value)
    {
        if (CheckProgress()) return;
        SetProgress(GoodsAmount.Add(IsBig, data.GetNowValue(), _value));
    }

    /// <summary>Stores the progress held within 0 and the target, and announces it when the stored text changed.</summary>
    public void SetProgress(string _value)
    {
        string clamped;
        if (IsBig)
        {
            var v = new BigNumber(_value);
            var target = new BigNumber(Target);
            clamped = GoodsAmount.Text(v < BigNumber.zero ? BigNumber.zero : v > target ? target : v);
        }
        else clamped = GoodsAmount.Text(Math.Clamp(GoodsAmount.Whole(_value), 0, Math.Max(0, GoodsAmount.Whole(Target))));
        var before = data.GetNowValue();
        data.SetValue(clamped);
        CheckProgress();
        if (!string.Equals(clamped, before, StringComparison.Ordinal))
            MEventCentre.Broadcast(MEventType.OnActionCondProgressChanged_Args, new OnCommonStringArgs(cfgID));
    }

    /// <summary>The progress ratio from 0 to 1; a zero target counts as 1 (logged).</summary>
    public static float GetProgress(IActionConditionData progress)
    {
        var target = progress.GetCfg()?.GetMainActionValue() ?? "";
        float ratio;
        if (IsBigNumActionCond(progress))
        {
            var t = new BigNumber(target);
            if (t == BigNumber.zero)
            {
                Log.e("被除数为0,bignum _valueStr:" + target);
                t = BigNumber.one;
            }
            ratio = (new BigNumber(progress.GetNowValue()) / t).ToFloat();
        }
        else
        {
            var t = target.ToFloat(0);
            if (t == 0)
            {
                Log.e(MString.Format("被除数为0,float _valueStr:{0}", 1));
                t = 1;
            }
            ratio = progress.GetNowValue().ToFloat(0) / t;
        }
        return Math.Clamp(ratio, 0f, 1f);
    }
}
