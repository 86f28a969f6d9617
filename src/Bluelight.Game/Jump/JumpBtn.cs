using Bluelight.Game.Core;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Guide;

/// <summary>A button placed on a screen that jumps where its template says, optionally closing every pop first.</summary>
public sealed class JumpBtn : GameBase
{
    public EJumpType m_JumpType;
    public List<string> m_JumpArgs = new();
    public UIButton? m_UIBtn;
    public bool m_JumpCloseAllPop;

    protected override void OnEnable() => m_UIBtn.SetOnClick(OnBtnClick);

    /// <summary>Closes the pops when asked and jumps. A button whose kind has no screen to open yet is closed: its tap
    /// changes nothing, so it neither closes the pop it stands on nor warns.</summary>
    public void OnBtnClick()
    {
        if (Enum.IsDefined(m_JumpType) && !JumpHelper.IsOpen(m_JumpType)) return;
        if (m_JumpCloseAllPop) UI.PopMgr.Instance?.CloseAll();
        JumpHelper.Jump(new DefaultJump(m_JumpType.ToString(), m_JumpArgs), false);
    }

    /// <summary>Re-aims the button; a name that is no jump kind leaves one that every jump check rejects.</summary>
    public void ChangeJump(string jumpType, IEnumerable<string>? jumpArgs)
    {
        m_JumpType = JumpHelper.TryParse(jumpType, out var type) ? type : (EJumpType)(-1);
        m_JumpArgs = jumpArgs?.ToList() ?? [];
    }
}
