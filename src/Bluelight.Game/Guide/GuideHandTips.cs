using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Guide;

namespace Bluelight.Game.Guide;

/// <summary>Which corner the hand points from; <see cref="None"/> picks it from where the hand stands.</summary>
public enum EGuideHandTipsDir { None = 0, UL = 1, DL = 2, UR = 4, DR = 8 }

/// <summary>A count-down that calls its action once when it runs out.</summary>
public sealed class HandTipInfo(float duration, Action? endCallback)
{
    public float m_duration = duration;
    public Action? endCallback = endCallback;

    public void Update(float deltaTime)
    {
        m_duration -= deltaTime;
        if (m_duration > 0) return;
        var end = endCallback;
        endCallback = null;
        end?.Invoke();
    }
}

/// <summary>
/// The pointing hand: it clicks on a point, follows a UI or scene object while clicking, zooms on one, or traces a drag
/// path, and mirrors itself each frame so that it always points into the screen. Its animator shows one animation
/// while one of the switches "Click", "LoopClick", "ClickPath" or "Zoom" is on; with all off the hand is hidden.
/// </summary>
public sealed partial class GuideHandTips : GameBase
{
    public const string Click = "Click", LoopClick = "LoopClick", ClickPath = "ClickPath", Zoom = "Zoom";
    static readonly string[] s_flags = [Click, LoopClick, ClickPath, Zoom];
    const float NoPracticalEnd = 2147483648.0f;

    public Node? _ClickHandTip;
    public float _ClickAnimClipTime = 1;
    Animator? _ClickHandTipAnimator;
    HandTipInfo? m_handTipInfo;
    bool m_ShowHandleTipUIIsChanged;
    bool m_WaitedForPop;
    public Vector3 ulDir = new(1, 1, 1), dlDir = new(1, -1, 1), urDir = new(-1, 1, 1), drDir = new(-1, -1, 1);
    public EGuideHandTipsDir handTipDir = EGuideHandTipsDir.None;
    Routine? _running;
    readonly CallBack<OnUIChanged_Args> _onUIChanged;

    public GuideHandTips() => _onUIChanged = OnUIChanged;

    /// <summary>The scene camera a followed scene object is seen through; by default the focused view's.</summary>
    public static Func<Camera?> SceneCamera { get => s_sceneCamera.Value; set => s_sceneCamera.Value = value; }
    static readonly Seam<Func<Camera?>> s_sceneCamera = new(() => ViewBase.CurFocusView?.GetSceneCamera());

    public Animator? HandTipAnimator => _ClickHandTipAnimator ??= _ClickHandTip?.GetComponentInParent<Animator>(includeInactive: true);

    /// <summary>The camera that draws the hand's canvas.</summary>
    Camera? UICamera => Canvas.FindFor(Node)?.RootCanvas.Camera;

    protected override void OnEnable()
    {
        m_ShowHandleTipUIIsChanged = false;
        MEventCentre.AddListener(MEventType.OnUIChangedArgs, _onUIChanged);
    }

    protected override void OnDisable()
    {
        m_ShowHandleTipUIIsChanged = false;
        MEventCentre.RemoveListener(MEventType.OnUIChangedArgs, _onUIChanged);
    }

    void OnUIChanged(OnUIChanged_Args _) => m_ShowHandleTipUIIsChanged = true;

    protected override void OnUpdate()
    {
        Update_HandTipDir();
        m_handTipInfo?.Update((float)Time.DeltaTime);
    }

    /// <summary>The object the hand follows now, or null while it shows a fixed point or nothing.</summary>
    public Node? followTarget { get; private set; }

    // The corner taken for the UI target followed now, from the target rather than from where the tip stands.
    EGuideHandTipsDir? _pointedCorner;

    public void ShowHandTip(Vector3 position, float loopTimes) => ShowAt(position, loopTimes, Click);
    public void ShowHandTipQuick(Vector3 position, float loopTimes) => ShowAt(position, loopTimes, LoopClick);

