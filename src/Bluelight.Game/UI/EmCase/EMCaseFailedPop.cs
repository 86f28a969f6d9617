using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.EmCase;

/// <summary>What the pops of a lost inquiry share: the clues bar, a way out and two places to grow stronger, each
/// button closing the pop before its callback runs.</summary>
public abstract class EMCaseFailedPop : PopBase
{
    public Image? m_PPImg_RoleIcon;
    public UIButton? m_UIBtn_Jump1Cell, m_UIBtn_Jump2Cell;
    public KitBar? m_Sld_Pgs;
    public Label? m_PPTxt_Pgs;
    public UIButton? m_UIBtn_Exit;
    protected UIButton? m_UIBtn_Frame;
    public Action? m_OnCancelExtend, m_OnJump1, m_OnJump2;

    public string templateName => "PopUI";

    public EMCaseFailedPop SetOnCancelExtend(Action? call) { m_OnCancelExtend = call; return this; }
    public EMCaseFailedPop SetOnOnJump1(Action? call) { m_OnJump1 = call; return this; }
    public EMCaseFailedPop SetOnOnJump2(Action? call) { m_OnJump2 = call; return this; }

    public override void Init(object? data)
    {
        m_UIBtn_Exit.SetOnClick(() => CloseThen(m_OnCancelExtend));
        m_UIBtn_Frame.SetOnClick(() => CloseThen(m_OnCancelExtend));
        m_UIBtn_Jump1Cell.SetOnClick(() => CloseThen(m_OnJump1));
        m_UIBtn_Jump2Cell.SetOnClick(() => CloseThen(m_OnJump2));
    }

    /// <summary>Forgets every callback, so that a second tap in the closing frame finds nothing to run.</summary>
    protected virtual void ForgetCalls() => m_OnCancelExtend = m_OnJump1 = m_OnJump2 = null;

    // Each action runs once at most.
    protected void CloseThen(Action? call)
    {
        if (!Node.ActiveInHierarchy) return;
        ForgetCalls();
        Close();
        call?.Invoke();
    }
}
