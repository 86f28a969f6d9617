using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.EmCase;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.UI;

/// <summary>The pins of a city's case layer, in the main city and the inquiry's: calls that stand close keep their
/// pins apart, and a pin stepping off the calls button stays by its place.</summary>
public sealed class CaseBubbleLayerTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    // Calls a few units apart, side by side, one over the other, and three in a heap.
    public static TheoryData<string, float[]> Heaps => new()
    {
        { "city", [0, 0, 30, 10] },
        { "city", [0, 0, 6, 50] },
        { "city", [0, 0, 20, 0, 10, 20] },
        { "inquiry", [0, 0, 30, 10] },
        { "inquiry", [0, 0, 10, 40, -20, 20] },
    };

    [Theory]
    [MemberData(nameof(Heaps))]
    public void Pins_of_calls_that_stand_close_keep_apart_and_near_their_places(string city, float[] points)
    {
        var layer = Layer(city);
        var pins = new List<(Node node, Vector2 place)>();
        for (var i = 0; i < points.Length; i += 2)
        {
            var pin = city == "city" ? Bub_CaseCaller.Make() : Bub_EMCaseCaller.Make();
            pin.LocalPosition = new Vector3(points[i], points[i + 1] - 200, 0);
            layer.AddChild(pin);
            pins.Add((pin, new Vector2(pin.LocalPosition.X, pin.LocalPosition.Y)));
        }

        _ui.Frames(2);

        for (var i = 0; i < pins.Count; i++)
        {
            for (var j = i + 1; j < pins.Count; j++)
                Assert.False(Box(pins[i].node).Overlaps(Box(pins[j].node)), $"pins {i} and {j} lie on each other: {Box(pins[i].node)} and {Box(pins[j].node)}");
            var moved = Vector2.Distance(pins[i].place, new Vector2(pins[i].node.LocalPosition.X, pins[i].node.LocalPosition.Y));
            Assert.True(moved < 150, $"pin {i} went {moved:0} units from its place");
        }
    }

    // Calls whose pins the screen's edge or the right column of buttons stops at the same line: parted sideways, they
    // would be pushed back onto each other, so they part up and down instead.
    public static TheoryData<string, float[]> AtTheEdges => new()
    {
        { "under the right column", [250, 0, 262, 10] },
        { "three under the right column", [240, -10, 250, 0, 262, 10] },
        { "past the right edge", [360, 0, 400, 0] },
        { "past the left edge", [-360, 0, -400, 12] },
    };

    [Theory]
    [MemberData(nameof(AtTheEdges))]
    public void Pins_stopped_at_the_same_edge_keep_apart_on_the_screen_and_off_the_column(string where, float[] points)
    {
        var layer = Layer("city");
        var column = K.Box("Right", 120, 500).Anchored(Anchor.Right).At(-70, 0);
        layer.Parent!.Parent!.Find("Group_CityResident")!.AddChild(column);
        var pins = new List<Node>();
        for (var i = 0; i < points.Length; i += 2)
        {
            var pin = Bub_CaseCaller.Make().At(points[i], points[i + 1]);
            layer.AddChild(pin);
            pins.Add(pin);
        }

        _ui.Frames(2);

        var (screen, c) = (Box(layer), Box(column));
        for (var i = 0; i < pins.Count; i++)
        {
            var m = Box(pins[i]);
            Assert.True(m.X >= screen.X && m.XMax <= screen.XMax, $"pin {i} {where} leaves the screen: {m}");
            Assert.False(m.Overlaps(c), $"pin {i} {where} lies on the column: {m} over {c}");
            for (var j = i + 1; j < pins.Count; j++)
                Assert.False(m.Overlaps(Box(pins[j])), $"pins {i} and {j} {where} lie on each other: {m} and {Box(pins[j])}");
        }
    }

    // The pin of the place a patrol drives to, whose place lies under the top of the calls button: it steps up over
    // the button, not a button's width and more to the side.
    [Theory]
    [InlineData("city")]
    [InlineData("inquiry")]
    public void A_drive_to_pin_over_the_calls_buttons_top_stays_above_its_place(string city)
    {
        var layer = Layer(city);
        var frame = layer.GetComponent<RectTransform>()!;
        var calls = Box(layer.Parent!.Find("WaitAlert")!);
        var (low, high) = (frame.WorldToLocal(new Vector3(calls.Min, 0)), frame.WorldToLocal(new Vector3(calls.Max, 0)));
        var pin = city == "city" ? Bub_PFToTip.Make() : Bub_EMCasePFToTip.Make();
        layer.AddChild(pin);
        // The pin's foot 30 units under the button's top.
        var place = new Vector2((low.X + high.X) / 2, high.Y - 30 + pin.GetComponent<RectTransform>()!.Size.Y / 2);
        pin.LocalPosition = new Vector3(place, 0);

        _ui.Frames(1);

        var m = Box(pin);
        Assert.False(m.Overlaps(calls), $"the pin {m} lies on the calls button {calls}");
        Assert.True(MathF.Abs(pin.LocalPosition.X - place.X) < 1, $"the pin went {pin.LocalPosition.X - place.X:0} units sideways of its place");
        Assert.True(m.Y >= calls.YMax, $"the pin {m} is not above the calls button {calls}");
    }

    // A car driving past a call: its badge, which rides with the car, would lie on the call's pin and take its tap.
    // The pin stays on its place and the badge steps up clear of it; under the top bar, where the bar leaves no room
    // above the pin, it steps down under it.
    [Theory]
    [InlineData("city", 0, 0, -200)]
    [InlineData("city", 20, 30, -200)]
    [InlineData("inquiry", -10, 15, -200)]
    [InlineData("city", 5, 5, 300)]
    [InlineData("inquiry", 5, 5, 300)]
    [InlineData("inquiry", -10, 15, 335)]
    public void A_cars_badge_over_a_pin_steps_off_it_and_the_pin_keeps_its_place(string city, float dx, float dy, float pinY)
    {
        var layer = Layer(city);
        var pin = (city == "city" ? Bub_CaseCaller.Make() : Bub_EMCaseCaller.Make()).At(0, pinY);
        var badge = (city == "city" ? Bub_PFVehicle.Make() : Bub_EMCasePFVehicle.Make()).At(dx, pinY + dy);
        layer.With(pin, badge);

        _ui.Frames(2);

        Assert.False(Box(badge).Overlaps(Box(pin)), $"the badge {Box(badge)} lies on the pin {Box(pin)}");
        Assert.Equal(new Vector3(0, pinY, 0), pin.LocalPosition);
        Assert.True(MathF.Abs(badge.LocalPosition.X - dx) < 1, $"the badge went {badge.LocalPosition.X - dx:0} units sideways of its car");
    }


    // A case at work and a call beside it, under the top board or over the bottom bar: parted up and down, the one
    // against the control was put straight back onto the other, so the working bubble stood over the call's pin. The
    // layout has one frame to get it right, as every frame starts again from the places.
    [Theory]
    [InlineData("inquiry", 0, 0, 360)]
    [InlineData("inquiry", 100, 0, 330)]
    [InlineData("inquiry", 0, 30, 300)]
    [InlineData("inquiry", 0, 0, -380)]
    [InlineData("inquiry", 30, 20, -200)]
    [InlineData("city", 0, 0, 360)]
    [InlineData("city", 40, -20, -380)]
    public void A_working_bubble_and_a_calls_pin_by_a_bar_keep_apart(string city, float dx, float dy, float y)
    {
        var layer = Layer(city);
        var deal = (city == "city" ? Bub_CaseDeal.Make() : Bub_EMCaseDeal.Make()).At(0, y);
        var pin = (city == "city" ? Bub_CaseCaller.Make() : Bub_EMCaseCaller.Make()).At(dx, y + dy);
        layer.With(deal, pin);

        _ui.Frames(1);

        Assert.False(Box(deal).Overlaps(Box(pin)), $"the working bubble {Box(deal)} lies on the call's pin {Box(pin)}");
        foreach (var bubble in (ReadOnlySpan<Node>)[deal, pin])
            Assert.True(Box(layer).Contains(Box(bubble).Min) && Box(layer).Contains(Box(bubble).Max), $"{bubble.Name} was pushed off the screen");
    }

    // Calls in a stack under the inquiry's top board or over its bottom bar: parted up and down, the end one goes into
    // the control, which puts it back onto the next; the stack parts again, away from the control, within the frame.
    [Theory]
    [InlineData(new float[] { 0, 330, 10, 300, 0, 250 })]
    [InlineData(new float[] { 150, 340, 170, 320, 160, 260, 150, 200 })]
    [InlineData(new float[] { 0, -380, 10, -340, 0, -300 })]
    public void A_stack_of_pins_by_a_bar_keeps_apart_in_one_frame(float[] points)
    {
        var layer = Layer("inquiry");
        var pins = new List<Node>();
        for (var i = 0; i < points.Length; i += 2)
        {
            var pin = Bub_EMCaseCaller.Make().At(points[i], points[i + 1]);
            layer.AddChild(pin);
            pins.Add(pin);
        }

        _ui.Frames(1);

        for (var i = 0; i < pins.Count; i++)
            for (var j = i + 1; j < pins.Count; j++)
                Assert.False(Box(pins[i]).Overlaps(Box(pins[j])), $"pins {i} and {j} lie on each other: {Box(pins[i])} and {Box(pins[j])}");
    }

    Node Layer(string city)
    {
        if (city == "city")
        {
            var group = Group_Case.Make();
            _ui.Show(K.Box("Window_City", 0, 0).Fill().With(K.Box("Group_CityResident", 0, 0).Fill(), group));
            return group.Find("Bubbles")!;
        }
        var window = Window_EMCase.Template.Build();
        foreach (var g in window.Children) g.SetActive(true);
        _ui.Show(window);
        return window.Find("Group_EMCase_WaitAlert/Bubbles")!;
    }
}
