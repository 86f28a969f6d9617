using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>The chain of sign-in rewards, one row per day by Order.</summary>
public sealed partial class SignInCfgs
{
    readonly Dictionary<int, SignInCfgsItem> m_OrderMapCfgDic = new();

    protected override void DoAfterConfigLoaded()
    {
        base.DoAfterConfigLoaded();
        foreach (var row in datas)
            if (!m_OrderMapCfgDic.TryAdd(row.Order, row))
                Log.w(nameof(SignInCfgs), MString.Format("有相同Order的签到配置:{0}", row.Order));
    }

    public SignInCfgsItem? GetTargetOrderSignInCfg(int order) => m_OrderMapCfgDic.GetValueOrDefault(order);

    /// <summary>Whether no row follows this one (true for none): the chain has ended.</summary>
    public bool IsLastSignInCfg(SignInCfgsItem? cfg) => cfg is null || !m_OrderMapCfgDic.ContainsKey(cfg.Order + 1);
}
