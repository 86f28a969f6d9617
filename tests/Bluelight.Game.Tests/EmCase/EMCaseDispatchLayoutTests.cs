using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.EmCase;
using Bluelight.Game.Tests.UI;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.EmCase;

/// <summary>The dispatch pops: the countdown ring, the arrows and the patrol cards' words each keep to their own place.</summary>
public sealed class EMCaseDispatchLayoutTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_countdown_ring_lies_inside_the_case_type_tile()
    {
        var node = Pop_EMCaseDispatchPF.Template.Instantiate(_ui.Canvas.Node);
        _ui.Frames(2);
        var pop = node.GetComponent<Pop_EMCaseDispatchPF>()!;

        var tile = Corners(pop.m_PPImg_IconBg!.Node);
        var ring = Corners(pop.m_PPImg_Pgs!.Node);
        Assert.True(ring.Min.X >= tile.Min.X && ring.Min.Y >= tile.Min.Y && ring.Max.X <= tile.Max.X && ring.Max.Y <= tile.Max.Y,
            $"the ring spans {ring.Min}..{ring.Max}, past the tile at {tile.Min}..{tile.Max}");
    }

    [Fact]
    public void The_left_arrow_and_the_difficulty_shield_stand_clear_of_the_case_type_tile()
    {
        var node = Pop_EMCaseDispatchPF.Template.Instantiate(_ui.Canvas.Node);
        _ui.Frames(2);
        var pop = node.GetComponent<Pop_EMCaseDispatchPF>()!;

        var tile = Corners(pop.m_PPImg_IconBg!.Node);
        var arrow = Corners(pop.m_UIBtn_Left!.Node);
        var shield = Corners(pop.m_RTran_DiffCont!.Parent!.Find("Shield")!);
        Assert.True(arrow.Max.X < tile.Min.X, $"the arrow ends at x {arrow.Max.X}, on the tile that starts at {tile.Min.X}");
        Assert.True(shield.Min.X > tile.Max.X, $"the shield starts at x {shield.Min.X}, on the tile that ends at {tile.Max.X}");
    }

    // The warning under a chance below certain stays inside the card, above the card's ink frame, in every mode.
    public static TheoryData<string> Cards => ["city", "inquiry"];

    [Theory]
    [MemberData(nameof(Cards))]
    public void The_chance_warning_lies_inside_its_patrol_card(string mode)
    {
        const float w = CaseDispatchSizes.CellW, h = CaseDispatchSizes.CellH, frame = 4;
        var cell = mode == "city" ? Sol_CaseDispatchPF.Make(w, h) : Sol_EMCaseDispatchPF.Make(w, h);
        _ui.Show(cell);
        var card = cell.Find(mode == "city" ? "Group_CaseDispatchPF/Lift/Btn_Select" : "Group_EMCaseDispatchPF/Lift/Btn_Select")!;
        var warning = card.Find("Txt_Group_CaseDispatchPF_1003")!;
        warning.SetActive(true);
        _ui.Frames(1);

        var (inner, words) = (Corners(card), Corners(warning));
        var edge = frame * (inner.Max.Y - inner.Min.Y) / h;
        Assert.True(words.Min.Y >= inner.Min.Y + edge && words.Max.Y <= inner.Max.Y - edge,
            $"the warning spans y {words.Min.Y}..{words.Max.Y}, over the frame of the card at {inner.Min.Y}..{inner.Max.Y}");
    }

    // A busy patrol's pill ("On the way", or its case's time) hides nothing of the card's picture and keeps inside
    // the room above the card that the row leaves for a chosen one to rise into.
    [Theory]
    [MemberData(nameof(Cards))]
    public void The_busy_pill_lies_clear_of_the_picture_in_the_room_above_the_card(string mode)
    {
        const float w = CaseDispatchSizes.CellW, h = CaseDispatchSizes.CellH;
        var cell = mode == "city" ? Sol_CaseDispatchPF.Make(w, h) : Sol_EMCaseDispatchPF.Make(w, h);
        _ui.Show(cell);
        var card = cell.Find(mode == "city" ? "Group_CaseDispatchPF/Lift/Btn_Select" : "Group_EMCaseDispatchPF/Lift/Btn_Select")!;
        var pillNode = cell.Find("InCase")!;
        pillNode.SetActive(true);
        _ui.Frames(1);

        var (pill, picture, inner) = (Corners(pillNode), Corners(card.Find("Portrait")!), Corners(card));
        var room = Group_CaseDispatchPF.LiftHeight * (inner.Max.Y - inner.Min.Y) / h;
        Assert.True(pill.Min.Y >= picture.Max.Y, $"the pill spans y {pill.Min.Y}..{pill.Max.Y}, over the picture's top at {picture.Max.Y}");
        Assert.True(pill.Max.Y <= inner.Max.Y + room, $"the pill's top {pill.Max.Y} leaves the room above the card, which ends at {inner.Max.Y + room}");
    }

    // The city's mark of doubled rewards sits in the case card's corner, clear of the arrow to the next call.
    [Fact]
    public void The_double_mark_stands_clear_of_the_right_arrow()
    {
        var node = Pop_CaseDispatchPF.Template.Instantiate(_ui.Canvas.Node);
        var card = node.Find("CasePanel")!;
        var mark = card.Find("Case/Double")!;
        mark.SetActive(true);
        _ui.Frames(2);

        var (pill, arrow) = (Corners(mark), Corners(card.Find("Btn_Right")!));
        Assert.True(pill.Max.X <= arrow.Min.X || pill.Max.Y <= arrow.Min.Y || pill.Min.Y >= arrow.Max.Y,
            $"the mark spans {pill.Min}..{pill.Max}, under the arrow at {arrow.Min}..{arrow.Max}");
    }

    // The force type's badge in the card's corner lies beside the portrait, not over its frame.
    [Theory]
    [MemberData(nameof(Cards))]
    public void The_type_badge_stands_clear_of_the_picture(string mode)
    {
        const float w = CaseDispatchSizes.CellW, h = CaseDispatchSizes.CellH;
        var cell = mode == "city" ? Sol_CaseDispatchPF.Make(w, h) : Sol_EMCaseDispatchPF.Make(w, h);
        _ui.Show(cell);
        var card = cell.Find(mode == "city" ? "Group_CaseDispatchPF/Lift/Btn_Select" : "Group_EMCaseDispatchPF/Lift/Btn_Select")!;

        var (badge, picture, inner) = (Corners(card.Find("TypeIcon")!), Corners(card.Find("Portrait")!), Corners(card));
        var unit = (inner.Max.Y - inner.Min.Y) / h;
        var overX = (Math.Min(badge.Max.X, picture.Max.X) - Math.Max(badge.Min.X, picture.Min.X)) / unit;
        var overY = (Math.Min(badge.Max.Y, picture.Max.Y) - Math.Max(badge.Min.Y, picture.Min.Y)) / unit;
        Assert.False(overX > 0.5f && overY > 0.5f, $"the badge lies {overX:0} x {overY:0} units over the picture");
        Assert.True(badge.Min.X >= inner.Min.X && badge.Max.Y <= inner.Max.Y, "the badge leaves the card");
    }

    // The dots of the waiting calls stand in their strip inside the case panel, however many calls wait: under the
    // case's rows, clear of both arrows and of the city's mark of doubled rewards, and above the panel's foot, below
    // which the lit call's pin stands.
    public static TheoryData<string, int> DotRows => new() { { "city", 1 }, { "city", 6 }, { "city", 16 }, { "inquiry", 3 }, { "inquiry", 12 } };

    [Theory]
    [MemberData(nameof(DotRows))]
    public void The_dots_stand_inside_the_case_panel_clear_of_its_arrows_and_rows(string mode, int waiting)
    {
        var city = mode == "city";
        var node = (city ? Pop_CaseDispatchPF.Template : Pop_EMCaseDispatchPF.Template).Instantiate(_ui.Canvas.Node);
        var card = node.Find(city ? "CasePanel" : "CaseInfo")!;
        var row = card.Find("Case/Dots")!;
        var dots = Enumerable.Range(0, waiting)
            .Select(_ => CaseDispatchParts.AddTo<Component>(row, city ? Sol_CaseDot.Make() : Sol_EMCaseDot.Make())).ToList();
        CaseDispatchParts.LayoutDots(dots, city ? 30 : 40);
        if (city) card.Find("Case/Double")!.SetActive(true);
        _ui.Frames(2);

        var panel = Corners(card.Find("Case")!);
        var apart = new List<(string name, (Vector2 Min, Vector2 Max) box)>
        {
            ("left arrow", Corners(card.Find("Btn_Left")!)),
            ("right arrow", Corners(card.Find("Btn_Right")!)),
            ("reward", Corners(card.Find(city ? "Case/Reward" : "Case/Rwd")!)),
        };
        if (city) apart.Add(("double mark", Corners(card.Find("Case/Double")!)));
        foreach (var dot in dots.Select(d => Corners(d.Node)))
        {
            Assert.True(dot.Min.X >= panel.Min.X && dot.Max.X <= panel.Max.X && dot.Min.Y >= panel.Min.Y && dot.Max.Y <= panel.Max.Y,
                $"a dot at {dot.Min}..{dot.Max} leaves the panel at {panel.Min}..{panel.Max}");
            foreach (var (name, box) in apart)
                Assert.False(dot.Min.X < box.Max.X && box.Min.X < dot.Max.X && dot.Min.Y < box.Max.Y && box.Min.Y < dot.Max.Y,
                    $"a dot at {dot.Min}..{dot.Max} lies on the {name} at {box.Min}..{box.Max}");
        }
    }
}