    void ShowAt(Vector3 position, float loopTimes, string flag)
    {
        handTipDir = EGuideHandTipsDir.None;
        FitRing(null);
        PlaceAt(new Vector3(position.X, position.Y, Node.Position.Z));
        HandTipAnimator?.SetBool(flag, true);
        if (loopTimes > 0) CreateHandInfo(_ClickAnimClipTime * loopTimes, HideHandTipClick);
    }

    public void ShowHandTipsTrace(Node? target, float clickTimes, Vector3 offset, Action? onComplete) =>
        Replace(IShowHandTipsTrace(target, offset, clickTimes, false, onComplete));

    public void ShowHandTipsTraceQuick(Node? target, Vector3 offset, float clickTimes, Action? onComplete) =>
        Replace(IShowHandTipsTrace(target, offset, clickTimes, true, onComplete));

    public void ShowHandTipsScaleTrace(Node? target, float clickTimes, Vector3 offset, Action? onComplete) =>
        Replace(IShowHandTipsScaleTrace(target, offset, clickTimes, onComplete));

    public void ShowHandTipsSlipPath(IReadOnlyList<Vector3>? _path, float clickTimes, Action? onComplete) =>
        Replace(IShowHandTipsSlipPath(_path, clickTimes, onComplete));

    // A new follow, zoom or path always takes the place of the one running.
    void Replace(IEnumerator routine)
    {
        handTipDir = EGuideHandTipsDir.None;
        if (_running is { IsRunning: true })
        {
            _running.Stop();
            HideHandTipClick();
        }
        _running = Node.ActiveInHierarchy ? StartRoutine(routine) : null;
    }

    /// <summary>Stops the follow and the timer and clears the first switch that is on (one per call).</summary>
    public void HideHandTipClick()
    {
        _running?.Stop();
        _running = null;
        followTarget = null;
        _pointedCorner = null;
        _tipOnBody = null;
        m_handTipInfo = null;
        if (HandTipAnimator is not { } animator) return;
        foreach (var flag in s_flags)
            if (animator.GetBool(flag))
            {
                animator.SetBool(flag, false);
                return;
            }
    }

    public bool IsShowing() => HandTipAnimator is { } a && (a.GetBool(LoopClick) || a.GetBool(Click));

    public EGuideHandTipsDir GetHandTipDir() => handTipDir;
    public void SetHandTipDir(EGuideHandTipsDir _dir) => handTipDir = _dir;

    public void CreateHandInfo(float duration, Action? callback) => m_handTipInfo = new HandTipInfo(duration, callback);

    /// <summary>Mirrors the hand so that its hand points from the chosen corner, or from where it stands on screen.</summary>
    public void Update_HandTipDir()
    {
        if (CornerScale(_pointedCorner ?? CornerFor(HandPosition)) is { } s && _ClickHandTip is { } hand) hand.LocalScale = s;
    }

    // The corner the hand points from when it stands at a world point: the fixed one, or the one that keeps it on
    // the screen (the bottom tenth points up, the right seventh points left). None without a camera to tell.
    EGuideHandTipsDir CornerFor(Vector3 world)
    {
        if (handTipDir != EGuideHandTipsDir.None) return handTipDir;
        if (UICamera is not { } camera) return EGuideHandTipsDir.None;
        var at = camera.WorldToViewportPoint(world);
        return (at.Y < 0.1f, at.X > SideColumn) switch
        {
            (true, false) => EGuideHandTipsDir.DL,
            (true, true) => EGuideHandTipsDir.DR,
            (false, false) => EGuideHandTipsDir.UL,
            _ => EGuideHandTipsDir.UR,
        };
    }

    Vector3 HandPosition => _ClickHandTip?.Position ?? Node.Position;

    void PlaceAt(Vector3 world)
    {
        if (_ClickHandTip is { } hand) hand.Position = world;
        else Node.Position = world;
    }

