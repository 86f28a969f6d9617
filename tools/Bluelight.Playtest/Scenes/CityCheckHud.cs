using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Scene;
using Bluelight.Playtest.Scenes.EngineCheck;

namespace Bluelight.Playtest.Scenes;

/// <summary>The city's test panel: buttons that ask the city what other features will ask of it (a camera flight to a
/// case point and back, a patrol car sent to a case point, the camera over a patrol car or the headquarters), and
/// lines that say what the city did, for journeys to read.</summary>
sealed class CityCheckHud : Component
{
    public const string TargetCasePoint = "CP_IDIndex12";
    Label _camera = null!, _focus = null!, _patrol = null!, _pause = null!;
    string _focusState = "idle", _patrolState = "";
    Vector3 _homeGround;
    float _homeSize;
    string _patrolID = "";
    // How long the last drive took, for whoever tunes the journeys.
    string _took = "";
    // Where every agent stood when the game went to the background, and the frame it happened on.
    readonly Dictionary<Node, Vector3> _places = new();
    long _pausedAtFrame = -1;
    string _pauseState = "not yet away";

    public static void Build(World world, AssetStore assets)
    {
        var (_, canvas) = UIRoot.Create(world, new Vector3(0, -400, 0));
        var kit = new Kit(assets);
        var root = canvas.Node;
        var hud = root.AddComponent(new CityCheckHud());
        var panel = kit.Sliced(root, "CheckPanel", "art/uicore/inset_panel", 16, 846, 608, 274).Node;
        hud._camera = Kit.Text(panel, "Camera", "", 16, 8, 576, 36, 22);
        hud._focus = Kit.Text(panel, "Focus", "", 16, 44, 576, 36, 22);
        hud._patrol = Kit.Text(panel, "Patrol", "", 16, 80, 576, 36, 22);
        hud._pause = Kit.Text(panel, "Pause", "", 16, 116, 576, 36, 22);
        kit.Button(panel, "FocusCase", "art/uicore/button_blue", "Case", 16, 152, 88, 54).OnClick.AddListener(hud.FocusCase);
        kit.Button(panel, "FlyBack", "art/uicore/button_yellow", "Back", 114, 152, 88, 54).OnClick.AddListener(hud.FlyBack);
        kit.Button(panel, "ShowCar", "art/uicore/button_blue", "Car", 212, 152, 88, 54).OnClick.AddListener(hud.ShowCar);
        kit.Button(panel, "SendPatrol", "art/uicore/button_red", "Send", 310, 152, 88, 54).OnClick.AddListener(hud.SendPatrol);
        kit.Button(panel, "TurnBack", "art/uicore/button_red", "Turn", 408, 152, 88, 54).OnClick.AddListener(hud.TurnBack);
        kit.Button(panel, "ShowHQ", "art/uicore/button_green", "HQ", 506, 152, 88, 54).OnClick.AddListener(hud.ShowHQ);
        kit.Button(panel, "Behind", "art/uicore/button_yellow", "Hide", 16, 212, 88, 54).OnClick.AddListener(hud.ParkBehindHouse);
        kit.Button(panel, "DriveOut", "art/uicore/button_red", "Out", 114, 212, 88, 54).OnClick.AddListener(hud.DriveOut);
    }

