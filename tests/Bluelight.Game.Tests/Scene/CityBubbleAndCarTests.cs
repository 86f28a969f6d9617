using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Tests.Scene;

public sealed class CityBubbleAndCarTests : IDisposable
{
    readonly CityViewFixture _city = new(3, "PF_01");

    public void Dispose()
    {
        GameDataMgr.isLoadConfigFlag = false;
        LanguageMgr.Instance.Dispose();
        _city.Dispose();
    }

    Bub_CityBuilding HqBubble() =>
        View_Main.GetSlot<Slot_ViewMain_SceneBubble>(ESlotViewMain.SceneBubble)!.Node.GetComponentsInChildren<Bub_CityBuilding>()
            .Single(b => b.m_NameID == "City_Bub_hq");

    [Fact]
    public void A_landmark_bubble_stands_over_its_building_and_grows_as_the_camera_zooms_out()
    {
        var bub = HqBubble();
        var top = bub.m_TrackBuilding!.placementObj!.GetBuildingTopCenterPoint();
        var cam = _city.Cam;
        cam.curCamSize = cam.curCameraSizeRange.X;
        _city.Game.Frames(1);
        var near = bub.Node.LocalScale.X;
        Assert.Equal(cam.curCamSize / cam.fovScale / 16f * 1.3f, near, 4);
        Assert.Equal(top + bub.m_Offset * (cam.curCamSize / cam.fovScale / 16f), bub.Node.Position);
        cam.curCamSize = cam.curCameraSizeRange.Y;
        _city.Game.Frames(1);
        Assert.True(bub.Node.LocalScale.X > near);
    }

    [Fact]
    public void A_bubble_whose_zoom_and_building_did_not_change_is_left_alone()
    {
        var bub = HqBubble();
        bub.Node.Position += new Vector3(0, 50, 0);
        _city.Game.Frames(1);
        Assert.True(bub.Node.Position.Y > 40);
        bub.m_TrackBuilding!.Node.Position += new Vector3(0.5f, 0, 0);
        _city.Game.Frames(1);
        Assert.True(bub.Node.Position.Y < 40);
    }

    [Fact]
    public void Tapping_the_headquarters_bubble_tells_the_patrol_cars_out_then_its_name_again()
    {
        var bub = HqBubble();
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        GameDataMgr.LoadConfig();
        LanguageMgr.Instance.AddLanguage(GameDataMgr.OtherLanguages);
        // The bubble reads its texts again when the language changes.
        MEventCentre.Broadcast(MEventType.OnLanguageChanged_NoArgs);
        Assert.Equal("Police HQ", bub.m_Label!.Text);
        bub.sceneBtn!.OnPointerDown(new PointerEventData());
        bub.sceneBtn.OnPointerClick(new PointerEventData());
        Assert.Equal("Patrol cars out: 1", bub.m_Label.Text);
        Assert.True(_city.Cam.isInFocus);
        _city.Game.Frames(200);
        Assert.Equal("Police HQ", bub.m_Label.Text);
    }