    float Limit(float clickTimes) => Math.Clamp(clickTimes * _ClickAnimClipTime, 0, NoPracticalEnd);

    // Screens here are built in code and do not all put their nodes on the layer "UI": a rectangle marks UI too.
    static bool IsUI(Node? target) =>
        target is null || target.Layer == Layers.UI || target.Layer == Layers.NameToLayer("UIBubble") ||
        target.GetComponent<RectTransform>() is not null;

    IEnumerator IShowHandTipsTrace(Node? target, Vector3 offset, float clickTimes, bool isQuick, Action? onComplete)
    {
        m_ShowHandleTipUIIsChanged = false;
        m_WaitedForPop = false;
        var elapsed = 0f;
        var flag = isQuick ? LoopClick : Click;
        var ui = StartWatching(target);
        if (HandTipAnimator is { } animator)
        {
            HideFlags();
            animator.SetBool(flag, target is null || !Hidden(target));
        }
        var limit = Limit(clickTimes);
        followTarget = target;
        while (elapsed <= limit)
        {
            yield return Wait.EndOfFrame;
            if (!target.IsAlive() || !target.ActiveInHierarchy) break;
            if (WaitsForPop(target, flag))
            {
                yield return null;
                continue;
            }
            if (m_ShowHandleTipUIIsChanged)
            {
                m_ShowHandleTipUIIsChanged = false;
                break;
            }
            Follow(target, offset, ui);
            elapsed += (float)Time.DeltaTime;
            yield return null;
        }
        Finish(onComplete);
    }

    IEnumerator IShowHandTipsScaleTrace(Node? target, Vector3 offset, float clickTimes, Action? onComplete)
    {
        m_ShowHandleTipUIIsChanged = false;
        m_WaitedForPop = false;
        var elapsed = 0f;
        var ui = StartWatching(target);
        if (HandTipAnimator is { } animator)
        {
            HideFlags();
            animator.SetBool(Zoom, target is null || !Hidden(target));
        }
        var limit = Limit(clickTimes);
        followTarget = target;
        while (elapsed <= limit && target.IsAlive() && target.ActiveInHierarchy)
        {
            if (WaitsForPop(target, Zoom))
            {
                yield return null;
                continue;
            }
            if (m_ShowHandleTipUIIsChanged)
            {
                m_ShowHandleTipUIIsChanged = false;
                break;
            }
            Follow(target, offset, ui);
            elapsed += (float)Time.DeltaTime;
            yield return null;
        }
        Finish(onComplete);
    }

    IEnumerator IShowHandTipsSlipPath(IReadOnlyList<Vector3>? path, float clickTimes, Action? onComplete)
    {
        var elapsed = 0f;
        var animator = HandTipAnimator;
        if (animator is not null)
        {
            HideFlags();
            animator.SetBool(ClickPath, true);
        }
        var limit = Limit(clickTimes);
        var step = new WaitSeconds((float)Time.DeltaTime);
        var index = 0;
        var aim = path is { Count: > 0 } ? path[0] : Vector3.Zero;
        PlaceAt(aim);
        yield return new WaitSeconds(1);
        while (elapsed <= limit && path is { Count: > 0 })
        {
            var dt = (float)Time.DeltaTime;
            var to = aim - HandPosition;
            if (to.Length() < 0.2f)
            {
                index = (index + 1) % path.Count;
                aim = path[index];
                if (index == 0)
                {
                    animator?.SetBool(ClickPath, false);
                    PlaceAt(path[0]);
                    yield return null;
                    animator?.SetBool(ClickPath, true);
                    yield return new WaitSeconds(1);
                }
            }
            else if (to.Length() >= 0.00001f)
            {
                PlaceAt(HandPosition + Vector3.Normalize(to) * MathF.Min(3 * dt, to.Length()));
            }
            elapsed += dt;
            yield return step;
        }
        Finish(onComplete);
    }

