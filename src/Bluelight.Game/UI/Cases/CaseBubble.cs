using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// A marker that floats over the city: after every frame's updates it goes to its target's position plus an offset,
/// through the city camera to the screen and back onto the UI.
/// </summary>
public abstract partial class CaseBubble : GameBase
{
    public Vector3 m_Offset = new(0, 1, 0);
    /// <summary>Canvas units the bubble stands above the followed point: unlike the scene offset, it does not shrink
    /// as the camera draws back, so the bubble keeps clear of its target at every zoom.</summary>
    public float m_Lift;
    public UIButton? m_Btn;
    Canvas? m_Canvas;

    /// <summary>The scene point followed this frame, or null to stay where it is.</summary>
    protected abstract Vector3? TargetPosition();

    /// <summary>The camera of the scene the bubble floats over: the city's unless the bubble says otherwise.</summary>
    protected virtual Camera? SceneCamera => CaseMap.CityCamera;

    // A bubble in a case layer is placed by the layer, together with the others it must keep apart from.
    protected override void OnLateUpdate()
    {
        if (Node.Parent?.GetComponent<CaseBubbleLayer>() is not { IsActiveAndEnabled: true }) Place();
    }

    /// <summary>Whether the player's finger presses the bubble now. A pressed bubble stays where it stood at the press,
    /// shown, whatever its target or the pins beside it do: moved from under the finger, the tap was lost.</summary>
    internal bool Held => m_Btn is { IsPressed: true } && m_Btn.IsAlive();

    /// <summary>Goes over the target and settles off the screen's controls; a held bubble stays.</summary>
    internal void Place()
    {
        if (Held) return;
        var target = FollowTarget();
        Settle();
        GiveWay(target);
    }

    /// <summary>Settles again, after the layer moved the bubble off another.</summary>
    internal void Resettle()
    {
        if (!Held) Settle();
    }

    /// <summary>A badge that rides with its car steps up clear of the pins it would lie on, as a citizen's words step
    /// off the badges: the pin marks a place and is what the player taps there. Then it settles off the controls
    /// again. A pin just under the top bar leaves no room above it: the bar put the badge straight back onto the pin,
    /// so there the badge steps down under the pin instead.</summary>
    internal void StepOffPins(IEnumerable<Node> pins)
    {
        if (Held) return;
        Placement.KeepClearOf(pins);
        Settle();
        if (!Placement.LiesOnAny(pins)) return;
        Placement.KeepClearOf(pins, below: true);
        Settle();
    }

    /// <summary>A pin of a place (a call, a case at work, where a patrol drives to) keeps apart from the others of
    /// its layer; a car's badge rides with its car.</summary>
    protected internal virtual bool KeepsApart => false;

    /// <summary>Goes over the target, when there is one and a camera to see it by; answers the target.</summary>
    Vector3? FollowTarget()
    {
        if (TargetPosition() is not { } target || SceneCamera is not { } cam) return null;
        m_Canvas ??= Node.GetComponentInParent<Canvas>()?.RootCanvas;
        if (m_Canvas is null) return null;
        Node.Position = m_Canvas.WorldPointOverScene(cam, target + m_Offset);
        var local = Node.LocalPosition;
        Node.LocalPosition = new Vector3(local.X, local.Y + m_Lift, 0);
        RiseAbove(StandsAbove(), cam);
        return target;
    }

    /// <summary>The boxes of the scene that the bubble stands above rather than on, if any: what the player taps
    /// there, which the bubble would hide and whose taps it would take.</summary>
    protected virtual IReadOnlyList<Bounds> StandsAbove() => [];

    /// <summary>Canvas units between the bubble's foot and the top of what it stands above.</summary>
    const float StandGap = 4;

    // The box is taken as the camera shows it, so at every zoom the bubble's foot clears the top of the nearest head
    // and the back of the box alike; a bubble already clear of it, or beside it, stays where it is.
    void RiseAbove(IReadOnlyList<Bounds> under, Camera cam)
    {
        if (Node.GetComponent<RectTransform>() is not { } me || Node.Parent?.GetComponent<RectTransform>() is not { } layer) return;
        var shown = new LayerBox(m_Canvas!, cam, layer);
        if (under.Count == 0) return;
        for (var i = 0; i < under.Count; i++) shown.Take(under[i]);
        var (at, own, box) = (Node.LocalPosition, me.Rect, shown.Box);
        if (at.X + own.XMax <= box.X || at.X + own.X >= box.XMax) return;
        var foot = box.YMax + StandGap - own.Y;
        if (at.Y < foot) Node.LocalPosition = new Vector3(at.X, foot, 0);
    }

