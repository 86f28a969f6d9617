using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// A marker that floats over the city: after every frame's updates it goes to its target's position plus an offset,
/// through the city camera to the screen and back onto the UI.
/// </summary>
public abstract class CaseBubble : GameBase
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

    /// <summary>Goes over the target and settles off the screen's controls.</summary>
    internal void Place()
    {
        var target = FollowTarget();
        Settle();
        GiveWayToArrivingCar(target);
    }

    /// <summary>Settles again, after the layer moved the bubble off another.</summary>
    internal void Resettle() => Settle();

    /// <summary>A badge that rides with its car steps up clear of the pins it would lie on, as a citizen's words step
    /// off the badges: the pin marks a place and is what the player taps there. Then it settles off the controls
    /// again.</summary>
    internal void StepOffPins(IEnumerable<Node> pins)
    {
        Placement.KeepClearOf(pins);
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
        return target;
    }

    /// <summary>The car of the force a pin of a place is waiting for, which the pin gives way to as it pulls up;
    /// none for other bubbles.</summary>
    protected virtual CarAgent? ArrivingCar => null;

    /// <summary>How near (world units, along the ground) a car comes to its place before it counts as pulling up.
    /// A car stops on the street beside its place, some five units off in the city.</summary>
    public const float PullingUpWithin = 6f;

    /// <summary>Whether the pin stands aside for its car this frame: its pictures are hidden, and it pushes no
    /// other pin away from an empty spot.</summary>
    internal bool GaveWay { get; private set; }

    // The pin shows the player where a car is going; once the car pulls up the car itself shows it, and the pin,
    // standing on the place, would hide the car. So it hides while the car, near its place, lies under it on the
    // screen, and comes back when the car drives off or does not lie under it.
    void GiveWayToArrivingCar(Vector3? place)
    {
        var car = ArrivingCar;
        var give = place is { } p && car.IsAlive() && GroundDistance(car.Node.Position, p) < PullingUpWithin && Covers(car);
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
    bool Covers(CarAgent car)
    {
        if (SceneCamera is not { } cam || m_Canvas is null || Node.GetComponent<RectTransform>() is not { } box) return false;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        void Take(Vector3 world)
        {
            var p = box.WorldToLocal(m_Canvas!.WorldPointOverScene(cam, world));
            (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
        }
        m_CarParts.Clear();
        car.Node.CollectComponents(m_CarParts);
        foreach (var part in m_CarParts)
        {
            var b = part.WorldBounds;
            for (var i = 0; i < 8; i++)
                Take(b.Corner(i));
        }
        if (m_CarParts.Count == 0)
        {
            Take(car.Node.Position);
            Take(car.Node.Position + new Vector3(0, CarRoof, 0));
        }
        return box.Rect.Overlaps(RectF.FromMinMax(min, max));
    }

    /// <summary>A last move in canvas units after the bubble went to its place (to keep clear of another, or on screen).</summary>
    protected virtual void Settle() { }

    CityMarkerPlacement? m_Placement;
    CityMarkerPlacement Placement => m_Placement ??= new CityMarkerPlacement(Node);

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

    /// <summary>A bar's fill: at once to the share of the status gone, then smoothly on over the next second.</summary>
    protected static Tween? Progress(Image? bar, Tween? running, CaseUserDataArgs data, bool atOnce)
    {
        running?.Kill();
        if (bar is null) return null;
        var dur = Math.Max(1f, data.GetCurStatusDur());
        var passed = data.GetCurStatusPassTime();
        if (atOnce) bar.FillAmount = passed / dur;
        return bar.TweenFill((passed + 1) / dur, 1f).SetEase(Ease.Linear);
    }

    /// <summary>The captain's face or the add mark, the auto-alert mark, and the up mark, on a force's type colour.</summary>
    protected static void Badges(string pfID, Image? back, Image? face, Node? add, Node? auto, Node? up)
    {
        var forces = GameDataMgr._PFUserData;
        var row = GameDataMgr.PFCfgs?.GetConfig(pfID);
        if (forces is null || row is null) return;
        if (back is not null && row.GetPFTypeCfg() is { } type && type.Color.Length > 0) back.Color = Color.Parse(type.Color);
        auto?.SetActive(forces.IsValidAutoAlert(pfID));
        var hasCaptain = forces.HavePFCaptain(pfID, out var captain) && captain is not null;
        if (face is not null)
        {
            face.Node.SetActive(hasCaptain);
            if (hasCaptain) face.Sprite = CaseArt.Icon(captain!.GetPoliceRoundHeadIconRes());
        }
        add?.SetActive(!hasCaptain);
        up?.SetActive(row.PFEquipCfgs.Any(e => forces.IsCanUp(pfID, e.ID)));
    }

    /// <summary>The stage of the emergency city's deal bubble, whose badge shows no up mark, on its 224-wide pill.</summary>
    protected static Node[] DealStage(out Label? time, out Image fill) => DealStage(-47, 106, out time, out fill);

    /// <summary>The stage of a deal bubble, beside its captain: the word and the time left over a bar, from
    /// <paramref name="left"/> to <paramref name="right"/> (x in the bubble, whose middle is 0).</summary>
    protected static Node[] DealStage(float left, float right, out Label? time, out Image fill)
    {
        const float timeW = 58, wordW = 92;
        var title = Kit.Kit.Text("Bub_CaseDeal_1001", wordW, 28, Theme.Small, TextStyle.OnPaper, TextAlign.MiddleLeft).At(left + wordW / 2, 14);
        var timeNode = Kit.Kit.Literal("0:00", timeW, 28, Theme.Small, TextStyle.OnPaper, TextAlign.MiddleRight).At(right - timeW / 2, 14).Keep(out time);
        // The bar sits a little inside the words' span, under the word's first letter and the time's last figure.
        var (barLeft, barRight) = (left + 4, right - 3);
        var bar = Kit.Kit.Sprite("BarBack", "bar_back", barRight - barLeft, 22).At((barLeft + barRight) / 2, -14);
        var fillNode = Kit.Kit.Sprite("Pgs", CaseArt.Piece("case_bar_fill"), barRight - barLeft - 8, 14);
        fill = fillNode.GetComponent<Image>()!;
        (fill.Type, fill.FillMethod) = (ImageType.Filled, FillMethod.Horizontal);
        bar.With(fillNode);
        return [title, timeNode, bar];
    }

    /// <summary>The point a dispatched force drives to: its case's crime or arrest site, by the case's status.</summary>
    protected static Node? DriveTarget(ECaseStatus status, CaseSite? crimeSite, CaseSite? arrestSite) => status switch
    {
        ECaseStatus.WaitArriveCrime => crimeSite?.point,
        ECaseStatus.WaitArriveArrest => arrestSite?.point,
        _ => null,
    };

    /// <summary>The siren over a badge flashes red and blue, four changes a second of the clock.</summary>
    protected static void FlashSiren(Node? siren, float clock)
    {
        if (siren?.GetComponent<Image>() is { } image) image.Color = (int)(clock * 4) % 2 == 0 ? Theme.Danger : Theme.Blue;
    }

    /// <summary>Where a car's badge floats: the scene offset reaches the car's roof, and from there the badge's own
    /// half height and a gap lift it, so a car seen from far off, small on the screen, still shows whole under it.</summary>
    protected const float CarRoof = 1.2f, CarBadgeGap = 10;

    /// <summary>The point of a force's car for its badge to follow. The car is asked for again while the badge has
    /// none: the car may be made after its badge, or made anew, and a badge holding on to no car, or a gone one, would
    /// stand still where it last was, a second badge far from any car. The badge's picture hides while it has no car.</summary>
    protected static Vector3? FollowCar<TCar>(ref TCar? car, Func<TCar?> find, Node? picture) where TCar : Component
    {
        if (!car.IsAlive()) car = find();
        var alive = car.IsAlive() ? car : null;
        picture?.SetActive(alive is not null);
        return alive?.Node.Position;
    }

    CarSeenThrough? m_SeenThrough;

    /// <summary>Keeps the badge's car seen through the houses that hide it, as long as the badge shows.</summary>
    protected void SeeThroughHouses(CarAgent? car) => (m_SeenThrough ??= new CarSeenThrough()).Keep(car, SceneCamera);

    /// <summary>Gives the badge's car back to its own layers: a hidden badge leaves its car as any other.</summary>
    protected void StopSeeingThrough() => m_SeenThrough?.Release();

    /// <summary>How far right of a badge's middle its up mark reaches.</summary>
    protected static float MarkReach(float size) => size * 0.42f + size * 0.21f;

    protected static Node Round(string name, float size, out Image back, out Image face, out Node add, out Node auto, out Node up)
    {
        var root = Kit.Kit.Box(name, size, size);
        var backNode = Kit.Kit.Sprite("Back", "portrait_back", size, size, Theme.Blue);
        back = backNode.GetComponent<Image>()!;
        var faceNode = CaseArt.IconNode("role_chief_round", size * 0.84f, "Face");
        face = faceNode.GetComponent<Image>()!;
        add = CaseArt.IconNode("case_captain_add", size * 0.6f, "Add").Hidden();
        auto = CaseArt.IconNode("case_auto", size * 0.42f, "Auto").At(-size * 0.42f, -size * 0.38f).Hidden();
        up = CaseArt.IconNode("case_up", size * 0.42f, "Up").At(size * 0.42f, size * 0.38f).Hidden();
        // The pieces hang under the back, which is the bubble's button: a tutorial step that lifts the button above
        // its mask lifts the whole badge, not a bare square.
        return root.With(backNode.With(faceNode, add, Kit.Kit.Sprite("Frame", "portrait_frame", size, size), auto, up));
    }
}

/// <summary>A bubble over a case's crime site, kept on the screen and clear of the city's bars and columns; shown for
/// one case at a time.</summary>
public abstract class CaseSiteBubble : CaseBubble
{
    protected CaseIns? m_TrackCase;

    public CaseIns? trackCase => m_TrackCase;

    protected override Vector3? TargetPosition() => m_TrackCase?.crimeSite?.point?.Position;

    protected override void Settle() => KeepClearOfControls();

    protected internal override bool KeepsApart => true;

    /// <summary>Shows the bubble over this case's site.</summary>
    protected void Track(CaseIns ins)
    {
        Node.SetActive(true);
        m_TrackCase = ins;
    }

    public void Hide()
    {
        m_TrackCase = null;
        Node.SetActive(false);
    }
}

/// <summary>Over a waiting crime: its type's icon in a pin and the call's time running out round it; a tap answers it.</summary>
public sealed class Bub_CaseCaller : CaseSiteBubble
{
    Image? m_PPImg_Pgs, m_PPImg_Icon, m_PPImg_IconBg;
    Tween? m_Tweener;

    public UIButton? btn => m_Btn;
    public Image? ppImg_Icon => m_PPImg_Icon;

    public void Show(CaseIns ins)
    {
        Track(ins);
        RefreshUI(true);
        if (m_PPImg_Icon is not null) m_PPImg_Icon.Sprite = CaseArt.Icon(ins.GetCaseTypeIcon());
        if (m_PPImg_IconBg is not null) m_PPImg_IconBg.Color = ins.GetCaseTypeColor();
    }

    public void RefreshUI(bool atOnce = false)
    {
        m_Tweener?.Kill();
        if (m_TrackCase is { } ins && ins.GetCurStatus() == ECaseStatus.None) m_Tweener = Progress(m_PPImg_Pgs, null, ins.m_Data, atOnce);
    }

    protected override void OnEnable()
    {
        m_Btn?.SetOnClick(OnTap);
        StartRefreshCasePgs();
    }

    protected override void OnDisable() => m_Tweener?.Kill();

    protected override void RefreshCasePgs() => RefreshUI();

    /// <summary>Answers the call, but only while it is still waiting and no dispatch is already on screen, so a
    /// tap as the bubble goes, or a second tap, does nothing.</summary>
    void OnTap()
    {
        if (m_TrackCase is not { } ins || ins.GetCurStatus() != ECaseStatus.None) return;
        if (!GameObserverMgr.Instance.CaseObserver.GetAllWaitAlertCaseIns().Contains(ins)) return;
        if (PopMgr.Instance.FindActive<Pop_CaseDispatchPF>() is not null || PopMgr.Instance.FindActive<Economy.Pop_Mask>() is not null) return;
        ins.FocusToCaseCrimeDispatchPFCancelBackPos(ECaseDispatchSourceType.Scene, 0.3f);
    }

    public static Node Make()
    {
        var root = Kit.Kit.Box("Bub_CaseCaller", 84, 104);
        var bub = root.AddComponent(new Bub_CaseCaller { m_Offset = new Vector3(0, 1.25f, 0) });
        var pin = Kit.Kit.Sprite("Pin", "map_pin", 84, 104);
        bub.m_Btn = Kit.Kit.MakeButton(pin);
        var ring = Kit.Kit.Sprite("Pgs", CaseArt.Piece("case_ring"), 70, 70).At(0, 10);
        bub.m_PPImg_Pgs = ring.GetComponent<Image>();
        bub.m_PPImg_Pgs!.Type = ImageType.Filled;
        bub.m_PPImg_Pgs.FillMethod = FillMethod.Radial360;
        bub.m_PPImg_Pgs.FillClockwise = false;
        var bg = Kit.Kit.Sprite("IconBg", "badge_dot", 54, 54).At(0, 10);
        bub.m_PPImg_IconBg = bg.GetComponent<Image>();
        var icon = CaseArt.IconNode("case_theft", 42).At(0, 10);
        bub.m_PPImg_Icon = icon.GetComponent<Image>();
        pin.With(ring, bg, icon);
        return root.With(pin);
    }
}

/// <summary>Over a crime under inquiry: the inquiry's bar in the colour of its chance, the captain, and "-2s" rising on every tap.</summary>
public sealed class Bub_CaseDeal : CaseSiteBubble
{
    Image? m_PPImg_Pgs, m_PPImg_Captain, m_PPImg_IconBg;
    Node? m_PPImg_Up, m_PPImg_Add, m_PPImg_Auto, m_SpeedFXCont;
    Label? m_Time;
    Tween? m_Tweener;
    public bool m_IsPausePgs;
    Node? m_PPTxt_SpeedPFB;

    public void Show(CaseIns ins)
    {
        Track(ins);
        RefreshUpMark();
        RefreshBar(true);
        RefreshBadges();
    }

    public void RefreshUI()
    {
        RefreshUpMark();
        RefreshBar(true);
        RefreshBadges();
    }

    void RefreshBadges()
    {
        if (m_TrackCase is { } ins && ins.m_Data.PFID.Length > 0)
            Badges(ins.m_Data.PFID, m_PPImg_IconBg, m_PPImg_Captain, m_PPImg_Add, m_PPImg_Auto, m_PPImg_Up);
    }

    void RefreshUpMark()
    {
        if (m_TrackCase?.GetCurPFCfg() is { } pf && GameDataMgr._PFUserData is { } forces)
            m_PPImg_Up?.SetActive(pf.PFEquipCfgs.Any(e => forces.IsCanUp(pf.ID, e.ID)));
    }

    void RefreshBar(bool atOnce)
    {
        m_Tweener?.Kill();
        if (m_TrackCase is not { } ins || (ins.GetCurStatus() & (ECaseStatus.Inquiry | ECaseStatus.Arrest)) == 0) return;
        if (m_PPImg_Pgs is not null) m_PPImg_Pgs.Color = ins.GetSucColor();
        m_Tweener = Progress(m_PPImg_Pgs, null, ins.m_Data, atOnce);
        ShowTimeLeft(ins);
    }

    int m_ShownSeconds = -1;

    // The time turns the frame its second does, not on the bar's one-second beat, so that the lesson's countdown
    // tip, which counts alike, never reads a second apart from it.
    void ShowTimeLeft(CaseIns ins)
    {
        var seconds = ins.GetCurStatusSecondsLeft();
        if (m_Time is null || seconds == m_ShownSeconds) return;
        m_Time.Text = TimeHelper.FormatTime1(seconds);
        m_ShownSeconds = seconds;
    }

    protected override void OnUpdate()
    {
        if (!m_IsPausePgs && m_TrackCase is { } ins && (ins.GetCurStatus() & (ECaseStatus.Inquiry | ECaseStatus.Arrest)) != 0)
            ShowTimeLeft(ins);
    }

    protected override void OnEnable()
    {
        m_Btn?.SetOnClick(OnTap);
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPFCaptainChanged_Args, a => { if (a.msg == m_TrackCase?.m_Data.PFID) RefreshBadges(); });
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(this, MEventType.OnPFEquipLvChanged_Args, a =>
        {
            if (a.m_DataDic.GetValueOrDefault("PFID") as string == m_TrackCase?.m_Data.PFID) RefreshBadges();
        });
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPoliceLvChanged_Args, a =>
        {
            if (m_TrackCase is { } ins && GameDataMgr._PFUserData?.HavePFCaptain(ins.m_Data.PFID, out var c) == true && c?.ID == a.msg) RefreshUI();
        });
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, a => { if (a.m_ID == Bag.Money.GoodsID && Visible) RefreshUpMark(); });
        MEventCentre.AddListener(this, MEventType.OnPlayerLvChanged_NoArgs, () => { if (Visible) RefreshUpMark(); });
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnCaseAddSpeedDurChanged_Args, OnSpeed);
        ClearSpeedTexts();
        StartRefreshCasePgs();
    }

    protected override void OnDisable()
    {
        MEventCentre.RemoveListener(this);
        m_Tweener?.Kill();
        ClearSpeedTexts();
    }

    protected override void RefreshCasePgs()
    {
        if (!m_IsPausePgs) RefreshBar(false);
    }

    void OnSpeed(OnCommonStringArgs args)
    {
        if (!Visible || args.msg != m_TrackCase?.m_Data.InsID) return;
        RefreshBar(true);
        PlaySpeedText();
    }

    RisingTexts? m_SpeedTexts;

    // The texts rise 100 units in half a second and fade in the next half.
    RisingTexts? SpeedTexts => m_SpeedTexts ??= m_SpeedFXCont is { } cont ? new RisingTexts(cont, SpeedText, 100, 0.5f, 0.5f) : null;

    void PlaySpeedText()
    {
        if (m_PPTxt_SpeedPFB is null || World is null) return;
        var seconds = GameDataMgr.GameSettings?.data?.MainCasePerSpeed ?? 0;
        SpeedTexts?.Show("-{0}s".Replace("{0}", seconds.ToLanguageNumber()), World);
    }

    void ClearSpeedTexts() => m_SpeedTexts?.Clear();

    public int RisingSpeedTexts => m_SpeedTexts?.Count ?? 0;

    void OnTap()
    {
        if (m_TrackCase?.GetCurPFCfg() is { } pf) CaseLinks.OpenForceDetail(pf, null);
    }

    static Node SpeedText()
    {
        var node = Kit.Kit.Literal("", 110, 44, Theme.Heading, TextStyle.OnColor);
        node.Name = "SpeedText";
        node.GetComponent<Label>()!.Color = Theme.Reward;
        return node;
    }

    public static Node Make()
    {
        // Wide enough for the word and the time side by side in every language ("Ermittelt 00:12"), and the word
        // starts clear of the captain's up mark, which stands out of the badge's top right corner.
        const float w = 236, badge = 62, inset = 1, margin = 6;
        var root = Kit.Kit.Box("Bub_CaseDeal", w, 70);
        var bub = root.AddComponent(new Bub_CaseDeal { m_Offset = new Vector3(0, 1.35f, 0) });
        var pill = Kit.Kit.Sprite("Panel", CaseArt.Piece("case_bubble_panel"), w, 70);
        bub.m_Btn = Kit.Kit.MakeButton(pill);
        var badgeX = -w / 2 + inset + badge / 2;
        var round = Round("Captain", badge, out var back, out var face, out var add, out var auto, out var up).At(badgeX, 0);
        (bub.m_PPImg_IconBg, bub.m_PPImg_Captain, bub.m_PPImg_Add, bub.m_PPImg_Auto, bub.m_PPImg_Up) = (back, face, add, auto, up);
        var stage = DealStage(badgeX + MarkReach(badge) + 4, w / 2 - margin, out bub.m_Time, out var fill);
        bub.m_PPImg_Pgs = fill;
        pill.With([round, .. stage]);
        bub.m_SpeedFXCont = Kit.Kit.Box("SpeedFX", 110, 44).At(40, 50);
        bub.m_PPTxt_SpeedPFB = bub.m_SpeedFXCont;
        return root.With(pill, bub.m_SpeedFXCont);
    }
}

