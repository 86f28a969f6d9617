using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Shell;

/// <summary>The click gate: within one frame only the first object that receives pointer input acts on it.</summary>
[MonoSingleton("GameMgr/GlobalInteractiveMgr")]
public sealed class GlobalInteractiveMgr : MonoSingleton<GlobalInteractiveMgr>
{
    Node? m_CurGo;

    /// <summary>The object that took this frame's input, or null.</summary>
    public Node? curGo => m_CurGo.IsAlive() ? m_CurGo : null;

    // Routines run only while the component is enabled, so the release starts here and not at creation.
    protected override void OnEnable() => StartRoutine(ReleaseEachFrame());

    /// <summary>Runs <paramref name="action"/> when no other object holds this frame's input; the first caller takes the frame.</summary>
    public void TryExecute(Node curGo, Action? action)
    {
        if (action is null) return;
        if (m_CurGo is null) m_CurGo = curGo;
        else if (m_CurGo != curGo) return;
        action();
    }

    IEnumerator ReleaseEachFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            m_CurGo = null;
        }
    }
}
