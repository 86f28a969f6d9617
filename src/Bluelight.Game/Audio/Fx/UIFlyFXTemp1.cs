/*
 * Runs one flight in three steps: FlyTo places and shows the node and plays the pop, the clip's
 * event leads to OnAnimEnd, which tweens the pictures, and OnFlyEnd calls the action and hides the
 * node. A missing target or animator skips steps, but the action is still called.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Audio.Fx;

/// <summary>
/// A fly effect that carries its own pictures: it appears at the start, plays its burst, then sends each picture to
/// the destination's current place, a hundredth of a second after the one before, and reports the end.
/// </summary>
public sealed class UIFlyFXTemp1 : GameBase, IAnimationEventReceiver
{
    public const string AnimEndEvent = nameof(OnAnimEnd);

    public Animator? m_Anim;
    public Image[] m_Imgs = [];
    public Node? m_TraceObj;
    public Action? m_Action;
    public Sequence? m_Seq;

    public void FlyTo(Vector3 startPos, Node? traceObj, Action? action)
    {
        // The last flight left the pictures at its destination, so they are gathered again before
        // the node is reused.
        foreach (var image in m_Imgs) image.Node.LocalPosition = Vector3.Zero;
        Node.Position = new Vector3(startPos.X, startPos.Y, Node.Position.Z);
        Node.SetActive(true);
        m_TraceObj = traceObj;
        m_Action = action;
        if (traceObj is null)
        {
            OnFlyEnd();
            return;
        }
        if (m_Anim is null)
        {
            OnAnimEnd();
            return;
        }
        m_Anim.Enabled = true;
        m_Anim.Play(m_Anim.GetDefaultState()?.Name ?? "", 0, 0);
    }

    public void OnAnimationEvent(AnimationEvent e, Animator animator)
    {
        if (e.FunctionName == AnimEndEvent) OnAnimEnd();
    }

    public void OnAnimEnd()
    {
        if (m_Anim is not null) m_Anim.Enabled = false;
        m_Seq?.Kill();
        // The target may have been destroyed during the pop.
        if (m_TraceObj is not { } target || !target.IsAlive() || World is null)
        {
            OnFlyEnd();
            return;
        }
        var seq = World.Tweens.Sequence();
        for (var i = 0; i < m_Imgs.Length; i++)
        {
            // With 10 pictures the last leaves at 0.09 s and lands at 0.59 s. The target's
            // position is read here once, so later movement is not followed.
            var move = m_Imgs[i].Node.TweenPosition(target.Position, 0.5f).SetEase(Ease.Linear).SetDelay(0.01f * i);
            if (i == 0) seq.Append(move); else seq.Join(move);
        }
        seq.OnComplete(OnFlyEnd);
        m_Seq = seq;
    }

    public void OnFlyEnd()
    {
        var action = m_Action;
        // Cleared before the call, so a second end cannot run the same action again.
        m_Action = null;
        action?.Invoke();
        if (Node.IsAlive()) Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        m_Seq?.Kill(complete: true);
        m_Seq = null;
    }
}
