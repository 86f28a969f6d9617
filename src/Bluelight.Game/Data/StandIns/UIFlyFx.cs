using System.Numerics;

namespace Bluelight.Game.Data;

// Temporary: the reward fly effect belongs to the screens, which are not built yet. Until then an effect has
// nothing to show and ends at once. Delete when the real one lands.

/// <summary>One queued fly effect of a reward.</summary>
public sealed class UIFlayFXMode
{
    public string m_GoodsID = "";
    public string m_Num = "";
    public Vector3 m_StartPos;
    public Action? m_FlyEnd;
}

public static class UIFlyFx
{
    public static readonly Queue<UIFlayFXMode> m_WaitFlyFXQ = new();

    public static void AddFlyFxToQueue(string goodsId, string num, Vector3 startPos, Action? callback) =>
        m_WaitFlyFXQ.Enqueue(new UIFlayFXMode { m_GoodsID = goodsId, m_Num = num, m_StartPos = startPos, m_FlyEnd = callback });

    public static void FlyFx(string goodsId, string num, Vector3 startPos, Action? callback)
    {
        if (string.IsNullOrEmpty(goodsId)) return;
        callback?.Invoke();
    }
}