    /// <summary>Whether a pop that does not hold the target is open over it (one opened after the target's own pop, or
    /// any, for a target outside the pops). A tests' seam.</summary>
    public static Func<Node, bool> CoveredByPop { get => s_coveredByPop.Value; set => s_coveredByPop.Value = value; }
    static readonly Seam<Func<Node, bool>> s_coveredByPop = new(PopCover.Covers);

    // While a pop lies over the target (or grows in over it) the hand hides and waits, its time standing still: a hand
    // drawn on the pop would point at the pop's face. Screens opening and closing meanwhile are the pop's own coming and
    // going, so they do not end the follow; once the pop is gone the hand shows again where it points.
    bool WaitsForPop(Node target, string flag)
    {
        var covered = Hidden(target);
        // The frame the pop went is still its own: its closing is heard then.
        if (covered || m_WaitedForPop) m_ShowHandleTipUIIsChanged = false;
        m_WaitedForPop = covered;
        if (HandTipAnimator is { } animator && animator.GetBool(flag) == covered) animator.SetBool(flag, !covered);
        return covered;
    }

    // A pop over the target hides the hand; so does the target's own pop while it springs open or lays the target out:
    // after a mission's Go the officer's card opened under a hand that stood for a moment in the gap between Level up
    // and Rank up, where Level up was still to come. The hand shows once the target has held its place for a frame.
    bool Hidden(Node target) => CoveredByPop(target) || Settling(target);

    // The pop that holds the target and the target's own rectangle, looked up once as a follow starts: the target
    // stays in its pop for the whole follow, and the settling check asks for them on every frame.
    (PopBase Pop, RectTransform Rect)? _watchedInPop;

    // Where the target's middle stood in the world on the frame before, while it is watched in a pop.
    Vector3? _settling;

    /// <summary>Starts a follow of <paramref name="target"/>: whether it is drawn on the screen's canvas, and, where
    /// it stands in a pop, that pop and its rectangle for the settling check.</summary>
    bool StartWatching(Node? target)
    {
        var ui = IsUI(target);
        _settling = null;
        _watchedInPop = ui && target?.GetComponentInParent<PopBase>() is { } pop && target.GetComponent<RectTransform>() is { } rect
            ? (pop, rect)
            : null;
        return ui;
    }

    /// <summary>How far (world units, a hundredth of a canvas unit each) a target's middle may shift between two
    /// frames and still count as standing: less than a pixel.</summary>
    const float SettledShift = 0.005f;

    bool Settling(Node target)
    {
        if (_watchedInPop is not var (pop, rect)) return false;
        var middle = Vector3.Transform(new Vector3(rect.Rect.Center, 0), target.WorldMatrix);
        var moved = _settling is not { } before || Vector3.Distance(before, middle) > SettledShift;
        _settling = middle;
        return pop.IsOpening || moved;
    }

    // The routine's own start: the switches go off without stopping the routine that is about to run.
    void HideFlags()
    {
        m_handTipInfo = null;
        if (HandTipAnimator is not { } animator) return;
        foreach (var flag in s_flags)
            if (animator.GetBool(flag))
            {
                animator.SetBool(flag, false);
                return;
            }
    }

    void Finish(Action? onComplete)
    {
        _running = null;
        HideHandTipClick();
        onComplete?.Invoke();
    }

    // A UI target is pointed at from the corner that the hand's picture leaves from, so the picture lies off the
    // button and its label in the middle stays readable. The fingertip stands on the button's face, a quarter of its
    // width in from that end and nearly a third of its height down from that edge: a tip a tenth in from the corner
    // of a wide button (Fight!) read as pointing at its corner, or at whatever lay beside it. The corner is the one
    // the hand takes at the target's middle: taken where the tip stands, a button across the screen's bottom tenth
    // would flip the hand on every frame as its tip moved from one edge to the other.
    // A button in the column along the screen's right side (Double over Missions) is pointed at from the left at its
    // middle height: from its corner the picture would lie over the label of the button above or below it.
    const float TipInside = 0.1f, UsualAlong = 0.25f, TipDepth = 0.3f, SideColumn = 0.85f;

