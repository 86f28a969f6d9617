using Bluelight.Game.Core;

namespace Bluelight.Game.EmCase;

/// <summary>What the failure pop of a wanted inquiry shows and what its buttons do.</summary>
/// <param name="extendLeft">extensions the player may still take (0: the pop offers none)</param>
/// <param name="extendDur">seconds one extension adds</param>
public sealed record EMCaseFailedPopArgs(int extendLeft, float extendDur, int cur, int need, string picture,
    Action onCancel, Action onJumpBuildPF, Action onJumpUpLvPolice, Action onExtend);

/// <summary>What the success pop of a wanted inquiry shows: the gang member now identified.</summary>
public sealed record EMCaseSuccPopArgs(string name, string picture, Action onClaim);

/// <summary>What the failure pop of a mayor-mission inquiry shows and does; it has no extension.</summary>
public sealed record MayorMissionFailedPopArgs(string picture, int cur, int need, Action onCancel, Action onJumpBuildPF, Action onJumpUpLvPolice);

/// <summary>What the success pop of a mayor-mission inquiry shows; the award callback is told whether it was doubled.</summary>
public sealed record MayorMissionSuccPopArgs(string picture, bool isFirstStart, List<KeyValuePair<string, string>> rewards, Action<bool> onAward);

/// <summary>The result pops of the inquiry; each default opens the pop of that name with its arguments.</summary>
public static class EMCaseResultPops
{
    public static Action<EMCaseFailedPopArgs> OpenFailed { get => s_openFailed.Value; set => s_openFailed.Value = value; }
    static readonly Seam<Action<EMCaseFailedPopArgs>> s_openFailed = new(args => Open(EMCaseScreens.FailedPopName, args));
    public static Action<EMCaseSuccPopArgs> OpenSucc { get => s_openSucc.Value; set => s_openSucc.Value = value; }
    static readonly Seam<Action<EMCaseSuccPopArgs>> s_openSucc = new(args => Open(EMCaseScreens.SuccPopName, args));
    public static Action<MayorMissionFailedPopArgs> OpenMayorMissionFailed { get => s_openMayorMissionFailed.Value; set => s_openMayorMissionFailed.Value = value; }
    static readonly Seam<Action<MayorMissionFailedPopArgs>> s_openMayorMissionFailed = new(args => Open("Pop_MayorMissionFailed", args));
    public static Action<MayorMissionSuccPopArgs> OpenMayorMissionSucc { get => s_openMayorMissionSucc.Value; set => s_openMayorMissionSucc.Value = value; }
    static readonly Seam<Action<MayorMissionSuccPopArgs>> s_openMayorMissionSucc = new(args => Open("Pop_MayorMissionSucc", args));

    static void Open(string name, object args)
    {
        if (UI.PopMgr.Instance.OpenByName(name, args) is null) Core.Log.w(nameof(EMCaseResultPops), "结果弹窗打开失败:" + name);
    }
}