    [Fact]
    public void A_press_that_becomes_a_drag_gives_no_click_and_the_next_press_clears_it()
    {
        var btn = HqBubble().sceneBtn!;
        var clicks = 0;
        var drags = new List<Vector3>();
        btn.onClick.AddListener(() => clicks++);
        btn.onDrag.AddListener(drags.Add);
        btn.OnPointerDown(new PointerEventData());
        btn.OnDrag(new PointerEventData());
        btn.OnPointerUp(new PointerEventData());
        btn.OnPointerClick(new PointerEventData());
        Assert.Equal(0, clicks);
        Assert.Single(drags);
        _city.Game.Frames(1);
        btn.OnPointerDown(new PointerEventData());
        btn.OnPointerClick(new PointerEventData());
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_patrol_car_sent_to_a_case_point_drives_the_car_graph_with_its_siren_on_and_calls_back_on_arrival()
    {
        var car = _city.Cars.FindPFVehicleIns("PF_01")!;
        _city.Game.Frames(30);
        Assert.False(car.pfVehicleIns!.isAlarmLightOn);
        var cp = _city.Area.m_CPRoot!.GetCasePoint("CP_IDIndex12")!;
        CityState.PatrolTargetCasePoint = id => id == "PF_01" ? cp.m_ID : null;
        car.ChangeToOnTaskStatus();
        var arrived = 0;
        var state = car.machine!.ChangeState<PFVehicleFSMState_MoveToCrime>();
        state.SetOnArriveCrimeCall(() => arrived++);
        _city.Game.Frames(2);
        Assert.True(car.pfVehicleIns.isAlarmLightOn);
        var path = state.m_WayPointL;
        Assert.NotEmpty(path);
        for (var i = 1; i < path.Count; i++) Assert.Contains(path[i], path[i - 1].GetCanGoWPL(true, true));
        var spot = ParkingSpot.Near(_city.Area.m_VehicleWPRoot!, cp)!.Value;
        Assert.Same(spot.From, path[^1]);
        _city.Game.Frames(60 * 30);
        Assert.Equal(1, arrived);
        Assert.True(Vector3.Distance(car.Node.Position, spot.At) < 0.2f);
    }

    // The equipment's news comes as a dictionary of arguments; a car that looked for another shape kept its old model.
    [Fact]
    public void A_raised_equipment_level_gives_the_force_its_new_car_model()
    {
        var car = _city.Cars.FindPFVehicleIns("PF_01")!;
        var before = car.m_Ins;
        var saved = Vehicle_PF_Agent.CarResOf;
        try
        {
            Vehicle_PF_Agent.CarResOf = _ => "Vehicle_Police_Interceptor";
            var other = new OnCommonDictionaryObjArgs();
            other.m_DataDic["PFID"] = "PF_02";
            MEventCentre.Broadcast(MEventType.OnPFEquipLvChanged_Args, other);
            Assert.Same(before, car.m_Ins);
            var mine = new OnCommonDictionaryObjArgs();
            mine.m_DataDic["PFID"] = "PF_01";
            MEventCentre.Broadcast(MEventType.OnPFEquipLvChanged_Args, mine);
            Assert.NotSame(before, car.m_Ins);
            Assert.False(before!.IsAlive());
        }
        finally { Vehicle_PF_Agent.CarResOf = saved; }
    }

    // A block built while the city is shown (after an arrest, or by its bubble) lights up at once.
    [Fact]
    public void A_block_built_while_the_city_is_shown_lights_up()
    {
        var block = _city.Area.m_CABlockDic.Values.First();
        block.Gray(_city.Area.m_CASceneData);
        Assert.False(block.isLight);
        MEventCentre.Broadcast(MEventType.OnBuiltCABlock_Args, new OnGeneralArgs(block.index));
        Assert.True(block.isLight);
    }

    // Steering alone cannot reach a point inside the car's turning circle; such a car used to circle it for ever.
    [Theory]
    [InlineData(0f, 0.15f)]
    [InlineData(-0.12f, 0.05f)]
    [InlineData(2f, 0f)]
    public void A_car_arrives_at_a_point_close_beside_or_behind_it_and_straight_ahead(float ahead, float side)
    {
        var car = _city.Cars.FindPFVehicleIns("PF_01")!;
        car.machine!.ChangeState<PFVehicleFSMState_Idle>();
        _city.Game.Frames(1);
        car.Node.SetRightAxis(Vector3.UnitX);
        var at = car.Node.Position;
        var arrived = 0;
        car.SetMoveSpeed(8);
        car.SetDestination(at + new Vector3(ahead, 0, side), () => arrived++);
        _city.Game.Frames(120);
        Assert.Equal(1, arrived);
        Assert.True(Vector3.Distance(car.Node.Position, at + new Vector3(ahead, 0, side)) < 0.4f);
    }

    // Sent back the way it faces, or told by an idle stop to face the other way, a car turns round on the road. It
    // used to turn over onto its roof, under the street, where the see-through view drew it pale all over.
    [Fact]
    public void A_car_turned_round_stays_on_its_wheels()
    {
        var car = _city.Cars.FindPFVehicleIns("PF_01")!;
        car.machine!.ChangeState<PFVehicleFSMState_Idle>();
        _city.Game.Frames(1);
        car.Node.SetRightAxis(Vector3.UnitX);
        var at = car.Node.Position;
        var (arrived, lowest) = (0, 1f);
        car.SetMoveSpeed(4);
        car.SetDestination(at - new Vector3(6, 0, 0), () => arrived++);
        for (var i = 0; i < 240; i++) { _city.Game.Frames(1); lowest = MathF.Min(lowest, car.Node.Up.Y); }
        Assert.Equal(1, arrived);
        Assert.True(lowest > 0.999f, $"the car's up leant to {lowest} on the way back");

        car.ChangeCurAgentDir(EAgentDir.FR, true);
        car.ChangeCurAgentDir(EAgentDir.BL, true);
        Assert.True(car.Node.Up.Y > 0.999f, $"facing back, the car's up is {car.Node.Up}");
    }

    // A car drives as far unseen as seen: where a patrol stands and when it reaches its call may not follow the
    // camera or the window's shape. The renderer tells it whether it is seen, with no window.
    [Fact]
    public void A_car_out_of_every_view_drives_as_far_as_one_in_view()
    {
        var car = _city.Cars.FindPFVehicleIns("PF_01")!;
        car.machine!.ChangeState<PFVehicleFSMState_Idle>();
        car.SetMoveSpeed(1);
        float Drive(Vector3 at)
        {
            car.Node.Position = at;
            car.Node.SetRightAxis(Vector3.UnitX);
            car.SetDestination(at + new Vector3(100, 0, 0), null);
            _city.Game.Frames(2); // the renderer sees where it now is
            var from = car.Node.Position;
            _city.Game.Frames(60);
            return Vector3.Distance(from, car.Node.Position);
        }

        Assert.True(_city.Cam.GroundUnderViewport(new Vector2(0.5f, 0.5f), out var middle));
        var seen = Drive(middle);
        Assert.True(car.m_IsVisible);
        var unseen = Drive(middle + new Vector3(400, 0, 400));
        Assert.False(car.m_IsVisible);
        Assert.True(seen > 0.5f, $"the car drove {seen} in a second");
        Assert.Equal(seen, unseen, 0.001f); // far from the middle a float holds fewer places
    }

    // Citizens too walk as far unseen as seen: the cars that stop for them would otherwise follow the view.
    [Fact]
    public void A_citizen_out_of_view_walks_as_far_as_one_in_view()
    {
        var standing = new ObjBehavCfgsItem { ID = "Stand" };
        standing.PerBehavCfg.Add(new PerBehavCfgItem { BehavType = nameof(ECharacterBehavType.Idle), BehavParams = { "FL", "1000" } });
        var person = View_Main.GetSlot<Slot_ViewMain_Character>(ESlotViewMain.Character)!.CreateCityRoleIns("Role_Citizen_1", standing)!;
        _city.Game.Frames(1);
        person.m_Machine!.curState?.OnExit(); // nothing but this test leads it
        person.SetMoveSpeed(1);
        person.StartMove();
        float Walk(Vector3 at)
        {
            person.Node.Position = at;
            person.SetDestination(at + new Vector3(100, 0, 0), null);
            _city.Game.Frames(6); // it looks round for the camera at least once
            var from = person.Node.Position;
            _city.Game.Frames(60);
            return Vector3.Distance(from, person.Node.Position);
        }

        Assert.True(_city.Cam.GroundUnderViewport(new Vector2(0.5f, 0.5f), out var middle));
        var seen = Walk(middle);
        Assert.True(person.m_IsVisible);
        var unseen = Walk(middle + new Vector3(400, 0, 400));
        Assert.False(person.m_IsVisible);
        Assert.True(seen > 0.5f, $"the citizen walked {seen} in a second");
        Assert.Equal(seen, unseen, 0.001f);
    }

    [Fact]
    public void A_car_that_is_held_keeps_its_place_until_it_may_move_again()
    {
        var car = _city.Cars.FindPFVehicleIns("PF_01")!;
        _city.Game.Frames(60);
        car.StopMove();
        var at = car.Node.Position;
        _city.Game.Frames(60);
        Assert.Equal(at, car.Node.Position);
        car.StartMove();
        _city.Game.Frames(60);
        Assert.NotEqual(at, car.Node.Position);
    }

    // Traffic stopped for people only: a bus drove its nose into a patrol car standing at a call, and a line from a
    // bus's middle ended inside its own body. A car now stops a small gap behind a standing patrol car in its lane
    // and passes one in the next lane.
    [Theory]
    [InlineData("Vehicle_Bus", 0f, true)]
    [InlineData("Vehicle_Sedan_Red", 0f, true)]
    [InlineData("Vehicle_Bus", 0.3f, true)]
    [InlineData("Vehicle_Bus", 1.6f, false)]
    public void A_car_stops_a_small_gap_behind_a_patrol_car_standing_in_its_lane(string model, float side, bool stops)
    {
        var patrol = _city.Cars.FindPFVehicleIns("PF_01")!;
        patrol.machine!.ChangeState<PFVehicleFSMState_Idle>();
        _city.Game.Frames(1);
        patrol.m_IsHaveDestination = false; // standing, as at a call
        patrol.Node.SetRightAxis(Vector3.UnitX);
        var at = patrol.Node.Position;

        var car = TrafficCar(model, at + new Vector3(-8, 0, side));
        var arrived = 0;
        car.SetMoveSpeed(3);
        car.SetDestination(at + new Vector3(8, 0, side), () => arrived++);
        _city.Game.Frames(60 * 8);

        var nose = car.Node.Position.X + car.Body.Center.X + car.Body.Size.X / 2;
        var rear = at.X + patrol.Body.Center.X - patrol.Body.Size.X / 2;
        if (stops)
        {
            Assert.Equal(0, arrived);
            Assert.InRange(rear - nose, 0f, Traffic.StopGap + 0.1f);
            patrol.SetMoveSpeed(4);
            patrol.SetDestination(at + new Vector3(30, 0, 0), null); // it drives off, and the way is free
            _city.Game.Frames(60 * 8);
        }
        Assert.Equal(1, arrived);
    }

    // The line a car looks along for people ran one unit from its middle, which ends inside a bus.
    [Fact]
    public void A_bus_stops_for_a_citizen_just_past_its_nose()
    {
        var bus = TrafficCar("Vehicle_Bus", new Vector3(200, 0, 200));
        var nose = bus.Node.Position.X + bus.Body.Center.X + bus.Body.Size.X / 2;
        Assert.True(nose - bus.Node.Position.X > 1.2f, "the bus is no longer than a car");
        var citizen = new Node("citizen") { Layer = Layers.NameToLayer("Character"), Position = new Vector3(nose + 0.1f, 0.4f, 200) };
        citizen.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.8f, 0.2f) });
        _city.Game.World.Add(citizen);
        var at = bus.Node.Position;
        bus.SetMoveSpeed(3);
        bus.SetDestination(at + new Vector3(20, 0, 0), null);
        _city.Game.Frames(30);
        Assert.Equal(at, bus.Node.Position);
    }

    // A patrol car on its round waited for a citizen standing in its way for as long as they stood: a minute at a
    // call. It waits its patience out, as a car in a knot does, and then drives on.
    [Fact]
    public void A_patrol_car_held_by_someone_standing_in_the_street_drives_on_after_its_patience()
    {
        var patrol = _city.Cars.FindPFVehicleIns("PF_01")!;
        patrol.machine!.ChangeState<PFVehicleFSMState_Idle>();
        _city.Game.Frames(1);
        var at = new Vector3(200, 0, 300);
        patrol.Node.Position = at;
        patrol.Node.SetRightAxis(Vector3.UnitX);
        var nose = at.X + patrol.Body.Center.X + patrol.Body.Size.X / 2;
        var citizen = new Node("citizen") { Layer = Layers.NameToLayer("Character"), Position = new Vector3(nose + 0.1f, 0.4f, at.Z) };
        citizen.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.8f, 0.2f) });
        _city.Game.World.Add(citizen);
        patrol.SetMoveSpeed(2);
        patrol.SetDestination(at + new Vector3(20, 0, 0), null);

        _city.Game.Frames(60 * 3);
        Assert.Equal(at, patrol.Node.Position);
        _city.Game.Frames(60 * 3);
        Assert.True(patrol.Node.Position.X > at.X + 0.5f, $"the patrol car stood at {patrol.Node.Position.X - at.X} after six seconds");
    }

    // Traffic yielded only to patrol cars standing still: a car caught up with a slower one and drove through it, two
    // let onto one street together drove as one, and cars met at crossings inside each other. A car now follows the
    // one ahead in its lane a small gap behind, and of two crossing each other's way one waits for the other.
    [Theory]
    [InlineData("Vehicle_Sedan_Red", "Vehicle_Bus", 2f)]
    [InlineData("Vehicle_Bus", "Vehicle_Sedan_Red", 2f)]
    [InlineData("Vehicle_Sedan_Red", "Vehicle_Sedan_Red", 0f)]
    public void A_car_follows_a_slower_one_in_its_lane_and_never_drives_into_it(string behind, string ahead, float headStart)
    {
        var at = new Vector3(300, 0, 300);
        var (slow, fast) = (TrafficCar(ahead, at + new Vector3(headStart, 0, 0)), TrafficCar(behind, at));
        slow.SetMoveSpeed(1);
        slow.SetDestination(at + new Vector3(24, 0, 0), null);
        fast.SetMoveSpeed(4);
        fast.SetDestination(at + new Vector3(24, 0, 0), null);
        var closest = float.MaxValue;
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            _city.Game.Frames(1);
            // Two let on together have parted within three seconds, whichever of them ends in front.
            if (frame > 180) closest = MathF.Min(closest, MathF.Max(Between(fast, slow), Between(slow, fast)));
        }
        Assert.InRange(closest, 0f, Traffic.StopGap + 0.1f);

        static float Between(CarAgent behind, CarAgent ahead) =>
            ahead.Node.Position.X + ahead.Body.Center.X - ahead.Body.Size.X / 2 - (behind.Node.Position.X + behind.Body.Center.X + behind.Body.Size.X / 2);
    }

    [Fact]
    public void Of_two_cars_crossing_each_others_way_one_waits_and_both_get_through()
    {
        var at = new Vector3(300, 0, 400);
        var (east, south) = (TrafficCar("Vehicle_Sedan_Red", at + new Vector3(-4, 0, 0)), TrafficCar("Vehicle_Bus", at + new Vector3(0, 0, -4)));
        south.Node.SetRightAxis(Vector3.UnitZ);
        var arrived = 0;
        foreach (var (car, to) in new[] { (east, at + new Vector3(8, 0, 0)), (south, at + new Vector3(0, 0, 8)) })
        {
            car.SetMoveSpeed(3);
            car.SetDestination(to, () => arrived++);
        }
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            _city.Game.Frames(1);
            Assert.False(Ground(east).Overlaps(Ground(south)), $"the cars stand inside each other at frame {frame}");
        }
        Assert.Equal(2, arrived);

        // A car heading along +x or +z, as it stands on the ground.
        static RectF Ground(CarAgent car)
        {
            var (center, size) = car.Body;
            var alongX = MathF.Abs(car.Node.Right.X) > 0.5f;
            var middle = car.Node.Position + car.Node.Right * center.X;
            var (w, d) = alongX ? (size.X, size.Z) : (size.Z, size.X);
            return new RectF(middle.X - w / 2, middle.Z - d / 2, w, d);
        }
    }

    // The first form of keeping apart made patrol cars wait in the traffic too: a patrolling car, a van and a bus each
    // waited for the next at a crossing, and the lesson that asks for the patrol car and an inquiry's drive to its call
    // never came. A patrol car now waits for no car, and the others wait for it or pull aside. A long frame could carry
    // a car past the gap into a standing car, which it then drove through: only a deep overlap, or a standing patrol
    // car, is now driven out of.
    public static TheoryData<string, Traffic.LaneCar, Traffic.LaneCar, bool> YieldCases() => new()
    {
        { "a car behind a driving car of its lane", Lane(0, 0), Lane(1.3f, 0), true },
        { "a car behind a driving car of its lane, farther than the gap", Lane(0, 0), Lane(2f, 0), false },
        { "a car beside the car of the next lane", Lane(0, 0), Lane(1.3f, 1.2f), false },
        { "a car with a patrol car crossing just ahead", Lane(0, 0), Lane(1.1f, 0, across: true, patrol: true), true },
        { "a car with a patrol car coming straight at it", Lane(0, 0), Lane(1.3f, 0, back: true, patrol: true), true },
        { "a car with a patrol car standing just ahead", Lane(0, 0), Lane(1.3f, 0, driving: false, patrol: true), true },
        { "a car inside a standing car it is to drive out of", Lane(0, 0), Lane(0.2f, 0, driving: false), false },
        { "a car whose nose a standing patrol car reaches into", Lane(0, 0), Lane(1.1f, 0, driving: false, patrol: true), false },
        { "a car whose step overshot the gap into a standing car", Lane(0, 0), Lane(1.1f, 0, driving: false), true },
        { "a car the gap behind a standing car", Lane(0, 0), Lane(1.3f, 0, driving: false), true },
        { "a patrol car behind a standing car", Lane(0, 0, patrol: true), Lane(1.3f, 0, driving: false), false },
        { "a patrol car behind a driving car", Lane(0, 0, patrol: true), Lane(1.3f, 0), false },
        { "a patrol car behind a patrol car", Lane(0, 0, patrol: true), Lane(1.3f, 0, patrol: true), false },
    };

    [Theory]
    [MemberData(nameof(YieldCases))]
    public void A_car_waits_for_what_lies_in_its_way_and_a_patrol_car_for_none(string what, Traffic.LaneCar me, Traffic.LaneCar other, bool waits)
    {
        Assert.True(waits == Traffic.Yields(me, other, yieldsOnTie: false), what);
        Assert.True(waits == Traffic.Yields(me, other, yieldsOnTie: true), what);
    }

    [Fact]
    public void Of_two_cars_each_in_the_others_way_only_the_one_told_waits()
    {
        var (east, north) = (Lane(0, 0), new Traffic.LaneCar(new Vector2(0.8f, -0.85f), new Vector2(0, 1), 0.6f, 0.3f, true));
        Assert.Equal((false, true), (Traffic.Yields(east, north, yieldsOnTie: false), Traffic.Yields(east, north, yieldsOnTie: true)));
    }

    public static TheoryData<string, Traffic.LaneCar, int> AsideCases() => new()
    {
        { "a patrol car coming up behind in the lane", Lane(-2.5f, 0, patrol: true), 1 },
        { "a patrol car coming up behind a little to the left", Lane(-2.5f, 0.2f, patrol: true), -1 },
        { "a patrol car coming straight at the car", Lane(3f, 0, back: true, patrol: true), 1 },
        { "a patrol car alongside, passing", Lane(0.4f, 0, patrol: true), 1 },
        { "a patrol car far behind", Lane(-6f, 0, patrol: true), 0 },
        { "a patrol car that has passed", Lane(2f, 0, patrol: true), 0 },
        { "a patrol car crossing the street", Lane(1.5f, 0, across: true, patrol: true), 0 },
        { "a patrol car standing behind", Lane(-2f, 0, driving: false, patrol: true), 0 },
        { "a patrol car in the next lane", Lane(-2f, 1.2f, patrol: true), 0 },
        { "a car that is no patrol car", Lane(-2f, 0), 0 },
    };

    [Theory]
    [MemberData(nameof(AsideCases))]
    public void A_car_pulls_aside_for_a_patrol_car_along_its_street(string what, Traffic.LaneCar patrol, int way)
    {
        var me = Lane(0, 0);
        var aside = Traffic.Aside(me, patrol);
        Assert.True(way == MathF.Sign(aside), $"{what}: aside {aside}");
        if (way != 0) Assert.InRange(MathF.Abs(aside), me.HalfWidth, me.HalfWidth * 2);
    }

    // A car 1.2 long and 0.6 wide whose middle stands at (x, z), heading +x, or -x (back), or +z (across).
    static Traffic.LaneCar Lane(float x, float z, bool across = false, bool back = false, bool driving = true, bool patrol = false) =>
        new(new Vector2(x, z), across ? new Vector2(0, 1) : new Vector2(back ? -1 : 1, 0), 0.6f, 0.3f, driving, patrol);

    // A patrol car waits for nobody, so one stopping at its call or for a lesson may stop with a queued car's nose
    // inside it: that car waited as long as the patrol stood, drawn through it for a quarter of a minute.
    [Fact]
    public void A_car_a_patrol_car_stopped_on_drives_out_of_it_at_once()
    {
        var at = new Vector3(300, 0, 700);
        var car = TrafficCar("Vehicle_Sedan_Red", at);
        car.SetMoveSpeed(2);
        car.SetDestination(at + new Vector3(20, 0, 0), null);
        var patrol = _city.Cars.FindPFVehicleIns("PF_01")!;
        patrol.machine!.ChangeState<PFVehicleFSMState_Idle>();
        _city.Game.Frames(1);
        patrol.StopMove();
        patrol.Node.Position = at + new Vector3(car.Body.Size.X * 0.9f, 0, 0);
        patrol.Node.SetRightAxis(Vector3.UnitX);
        _city.Game.Frames(1);
        Assert.True(patrol.TouchesAnotherCar());
        _city.Game.Frames(60 * 3);
        Assert.False(patrol.TouchesAnotherCar(), $"the car still stands inside the patrol car, at {car.Node.Position}");
    }

    public static TheoryData<string, Traffic.LaneCar, Traffic.LaneCar, bool> OverlapCases() => new()
    {
        { "nose to tail", Lane(0, 0), Lane(1.1f, 0), true },
        { "a gap apart", Lane(0, 0), Lane(1.3f, 0), false },
        { "side by side in two lanes", Lane(0, 0), Lane(0, 0.7f), false },
        { "one across the other's nose", Lane(0, 0), Lane(0.8f, 0, across: true), true },
        { "one across, clear of the nose", Lane(0, 0), Lane(1.0f, 0, across: true), false },
    };

    [Theory]
    [MemberData(nameof(OverlapCases))]
    public void Two_bodies_overlap_only_where_they_meet(string what, Traffic.LaneCar a, Traffic.LaneCar b, bool overlap)
    {
        Assert.True(overlap == Traffic.Overlaps(a, b), what);
        Assert.True(overlap == Traffic.Overlaps(b, a), what);
    }

    // The deadlock a line of waiting cars can make: a patrol car behind a queue standing at a parked car drives on as
    // if the street were empty, and the queue pulls aside for it and back into its lane once it has passed.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_patrol_car_behind_a_standing_queue_drives_through_at_its_own_pace(bool onTask)
    {
        var at = new Vector3(300, 0, 500);
        var parked = TrafficCar("Vehicle_Bus", at + new Vector3(12, 0, 0));
        var queue = new[] { 9.5f, 8f, 6.5f }.Select(x => TrafficCar("Vehicle_Sedan_Red", at + new Vector3(x, 0, 0))).ToArray();
        foreach (var car in queue)
        {
            car.SetMoveSpeed(2);
            car.SetDestination(at + new Vector3(30, 0, 0), null);
        }
        _city.Game.Frames(60);
        var patrol = _city.Cars.FindPFVehicleIns("PF_01")!;
        patrol.machine!.ChangeState<PFVehicleFSMState_Idle>();
        _city.Game.Frames(1);
        if (onTask) patrol.ChangeToOnTaskStatus();
        patrol.Node.Position = at;
        patrol.Node.SetRightAxis(Vector3.UnitX);
        var speed = onTask ? 8f : 2f;
        var (arrivedAt, widest, frame) = (-1, 0f, 0);
        patrol.SetMoveSpeed(speed);
        patrol.SetDestination(at + new Vector3(20, 0, 0), () => arrivedAt = frame);
        for (; frame < 60 * 14; frame++)
        {
            _city.Game.Frames(1);
            widest = MathF.Max(widest, queue.Max(c => MathF.Abs(c.Aside)));
        }
        Assert.InRange(arrivedAt, 0, (int)(60 * (20 / speed + 0.5f)));
        Assert.True(widest > queue[0].Body.Size.Z / 2, $"the queue pulled aside only {widest}");
        Assert.All(queue, c => Assert.Equal(0f, c.Aside));
        Assert.All(queue, c => Assert.Equal(0f, c.m_Ins!.LocalPosition.Z));
    }

    // Four cars meeting at a crossing from its four sides each have the next in their way: none may wait for ever.
    [Fact]
    public void Four_cars_meeting_at_a_crossing_from_all_sides_all_get_through()
    {
        var at = new Vector3(300, 0, 600);
        var ways = new[] { Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ };
        var arrived = new bool[4];
        for (var i = 0; i < 4; i++)
        {
            var (way, across) = (ways[i], Vector3.Cross(Vector3.UnitY, ways[i]) * 0.35f);
            var car = TrafficCar(i % 2 == 0 ? "Vehicle_Sedan_Red" : "Vehicle_Bus", at - way * 3 + across);
            car.Node.SetRightAxis(way);
            var n = i;
            car.SetMoveSpeed(2);
            car.SetDestination(at + way * 6 + across, () => arrived[n] = true);
        }
        _city.Game.Frames(60 * 20);
        Assert.All(arrived, Assert.True);
    }

    // A civilian car on no behaviour row, facing +x, that stops for people and patrol cars.
    Vehicle_CA_Agent TrafficCar(string model, Vector3 at)
    {
        var car = AgentTemplates.Load<Vehicle_CA_Agent>(_city.Game.World, "Vehicle_CA_Agent").Instantiate(_city.Cars.Node).GetComponent<Vehicle_CA_Agent>()!;
        car.m_IsAvoid = car.m_IsCanMove = true;
        car.LoadIns(model);
        car.Node.Position = at;
        car.Node.SetRightAxis(Vector3.UnitX);
        return car;
    }
}