/// <summary>Over a crime a force is driving to: its captain with a flashing siren.</summary>
public sealed class Bub_PFToTip : CaseBubble
{
    public PFCfgsItem? m_PFCfg;
    public CaseIns? m_TrackCaseIns;
    Node? m_TrackGo;
    Image? m_Bg, m_Captain;
    Node? m_Add, m_Up, m_Auto, m_Siren;
    float m_Clock;

    protected override Vector3? TargetPosition()
    {
        m_TrackGo = m_TrackCaseIns is { } ins ? DriveTarget(ins.GetCurStatus(), ins.crimeSite, ins.arrestSite) : null;
        return m_TrackGo?.Position;
    }

    // A pin of a place, like the call's pin it follows on: whole on the screen and off the city's bars and buttons.
    protected override void Settle() => KeepClearOfControls();

    protected override CarAgent? ArrivingCar => m_PFCfg is { } pf ? CaseMap.Car(pf.ID) : null;

    protected internal override bool KeepsApart => true;

    public void Show(PFCfgsItem pf, CaseIns ins)
    {
        Node.SetActive(true);
        m_PFCfg = pf;
        m_TrackCaseIns = ins;
        RefreshUI();
    }

    public void Hide()
    {
        m_TrackCaseIns = null;
        Node.SetActive(false);
    }