    /// <summary>However near an edge a way asks for the tip, it keeps this far (the target's units, at most a sixth of
    /// the target's smaller side) inside: a tip on the very rim, its ring half off the button, seems to point at the
    /// card or button beside it.</summary>
    internal const float RimKept = 8;

    /// <param name="atEdge">Whether the tip stands at the edge the picture comes from (kept <see cref="RimKept"/>
    /// inside it) rather than well inside the face.</param>
    internal static Vector3 AimOf(Node target, EGuideHandTipsDir corner, bool inSideColumn = false, float along = UsualAlong, bool atEdge = false)
    {
        if (target.GetComponent<RectTransform>() is not { } rt) return target.Position;
        var r = rt.Rect;
        var pointsLeft = corner is EGuideHandTipsDir.UR or EGuideHandTipsDir.DR;
        var pointsUp = corner is EGuideHandTipsDir.DL or EGuideHandTipsDir.DR;
        // Well inside the face, the tip stands far enough below the edge the picture lies beyond that the tap, drawing
        // the picture back that way, keeps the fingertip on the button. Along the button the ways near its end are kept
        // as they are: they are there for the rows of tabs, where nothing else leaves the picture clear.
        var (inX, inY) = (r.W * along, atEdge ? 0 : Clear(r.H * TipDepth, r.H));
        var x = pointsLeft ? r.X + inX : r.XMax - inX;
        var y = pointsLeft && inSideColumn && !atEdge ? r.Center.Y : pointsUp ? r.YMax - inY : r.Y + inY;
        return target.TransformPoint(OnFace(r, x, y));
    }

    /// <summary>How far inside the edge the picture lies beyond the tip keeps, of a side <paramref name="size"/> long:
    /// <paramref name="asked"/>, or more, so that the fingertip drawn back by the tap stays inside the face, but never
    /// past the middle. At rest a third of a short button's height in, the tip was drawn back onto its edge and over
    /// the panel beside it, and seemed to point there. The glove's finger reaches a little past its tip, and a button's
    /// face is drawn a little inside its box: the drawn-back tip keeps three times the rim.</summary>
    internal static float Clear(float asked, float size) =>
        MathF.Max(asked, MathF.Min(GuideHandTipsLayout.TapDrawBack + 3 * RimKept, size / 2));

    /// <summary>The point brought <see cref="RimKept"/> inside the rim of <paramref name="r"/>.</summary>
    static Vector3 OnFace(RectF r, float x, float y)
    {
        var rim = MathF.Min(RimKept, MathF.Min(r.W, r.H) / 6);
        return new Vector3(Math.Clamp(x, r.X + rim, r.XMax - rim), Math.Clamp(y, r.Y + rim, r.YMax - rim), 0);
    }

    bool InSideColumn(Node target) =>
        UICamera is { } camera && camera.WorldToViewportPoint(MiddleOf(target)).X > SideColumn && !InRow(target);

    // The bottom bar's last tab stands as far right as the side column's buttons, but in a row of its own kind: it is
    // pointed at as its neighbours are, its tip's depth measured on the tab and not on the icon drawn on it.
    static bool InRow(Node target)
    {
        if (target.Parent is not { } row || target.GetComponent<RectTransform>() is not { } own) return false;
        var r = own.Rect;
        foreach (var other in row.Children)
        {
            if (other == target || !other.ActiveInHierarchy || other.GetComponent<RectTransform>() is null) continue;
            var beside = target.InverseTransformPoint(MiddleOf(other));
            if (beside.Y >= r.Y && beside.Y <= r.YMax && (beside.X < r.X || beside.X > r.XMax)) return true;
        }
        return false;
    }

