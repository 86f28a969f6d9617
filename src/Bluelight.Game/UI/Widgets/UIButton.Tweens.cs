/*
 * Keeps the button's animations as paused tweens in a dictionary keyed by type. OnCreate records
 * the resting pose, OnEnable builds the tweens and starts appear or else idle, and OnDisable kills
 * them. The press and release handlers go through TryPlayTweener, which hands the caller's
 * callback to the tween's completion, pauses idle on a press and resumes it after release or
 * appear. While _Inited is false a play request does nothing, and its callback does not run.
 */
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.UI.Widgets;

// The press, idle and appear animations: built when the button is enabled, kept paused and replayed, killed when it is disabled.
public partial class UIButton
{
    /// <summary>
    /// The resting pose, read once at creation; targets are computed from it because the node's
    /// live scale may be in mid-animation.
    /// </summary>
    Vector3 _ScaleBase = Vector3.One;
    float _AngleBase;
    Dictionary<UIButtonTweenType, Tween>? _ActiveTweens;

    public bool _Inited { get; private set; }

    Node TweenNode => _TweenNode.IsAlive() ? _TweenNode : Node;

    protected override void OnCreate()
    {
        base.OnCreate();
        _TweenNode ??= Node;
        _ScaleBase = TweenNode.LocalScale;
        // Brings the angle into 0 to 360: -30 becomes 330 and 390 becomes 30.
        _AngleBase = ((TweenNode.LocalEulerAngles.Z % 360) + 360) % 360;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InitTweeners();
        // Appear starts idle itself when it completes, so idle is started here just when appear
        // did not play.
        if (!TryPlayTweener(UIButtonTweenType.Appear, null)) TryPlayTweener(UIButtonTweenType.Standby, null);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DisInitTweens();
    }

    public void ChangeStandbyEffect(UIStandby _standby)
    {
        if (!_Inited || _ActiveTweens is null) return;
        // The old tween is killed before its entry is replaced, or it would go on driving the
        // node. With UIStandby.None nothing is built and the entry stays absent.
        if (_ActiveTweens.Remove(UIButtonTweenType.Standby, out var old)) old.Kill();
        _StandbyEffect = _standby;
        if (BuildStandby() is { } t) Keep(UIButtonTweenType.Standby, t);
        TryPlayTweener(UIButtonTweenType.Standby, null);
    }

    /// <summary>Plays the animation of a type from its start; false when there is none or it is already playing.</summary>
    public bool TryPlayTweener(UIButtonTweenType type, Action? callOnComplete)
    {
        if (!_Inited || _ActiveTweens is null) return false;
        if (!_ActiveTweens.TryGetValue(type, out var tween))
        {
            // A missing tween still runs the callback at once, so onDown and onUp fire on a button
            // without the press shrink.
            callOnComplete?.Invoke();
            return false;
        }
        // The running tween keeps the callback it was given.
        if (tween.IsPlaying) return false;
        var chained = type == UIButtonTweenType.OnUp ? ChainStandby(callOnComplete) : callOnComplete;
        if (type == UIButtonTweenType.Appear) chained = ChainStandby(callOnComplete);
        tween.OnComplete(chained);
        // Idle may drive the same scale as the press, so the two must not run together.
        if (type == UIButtonTweenType.OnDown) PauseTweener(UIButtonTweenType.Standby);
        if (type == UIButtonTweenType.Appear) TweenNode.LocalScale = Vector3.Zero;
        tween.Restart();
        return true;
    }

    Action ChainStandby(Action? then) => () =>
    {
        // The callback goes first: if it leads to the button being disabled, _Inited is false by
        // the next line and idle stays off.
        then?.Invoke();
        TryPlayTweener(UIButtonTweenType.Standby, null);
    };

    public void PauseTweener(UIButtonTweenType type)
    {
        if (_ActiveTweens is not null && _ActiveTweens.TryGetValue(type, out var t)) t.Pause();
    }

    void InitTweeners()
    {
        if (_Inited || Node.World is null) return;
        _ActiveTweens = new();
        var node = TweenNode;
        // A tween killed by a disable can leave the node half-scaled or turned, so the pose is
        // restored before new tweens are built.
        node.LocalScale = _ScaleBase;
        node.LocalEulerAngles = node.LocalEulerAngles with { Z = _AngleBase };
        if (_UIClickTweenType == UIClickTweenType.PressShrink)
        {
            Keep(UIButtonTweenType.OnDown, node.TweenScale(_ScaleBase * 0.95f, _PressShrinkTime));
            Keep(UIButtonTweenType.OnUp, node.TweenScale(_ScaleBase, _PressShrinkTime));
        }
        if (BuildStandby() is { } standby) Keep(UIButtonTweenType.Standby, standby);
        if (_AppearEffect == UIAppear.Expand)
            Keep(UIButtonTweenType.Appear, node.TweenScale(_ScaleBase, 0.5f).SetEase(Ease.OutBack));
        _Inited = true;
    }

    Tween? BuildStandby()
    {
        var node = TweenNode;
        var world = node.World;
        if (world is null) return null;
        switch (_StandbyEffect)
        {
            case UIStandby.Breath:
                return node.TweenScale(_ScaleBase * 1.1f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            case UIStandby.LittleBreath:
                return node.TweenScale(_ScaleBase * 1.03f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            case UIStandby.ShakeRotate:
                var angles = node.LocalEulerAngles;
                // One round takes 2.5 s: 0.05 s to 30 degrees, eight swings of 0.05 s between 30
                // and -30, 0.05 s back to the resting angle, then a 2 s pause.
                return world.Tweens.Sequence()
                    .Append(node.TweenRotation(angles with { Z = 30 }, 0.05f, true))
                    .Append(node.TweenRotation(angles with { Z = -30 }, 0.05f, true).SetLoops(8, LoopType.Yoyo))
                    .Append(node.TweenRotation(angles with { Z = _AngleBase }, 0.05f, true))
                    .AppendInterval(2f)
                    .SetLoops(-1);
            default:
                return null;
        }
    }

    void Keep(UIButtonTweenType type, Tween tween)
    {
        // Without this a finished tween would be discarded and could not be restarted at the next
        // press.
        tween.SetAutoKill(false);
        tween.Pause();
        _ActiveTweens![type] = tween;
    }

    void DisInitTweens()
    {
        if (_ActiveTweens is not null)
            foreach (var t in _ActiveTweens.Values) t.Kill();
        _ActiveTweens = null;
        _Inited = false;
    }
}