    static CameraCtrl? Cam => View_Main.GetCitySceneCam();
    static CARoot? Area => View_Main.GetSlot<Slot_ViewMain_CityAreaGrid>(ESlotViewMain.CityAreaGrid)?.caRoot;
    static Slot_ViewMain_Vehicle? Cars => View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle);

    void FocusCase()
    {
        Cam?.ChangeIsConstraintByMoveArea(true);
        if (Cam is not { } cam || Area?.m_CPRoot?.GetCasePoint(TargetCasePoint) is not { } cp) return;
        cam.GroundUnderViewport(new Vector2(0.5f, 0.5f), out _homeGround);
        _homeSize = cam.curCamSize;
        _focusState = "flying to " + TargetCasePoint;
        cam.SceneCamFocusTargetPosScaleMin(cp.GetPosition(), 0.8f, () => _focusState = "over " + TargetCasePoint);
    }

    void FlyBack()
    {
        Cam?.ChangeIsConstraintByMoveArea(true);
        if (Cam is not { } cam || _homeSize == 0) return;
        _focusState = "flying back";
        cam.SceneCamFocusTargetPos(_homeGround, _homeSize, 0.8f, () => _focusState = "back home");
    }

    void ShowHQ()
    {
        Cam?.ChangeIsConstraintByMoveArea(true);
        var containers = new List<PlacementObjContainer_Building>();
        Area?.Node.CollectComponents(containers, includeInactive: false);
        var hq = containers.FirstOrDefault(c => c.Node.Name == "Landmark_hq");
        if (Cam is not { } cam || hq is null) return;
        cam.SceneCamFocusTargetPos(hq.GetCenterPos(), cam.GetTargetRatioScale(0.5f), 0f, () => _focusState = "over the headquarters");
    }

    // The first patrol car wherever its patrol has taken it, close enough to see its siren bar. Its streets reach
    // beyond the early camera's area, so the flight lifts the area's limit, as the lessons do to show something.
    void ShowCar()
    {
        if (Cam is not { } cam || Cars?.m_PFAgentD.Values.FirstOrDefault() is not { } car) return;
        cam.ChangeIsConstraintByMoveArea(false);
        cam.SceneCamFocusTargetPos(car.Node.Position, cam.GetTargetRatioScale(0.2f), 0f,
            () => _focusState = $"over {car.pfID} at ({car.Node.Position.X:0}, {car.Node.Position.Z:0})");
    }

    // As the case feature will: on task, to the case point, with a callback on arrival.
    void SendPatrol()
    {
        if (Cars?.m_PFAgentD.Values.FirstOrDefault() is not { } car || car.machine is not { } machine) return;
        _patrolID = car.pfID;
        CityState.PatrolTargetCasePoint = id => id == _patrolID ? TargetCasePoint : null;
        car.ChangeToOnTaskStatus();
        _patrolState = "on the way to " + TargetCasePoint;
        var sent = World!.Time.FrameCount;
        machine.ChangeState<PFVehicleFSMState_MoveToCrime>().SetOnArriveCrimeCall(() =>
        {
            _patrolState = "arrived at " + TargetCasePoint;
            _took = $"after {World!.Time.FrameCount - sent} frames";
        });
    }

    // The patrol car sent a few metres straight back the way it faces, as a car turning at a dead end or leaving an
    // idle stop the other way round, and seen through the houses as a followed car with a badge is.
    void TurnBack()
    {
        if (Cam is not { } cam || Cars?.m_PFAgentD.Values.FirstOrDefault() is not { } car || car.machine is not { } machine) return;
        machine.ChangeState<PFVehicleFSMState_Idle>();
        // Squared to the street it is on (the streets run along x and z), so that it turns back along that street
        // even when tapped in the middle of a turn.
        var r = car.Node.Right;
        var heading = MathF.Abs(r.X) >= MathF.Abs(r.Z) ? new Vector3(MathF.Sign(r.X), 0, 0) : new Vector3(0, 0, MathF.Sign(r.Z));
        car.Node.SetRightAxis(heading);
        var back = car.Node.Position - heading * 6f;
        _patrolState = "turning back";
        car.SetMoveSpeed(3);
        car.SetDestination(back, () => _patrolState = "turned back");
    }

    // The patrol car parked on the street point in the camera's picture where the houses hide the most of it, for a
    // look at a car behind a house with its badge over it; it stands there until sent on.
    void ParkBehindHouse()
    {
        if (Cam?.targetCam is not { } eye || Cars?.m_PFAgentD.Values.FirstOrDefault() is not { } car || car.machine is not { } machine) return;
        if (Area?.m_VehicleWPRoot?.m_UnlockWaypointL is not { Count: > 0 } streets) return;
        machine.ChangeState<PFVehicleFSMState_Idle>();
        car.m_IsHaveDestination = false;
        (Vector3 Position, Waypoint? Waypoint) best = (car.Node.Position, null);
        var most = -1;
        foreach (var wp in streets)
        {
            var at = wp.GetPosition();
            var seen = eye.WorldToViewportPoint(at);
            if (seen.Z <= 0 || seen.X is < 0.2f or > 0.8f || seen.Y is < 0.3f or > 0.8f) continue;
            car.Node.Position = at;
            var hidden = SceneSight.HiddenSamples(car.Node, eye);
            if (hidden > most) (best, most) = ((at, wp), hidden);
        }
        car.Node.Position = best.Position;
        _parkedAt = best.Waypoint;
        _patrolState = most > 0 ? $"parked behind a house ({most} points hidden)" : "parked in the open";
    }

    // The street point the car was parked behind a house at, for the drive out from behind it.
    Waypoint? _parkedAt;

    // The car parked behind a house drives on along its street at a patrol's speed, and the camera keeps it in the
    // middle of the screen as it keeps a sent car in view: the houses slide past the car on the screen, frame by frame.
    void DriveOut()
    {
        if (Cam is not { } cam || Cars?.m_PFAgentD.Values.FirstOrDefault() is not { } car || _parkedAt?.m_NextWP is not { } next) return;
        var driving = true;
        _patrolState = "driving out";
        car.SetMoveSpeed(DriveOutSpeed);
        car.SetDestination(next.GetPosition(), () => (driving, _patrolState) = (false, "drove out"));
        DrivingCarInView.Keep(cam, () => car.Node, () => driving, () => (new Vector2(0.45f, 0.45f), new Vector2(0.55f, 0.55f)));
    }

    // As fast as a patrol on its way to a call.
    const float DriveOutSpeed = 8f;

    protected override void OnLateUpdate()
    {
        if (Cam is not { } cam) return;
        var r = cam.curCameraSizeRange;
        var inArea = InsideMoveArea(cam);
        var size = cam.curCamSize;
        var within = size >= r.X - 0.01f && size <= r.Y + 0.01f;
        var where = !cam.m_IsConstraintByMoveArea ? "free of" : inArea ? "inside" : "OUTSIDE";
        Set(_camera, $"Camera {where} the move area, zoom {size:0.0} {(within ? "within" : "OUTSIDE")} {r.X:0}-{r.Y:0}");
        Set(_focus, "Focus: " + _focusState);
        var car = Cars?.m_PFAgentD.Values.FirstOrDefault();
        var patrol = car is null ? "no patrol car" : $"{car.pfID} {(_patrolState.Length > 0 ? _patrolState : "patrolling")}, light {(car.pfVehicleIns?.isAlarmLightOn == true ? "on" : "off")}";
        Set(_patrol, "Patrol: " + patrol + (_took.Length > 0 && _patrolState.StartsWith("arrived", StringComparison.Ordinal) ? " " + _took : ""));
        if (_pausedAtFrame >= 0 && World!.Time.FrameCount > _pausedAtFrame + 30 && _pauseState.StartsWith("back", StringComparison.Ordinal))
            _pauseState = MovedSincePause() ? "back: agents kept their places, then went on" : "back: agents stand still";
        Set(_pause, "Away: " + _pauseState);
    }

    // The ground under the screen centre lies within the move area fitted to the zoom (a hair's tolerance for the clamp).
    static bool InsideMoveArea(CameraCtrl cam)
    {
        if (!cam.GroundUnderViewport(new Vector2(0.5f, 0.5f), out var g) || cam.GetMoveAreaFixPoints() is not { Length: > 2 } a) return true;
        if (AreaUtils.IsInRange(g, a)) return true;
        var edge = AreaUtils.GetClosestPoint(g, a.ToList());
        return Vector2.Distance(new(g.X, g.Z), new(edge.X, edge.Z)) < 0.05f;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            _places.Clear();
            foreach (var a in Agents()) _places[a] = a.Position;
            _pausedAtFrame = World!.Time.FrameCount;
            _pauseState = "away";
            return;
        }
        if (_pausedAtFrame < 0) return;
        var ranFrames = World!.Time.FrameCount - _pausedAtFrame;
        var kept = _places.All(p => !p.Key.IsAlive() || Vector3.DistanceSquared(p.Key.Position, p.Value) < 1e-8f);
        _pauseState = ranFrames == 0 && kept ? "back, no frame ran while away" : $"back, but {ranFrames} frames ran and places kept: {kept}";
    }

    bool MovedSincePause() => _places.Any(p => p.Key.IsAlive() && Vector3.DistanceSquared(p.Key.Position, p.Value) > 1e-4f);

    IEnumerable<Node> Agents()
    {
        if (Cars is { } cars)
        {
            foreach (var c in cars.m_CityAgentD.Values) yield return c.Node;
            foreach (var c in cars.m_PFAgentD.Values) yield return c.Node;
        }
        if (View_Main.GetSlot<Slot_ViewMain_Character>(ESlotViewMain.Character) is { } people)
            foreach (var c in people.m_CityAgentD.Values) yield return c.Node;
    }

    static void Set(Label l, string text) { if (l.Text != text) l.Text = text; }
}