    // A button near the side of the screen whose middle is left of the right seventh (a wide Fight! button at the
    // bottom right) would send the picture off the screen from its far corner: the hand is then turned to point from
    // the other side.
    bool PictureFits(Node target, EGuideHandTipsDir corner)
    {
        if (UICamera is not { } camera || target.GetComponent<RectTransform>() is null) return true;
        var reach = (_ClickHandTip ?? Node).Children.Select(c => c.GetComponent<RectTransform>()?.Rect.W ?? 0).DefaultIfEmpty(0).Max();
        var tip = target.InverseTransformPoint(AimOf(target, corner));
        var towards = corner is EGuideHandTipsDir.UR or EGuideHandTipsDir.DR ? -1 : 1;
        var far = camera.WorldToViewportPoint(target.TransformPoint(tip + new Vector3(towards * reach, 0, 0)));
        return far.X is >= 0 and <= 1;
    }

    static EGuideHandTipsDir MirroredSideways(EGuideHandTipsDir corner) => corner switch
    {
        EGuideHandTipsDir.UL => EGuideHandTipsDir.UR,
        EGuideHandTipsDir.UR => EGuideHandTipsDir.UL,
        EGuideHandTipsDir.DL => EGuideHandTipsDir.DR,
        EGuideHandTipsDir.DR => EGuideHandTipsDir.DL,
        _ => corner,
    };

    static Vector3 MiddleOf(Node target) =>
        target.GetComponent<RectTransform>() is { } rt ? target.TransformPoint(new Vector3(rt.Rect.Center, 0)) : target.Position;

    void Follow(Node target, Vector3 offset, bool ui)
    {
        if (ui)
        {
            var corner = CornerFor(MiddleOf(target));
            if (handTipDir == EGuideHandTipsDir.None && !PictureFits(target, corner)) corner = MirroredSideways(corner);
            var aims = AimsFor(target, corner, InSideColumn(target), offset);
            FitRing(null);
            var aim = aims[ChooseAim is { } choose ? Math.Clamp(choose(target, aims), 0, aims.Count - 1) : 0];
            _pointedCorner = aim.Corner;
            PlaceAt(aim.Tip);
            // Turned at once: the turn of the frame's update was taken before the tip moved here.
            Update_HandTipDir();
            return;
        }
        // A scene object is seen through the scene camera: its point on screen is brought onto the UI plane.
        if (SceneCamera() is not { } scene || UICamera is not { } camera) return;
        FitRing(DrawnOnScreen(target, scene));
        var screen = scene.WorldToScreenPoint(target.Position + offset);
        var tip = TipOnBody(target, scene, new Vector2(screen.X, screen.Y), CornerFor(HandPosition));
        PlaceAt(camera.ScreenToWorldPoint(new Vector3(tip.X, tip.Y, 10)));
    }

    // What an object writes (the amount on a money bubble) is what the player reads on it: a point of its words hidden
    // counts this much more than a point of its picture, so the fingertip and ring keep off the number.
    const float WordsWeight = 4;

    // The points tried for the tip, and weighed as what the object draws: a grid over the object's box on the screen.
    const int BesideGrid = 12;

    // How far (screen pixels) around the tip the object must still be pressed for the tip to count as well on it.
    static readonly Vector2[] TipSlips = [new(3, 0), new(-3, 0), new(0, 3), new(0, -3)];