    public void RefreshUI()
    {
        if (m_PFCfg is { } pf) Badges(pf.ID, m_Bg, m_Captain, m_Add, m_Auto, m_Up);
    }

    protected override void OnEnable()
    {
        m_Btn?.SetOnClick(() => { if (m_PFCfg is { } pf) CaseLinks.OpenForceDetail(pf, null); });
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPFCaptainChanged_Args, a => { if (a.msg == m_PFCfg?.ID && Visible) RefreshUI(); });
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, a => { if (a.m_ID == Bag.Money.GoodsID && Visible) RefreshUI(); });
        MEventCentre.AddListener(this, MEventType.OnPlayerLvChanged_NoArgs, () => { if (Visible) RefreshUI(); });
    }

    protected override void OnDisable() => MEventCentre.RemoveListener(this);

    protected override void OnUpdate()
    {
        // The siren over the badge flashes red and blue while the car is on its way.
        m_Clock += World!.Time.DeltaTime;
        FlashSiren(m_Siren, m_Clock);
    }

    // A pin that stands on the place the force drives to, as a call's pin stood there, holding the force's badge:
    // a marker of a place, not a second badge of the car, which keeps its own over its roof.
    public static Node Make()
    {
        var root = Kit.Kit.Box("Bub_PFToTip", 84, 104);
        var bub = root.AddComponent(new Bub_PFToTip { m_Offset = new Vector3(0, 1.25f, 0) });
        var pin = Kit.Kit.Sprite("Pin", "map_pin", 84, 104);
        var round = Round("Captain", 58, out var back, out var face, out var add, out var auto, out var up).At(0, 10);
        (bub.m_Bg, bub.m_Captain, bub.m_Add, bub.m_Auto, bub.m_Up) = (back, face, add, auto, up);
        bub.m_Btn = Kit.Kit.MakeButton(round.Find("Back")!);
        bub.m_Siren = Kit.Kit.Sprite("Siren", "badge_dot", 24, 24).At(0, 52);
        return root.With(pin, round, bub.m_Siren);
    }
}

