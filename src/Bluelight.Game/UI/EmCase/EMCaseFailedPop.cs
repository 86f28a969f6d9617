using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.UI.Widgets.Language;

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
    public LanguageTextComponent? m_Txt_Jump1;

    /// <summary>The first way's line while a force can be built, and while none can: the same jump then points at a
    /// built force, whose gear and officers can still make it stronger.</summary>
    public const string BuildMoreText = "Pop_EMCaseFailed_1006", StrengthenText = "Pop_EMCaseFailed_1008";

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

    // Drawn at each opening: the level, and so what can be built, may have changed since the last.
    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        if (m_Txt_Jump1 is not null) m_Txt_Jump1.LanguageID = StationJump.CanBuildAForce() ? BuildMoreText : StrengthenText;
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