    /// <summary>Where the tip stands on a scene object: of the points where a tap lands on the object's own body and
    /// the object is drawn, the one where the hand's glove and ring (<paramref name="shape"/>) lie over the least of
    /// what the object draws, so the picture, far larger than a car seen from the town's height, leaves it in sight
    /// beside the fingertip; of those as good, the one furthest towards the side the picture lies on. The body to tap
    /// is a box about the object, whose corners stand out past a car's shape, and the corner of the car's box on the
    /// screen is the street: a tip found by the body alone, or along the diagonal, pointed at the street beside the
    /// car. Without a body to tap or a camera that sees it, <paramref name="at"/> is kept.</summary>
    internal static Vector2 BesideBody(Node target, Camera scene, Vector2 at, EGuideHandTipsDir corner, HandShape? shape = null)
    {
        var bodies = target.GetComponentsInChildren<Collider>(includeInactive: false).Where(c => c.Enabled).ToList();
        var renderers = target.GetComponentsInChildren<Renderer>(includeInactive: false).Where(r => r.Enabled).ToList();
        if (bodies.Count == 0 || corner == EGuideHandTipsDir.None || DrawnOnScreen(target, scene) is not { } box) return at;
        var labels = renderers.OfType<WorldLabel>().ToList();
        var drawn = new List<Vector2>();
        var words = new List<Vector2>();
        var onBody = new List<Vector2>();
        for (var i = 0; i < BesideGrid; i++)
            for (var j = 0; j < BesideGrid; j++)
            {
                var p = new Vector2(box.X + box.W * (i + 0.5f) / BesideGrid, box.Y + box.H * (j + 0.5f) / BesideGrid);
                var ray = scene.ScreenPointToRay(p);
                if (renderers.Count > 0 && !renderers.Any(r => RenderSystem.RayHits(r, ray, scene.FarClip))) continue;
                drawn.Add(p);
                if (labels.Any(l => RenderSystem.RayHits(l, ray, scene.FarClip))) words.Add(p);
                if (bodies.Any(b => b.Raycast(ray, scene.FarClip, out _))) onBody.Add(p);
            }
        // The picture lies to the right of a hand that points from the left, and below one that points down.
        var (right, down) = (corner is EGuideHandTipsDir.UL or EGuideHandTipsDir.DL, corner is EGuideHandTipsDir.UL or EGuideHandTipsDir.UR);
        // The glove hides least with the tip on the object's far rim (a person's soles), where a finger a pixel off
        // presses the street: a tip counts where a little around it is the object too, while any spot is.
        bool Lands(Vector2 p)
        {
            var ray = scene.ScreenPointToRay(p);
            return (renderers.Count == 0 || renderers.Any(r => RenderSystem.RayHits(r, ray, scene.FarClip)))
                && bodies.Any(b => b.Raycast(ray, scene.FarClip, out _));
        }
        var inside = onBody.Where(p => TipSlips.All(s => Lands(p + s))).ToList();
        var (best, least, leastOver) = ((Vector2?)null, float.MaxValue, float.MaxValue);
        foreach (var tip in inside.Count > 0 ? inside : onBody)
        {
            var hidden = shape is null ? 0 : HiddenOf(shape, tip, drawn) + WordsWeight * HiddenOf(shape, tip, words);
            // How much of the object's box the picture would lie over, laid from the tip.
            var over = (right ? box.XMax - tip.X : tip.X - box.X) * (down ? box.YMax - tip.Y : tip.Y - box.Y);
            if (hidden < least || (hidden == least && over < leastOver)) (best, least, leastOver) = (tip, hidden, over);
        }
        return best ?? at;
    }

    // What an object's renderers cover on the screen (pixels, top-left origin); null when none is in front of the camera.
    static RectF? DrawnOnScreen(Node node, Camera camera)
    {
        var (min, max, any) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), false);
        foreach (var renderer in node.GetComponentsInChildren<Renderer>(includeInactive: false))
        {
            var b = renderer.WorldBounds;
            for (var i = 0; i < 8; i++)
            {
                var p = camera.WorldToScreenPoint(b.Corner(i));
                if (p.Z <= 0) continue;
                (min, max, any) = (Vector2.Min(min, new Vector2(p.X, p.Y)), Vector2.Max(max, new Vector2(p.X, p.Y)), true);
            }
        }
        return any ? RectF.FromMinMax(min, max) : null;
    }
}