    /// <summary>The car of the force a pin of a place is waiting for, which the pin gives way to as it pulls up;
    /// none for other bubbles.</summary>
    protected virtual CarAgent? ArrivingCar => null;

    /// <summary>Whether one of the scene's patrol cars, sent to a call, drives under the pin this frame: the city's
    /// unless the bubble floats over another scene, which names its own.</summary>
    protected virtual bool APatrolOnCallUnder() => AnyOnCallUnder(CaseMap.Cars());

    // Read through the dictionary itself, whose enumerator is a struct: this runs for every pin every frame, and a
    // sequence behind an interface would cost the frame an allocation each time.
    protected bool AnyOnCallUnder<TCar>(Dictionary<string, TCar>? cars) where TCar : PatrolCarAgent
    {
        if (cars is null) return false;
        foreach (var car in cars.Values)
            if (car is { isInTask: true, IsDriving: true } && car.IsAlive() && Covers(car)) return true;
        return false;
    }

    /// <summary>How near (world units, along the ground) a car comes to its place before it counts as pulling up.
    /// A car stops on the street beside its place, some five units off in the city.</summary>
    public const float PullingUpWithin = 6f;

    /// <summary>The crime site the bubble marks, if it marks one. While a dispatch pop lights that site above its
    /// dark backdrop the pin, left under the backdrop, would be drawn dimmed behind the site's own people; the pop's
    /// case card, standing just over the site with the call's picture and time, marks it then, so the pin stands
    /// aside as it does for a car.</summary>
    protected virtual CaseSite? MarkedSite => null;

    /// <summary>Whether the pin stands aside for a car this frame: its pictures are hidden, and it pushes no
    /// other pin away from an empty spot.</summary>
    internal bool GaveWay { get; private set; }

    // The pin shows the player where a car is going; once the car pulls up the car itself shows it, and the pin,
    // standing on the place, would hide the car. So it hides while its car, near its place, lies under it on the
    // screen. A patrol driving to a call is what the player watches, wherever the camera shows it from: a pin it
    // drives under, far from the pin's place as the ground goes but behind it on the screen, or a pin of another call
    // on its street, hides while it lies over the car. A patrol that roams, or waits at its case, leaves the pins of
    // the calls to be tapped. The pin comes back when the car drives off or does not lie under it. Only pins of a
    // place stand aside so; a car's badge rides with its car. A pin also stands aside while a dispatch pop lights its
    // site (see MarkedSite), and comes back as the pop closes.
    void GiveWay(Vector3? place)
    {
        var car = ArrivingCar;
        var give = place is { } p && (car.IsAlive() && GroundDistance(car!.Node.Position, p) < PullingUpWithin && Covers(car)
            || KeepsApart && APatrolOnCallUnder())
            || MarkedSite is { } site && CrimeSiteHighlight.IsLit(site);
        // Only a change is applied: the pictures of bubbles that wait for no car are theirs to show or hide.
        if (give == GaveWay) return;
        GaveWay = give;
        foreach (var child in Node.Children)
            if (child.ActiveSelf == give) child.SetActive(!give);
    }

    static float GroundDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    readonly List<Renderer> m_CarParts = [];

    // Whether the pin's box lies over any of the car as the scene's camera shows it: the corners of the boxes of
    // what draws the car, or, before its model is in, its foot and roof.
    bool Covers(CarAgent car) =>
        Node.GetComponent<RectTransform>() is { } box && CarBox(car, box) is { } drawn && box.Rect.Overlaps(drawn);

    // The box the car is drawn in on the screen, in the space of <paramref name="space"/>.
    RectF? CarBox(CarAgent car, RectTransform space)
    {
        if (SceneCamera is not { } cam || m_Canvas is null) return null;
        var shown = new LayerBox(m_Canvas, cam, space);
        m_CarParts.Clear();
        car.Node.CollectComponents(m_CarParts);
        foreach (var part in m_CarParts) shown.Take(part.WorldBounds);
        if (m_CarParts.Count == 0)
        {
            shown.Take(car.Node.Position);
            shown.Take(car.Node.Position + new Vector3(0, CarRoof, 0));
        }
        // Emptied again: the list is kept only to spare an allocation, and the car's parts left in it would keep the
        // car, and its town, after both are gone.
        m_CarParts.Clear();
        return shown.Box;
    }

    /// <summary>A box in a layer's space, grown over points of the scene as its camera shows them.</summary>
    struct LayerBox(Canvas canvas, Camera cam, RectTransform space)
    {
        Vector2 _min = new(float.MaxValue), _max = new(float.MinValue);

        public void Take(Vector3 world)
        {
            var p = space.WorldToLocal(canvas.WorldPointOverScene(cam, world));
            (_min, _max) = (Vector2.Min(_min, p), Vector2.Max(_max, p));
        }

