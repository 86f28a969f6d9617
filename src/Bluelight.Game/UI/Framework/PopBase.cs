using Bluelight.Engine;
using Bluelight.Game.Guide;

namespace Bluelight.Game.UI;

/// <summary>A pop opened over the windows, held by <see cref="PopMgr"/>; it springs open unless told not to.</summary>
public abstract class PopBase : UGUIBase, IAutoScript
{
    public string templeteName => "PopUI";
    public Node trans => Node;

    /// <summary>Whether the shared mask behind the topmost pop is drawn; it blocks input either way.</summary>
    public bool isShowMask = true;

    /// <summary>The node the opening effect scales; null means the pop's own root.</summary>
    public Node? m_PopOpenTweenNode;
    Tween? m_PopOpenTweener;

    public override void Init(object? data) { }

    public override void OnOpen(object? data)
    {
        if (isShowPlayInAnim) PlayInAnim();
    }

    public override void RefreshUI(object? data) { }

    public override void Close()
    {
        PopMgr.Instance.Close(uiName);
        PopMgr.Instance.Recycle(uiName);
    }

    public override void OnClosed()
    {
        ResetCurPopOpenTween();
        if (!GuideManager.IsGuiding) GuideManager.HideHandTipClick();
    }

    public override void OnRecycled() { }

    /// <summary>Whether the pop is still springing open.</summary>
    public bool IsOpening => m_PopOpenTweener is { IsDone: false };

    /// <summary>Runs when the opening effect has ended.</summary>
    public virtual void OnInAnimEnd() { }

    public void PlayInAnim()
    {
        var node = m_PopOpenTweenNode.IsAlive() ? m_PopOpenTweenNode! : tran;
        ResetCurPopOpenTween();
        m_PopOpenTweener = PopEffectHelper.SetPopTweeningFast(node, OnInAnimEnd);
    }

    /// <summary>Stops the running opening effect where it stands.</summary>
    public void ResetCurPopOpenTween()
    {
        m_PopOpenTweener?.Kill();
        m_PopOpenTweener = null;
    }
}
