using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Game.DeDrug;

// Collecting: the sweep that taps every money bubble in turn, the pool of coin bursts, and the coins' flight from a
// bubble to the event money counter.
public sealed partial class Slot_ViewDeDrug_SceneBubble
{
    public float m_CollectAllStoreMoneyIntv = 0.2f;
    public int m_CollectIndex;
    public List<CashBurst>? m_CollectFXL;
    Template? m_CollectFXPfb;

    /// <summary>Taps each money bubble in the order they were made, 0.2 s apart; a second press goes on from where
    /// the sweep stands, a press after a finished sweep starts again from the first.</summary>
    public void CollectAllPSStoreMoney()
    {
        StopRoutine(nameof(ICollectAllPSStoreMoney));
        StartRoutine(ICollectAllPSStoreMoney(), nameof(ICollectAllPSStoreMoney));
    }

    IEnumerator ICollectAllPSStoreMoney()
    {
        var bubbles = m_PSMoneyBubD?.Values.ToList() ?? [];
        if (m_CollectIndex >= bubbles.Count) m_CollectIndex = 0;
        var wait = new WaitSeconds(m_CollectAllStoreMoneyIntv);
        for (; m_CollectIndex < bubbles.Count;)
        {
            var bub = bubbles[m_CollectIndex];
            if (bub.IsAlive()) bub.Collect();
            m_CollectIndex++;
            yield return wait;
        }
    }

    /// <summary>A coin burst put away earlier, or a new one under the slot.</summary>
    public CashBurst? GetACollectMoneyFX()
    {
        m_CollectFXL ??= new();
        foreach (var fx in m_CollectFXL)
            if (fx.IsAlive() && !fx.Node.ActiveSelf)
            {
                fx.Node.SetActive(true);
                return fx;
            }
        m_CollectFXPfb ??= ABLoadHelper.LoadGo(CashBurst.FxName) ?? CashBurst.Template;
        var made = m_CollectFXPfb.Instantiate(Node).GetComponent<CashBurst>();
        if (made is not null) m_CollectFXL.Add(made);
        return made;
    }

    // The coins leave from where the bubble's icon stands on the screen, as the interface camera sees that point.
    void FlyToCounter(Bub_PS_Dedrug_Money bubble, BigNumber amount)
    {
        if (bubble.spMoneyIcon is not { } icon || m_ViewDeDrug?.GetSceneCamera() is not { } scene || GameMgr.Instance?.uiCamera is not { } ui) return;
        var screen = scene.WorldToScreenPoint(icon.Node.Position);
        var start = ui.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 10));
        UIFlyFx.FlySceneFx(Bag.DEA_money.GoodsID, amount.FloorToInt().ToString(4), start);
    }
}
