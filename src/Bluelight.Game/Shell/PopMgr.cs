using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Shell;

/// <summary>The manager of the game's pops: it holds them and knows how many are open.</summary>
public sealed partial class PopMgr : MonoSingleton<PopMgr>, IMgr
{
    readonly List<Component> m_AllPops = new();

    public void Init() { }
    public void Clear() => m_AllPops.Clear();

    /// <summary>Takes a pop into the manager's keeping.</summary>
    public void Hold(Component pop)
    {
        if (!m_AllPops.Contains(pop)) m_AllPops.Add(pop);
    }

    /// <summary>The number of held pops whose component is active and enabled.</summary>
    public int GetNowActivePopAmount() => m_AllPops.Count(p => p.IsAlive() && p.IsActiveAndEnabled);
}