/// <summary>Over each built force's car while it is not working a case: its captain and marks.</summary>
public sealed class Bub_PFVehicle : CaseBubble
{
    public PFCfgsItem? pfCfg;
    Vehicle_PF_Agent? m_TrackPF;
    Image? m_Bg, m_Captain;
    Node? m_Add, m_Up, m_Auto;
    bool m_Listening;

    public UIButton? btn => m_Btn;

    Node? m_Round;

    // The force's car may be made after its bubble: both answer the force's build.
    protected override Vector3? TargetPosition() => FollowCar(ref m_TrackPF, m_FindCar ??= () => pfCfg is { } pf ? CaseMap.Car(pf.ID) : null, m_Round);

    Func<Vehicle_PF_Agent?>? m_FindCar;

    // A car driving past the side columns would lift its badge over their buttons, where its taps would take theirs:
    // the badge steps off by the shortest way, staying by its car.
    protected override void Settle() => KeepClearOfButtons();

    public void Init(PFCfgsItem pf)
    {
        pfCfg = pf;
        m_TrackPF = CaseMap.Car(pf.ID);
        Decide();
    }

    void Decide()
    {
        if (pfCfg is null) return;
        var busy = GameDataMgr._PFUserData?.IsDealCase(pfCfg.ID, out var entry) == true
            && entry is not null && (entry.CaseStatus & (ECaseStatus.Inquiry | ECaseStatus.Arrest)) != 0;
        if (busy) Hide(); else Show();
    }