        public void Take(Bounds box)
        {
            for (var i = 0; i < 8; i++) Take(box.Corner(i));
        }

        public readonly RectF Box => RectF.FromMinMax(_min, _max);
    }

    /// <summary>
    /// A car's badge floats over the car's roof point, but a car seen end on, driving up or down the screen, is drawn
    /// taller than its roof, and a control can push the badge back down onto it (the top bar, over a car just under
    /// it): the badge lay on the car the player follows. It steps up clear of all the car is drawn in, and where the
    /// controls put it back onto the car, it goes under the car's wheels instead.
    /// </summary>
    protected void KeepOffOwnCar(CarAgent? car)
    {
        if (!car.IsAlive() || Node.GetComponent<RectTransform>() is not { } box
            || Node.Parent?.GetComponent<RectTransform>() is not { } layer || CarBox(car!, layer) is not { } drawn) return;
        if (!OwnBox(box).Overlaps(drawn)) return;
        MoveBy(drawn.YMax + CarBadgeGap - OwnBox(box).Y);
        KeepClearOfButtons();
        if (!OwnBox(box).Overlaps(drawn)) return;
        MoveBy(drawn.Y - CarBadgeGap - OwnBox(box).YMax);
        KeepClearOfButtons();
    }

    // The bubble's own box in its layer, where it stands now (scaled while it pops in).
    RectF OwnBox(RectTransform box)
    {
        var (own, p, scale) = (box.Rect, Node.LocalPosition, Node.LocalScale);
        return new RectF(p.X + own.X * scale.X, p.Y + own.Y * scale.Y, own.W * scale.X, own.H * scale.Y);
    }

    void MoveBy(float dy)
    {
        var p = Node.LocalPosition;
        Node.LocalPosition = new Vector3(p.X, p.Y + dy, p.Z);
    }

    /// <summary>A last move in canvas units after the bubble went to its place (to keep clear of another, or on screen).</summary>
    protected virtual void Settle() { }

    CityMarkerPlacement? m_Placement;
    protected CityMarkerPlacement Placement => m_Placement ??= new CityMarkerPlacement(Node);

    /// <summary>Keeps the whole bubble on the screen: a site near the edge of the view would push its words off it.
    /// With <paramref name="whileShown"/>, only a bubble partly on the screen is brought in.</summary>
    protected void KeepOnScreen(bool whileShown = false) => Placement.KeepOnScreen(whileShown);

    /// <summary>
    /// Moves the bubble sideways off the city's columns of feature buttons: a crime beside them would otherwise put its
    /// bubble under a button, or a button under its bubble. The bubble keeps its height, so it still marks its street.
    /// </summary>
    protected void KeepClearOfColumns() => Placement.KeepClearOfColumns();

    /// <summary>Moves the bubble out from under the top bar and the tabs, where its taps would reach the bars.</summary>
    protected void KeepClearOfBars() => Placement.KeepClearOfBars();

    /// <summary>Whether the point the bubble marks is in sight, on the screen and under neither bar; true when it
    /// cannot be told.</summary>
    protected bool TargetInSight()
    {
        if (TargetPosition() is not { } target || SceneCamera is not { } cam || m_Canvas is null
            || Node.Parent?.GetComponent<RectTransform>() is not { } layer) return true;
        return Placement.InSight(layer.WorldToLocal(m_Canvas.WorldPointOverScene(cam, target)));
    }

    /// <summary>Keeps a pin whole on the screen and off every control of the city screen it floats over, by the
    /// shortest way off each, so that it stays by its place.</summary>
    protected void KeepClearOfControls()
    {
        KeepOnScreen();
        KeepClearOfButtons();
    }

    /// <summary>Off the bars and the columns of buttons by the shortest way, but left where the screen's edge cuts
    /// it: a car's badge goes out of view with its car.</summary>
    protected void KeepClearOfButtons()
    {
        KeepClearOfBars();
        Placement.KeepClearOfColumns(shortestWay: true);
    }

    public void PlayInAnim()
    {
        Node.LocalScale = new Vector3(0.6f, 0.6f, 1);
        Node.TweenScale(Vector3.One, 0.25f).SetEase(Ease.OutBack);
    }

    protected bool Visible => Node.ActiveInHierarchy;

    /// <summary>Starts the bubble's progress moving on once a second while it shows (the bubble's enable calls it).</summary>
    protected void StartRefreshCasePgs() => StartRoutine(ILoopRefreshCasePgs(), nameof(ILoopRefreshCasePgs));

    IEnumerator ILoopRefreshCasePgs() => CaseLoops.EverySecondFromNow(RefreshCasePgs);

    /// <summary>One second's step of the bubble's progress.</summary>
    protected virtual void RefreshCasePgs() { }
}