    public void Show()
    {
        Node.SetActive(true);
        RefreshUI();
    }

    public void Hide() => Node.SetActive(false);

    public void RefreshUI()
    {
        if (pfCfg is { } pf && GameDataMgr._PFUserData?.IsBuild_PF(pf.ID) == true) Badges(pf.ID, m_Bg, m_Captain, m_Add, m_Auto, m_Up);
    }

    protected override void OnCreate() => Listen();

    protected override void OnDestroy()
    {
        MEventCentre.RemoveListener(this);
        StopSeeingThrough();
    }

    // Found by the placement of the frame before; a car made late is taken in a frame after it is found.
    protected override void OnUpdate() => SeeThroughHouses(m_TrackPF);

    protected override void OnDisable() => StopSeeingThrough();

    // It listens for its whole life, so a hidden bubble comes back as soon as its force's case leaves inquiry.
    void Listen()
    {
        if (m_Listening) return;
        m_Listening = true;
        MEventCentre.AddListener<OnGeneralArgs>(this, MEventType.OnCaseStatusChanged_Args, _ => Decide());
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPFCaptainChanged_Args, a => { if (a.msg == pfCfg?.ID && Visible) RefreshUI(); });
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, a => { if (a.m_ID == Bag.Money.GoodsID && Visible) RefreshUI(); });
        MEventCentre.AddListener(this, MEventType.OnPlayerLvChanged_NoArgs, () => { if (Visible) RefreshUI(); });
    }

    protected override void OnEnable() =>
        m_Btn?.SetOnClick(() => { if (m_TrackPF.IsAlive() && pfCfg is { } pf) CaseLinks.OpenForceDetail(pf, null); });

    public static Node Make()
    {
        var root = Kit.Kit.Box("Bub_PFVehicle", 60, 60);
        var bub = root.AddComponent(new Bub_PFVehicle { m_Offset = new Vector3(0, CarRoof, 0), m_Lift = 60 / 2f + CarBadgeGap });
        var round = Round("Captain", 56, out var back, out var face, out var add, out var auto, out var up);
        (bub.m_Bg, bub.m_Captain, bub.m_Add, bub.m_Auto, bub.m_Up) = (back, face, add, auto, up);
        bub.m_Btn = Kit.Kit.MakeButton(round.Find("Back")!);
        bub.m_Round = round;
        return root.With(round);
    }
}
