using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Fight;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Cases;

namespace Bluelight.Game.Tests.Fight;

/// <summary>The officers' strength pills in the line-up, side by side at their slots.</summary>
public sealed class FightValuePillTests : IDisposable
{
    readonly CaseFixture _f = new();

    public void Dispose() => _f.Dispose();

    // Each slot and the one beside it in its row: their pills stand at nearly one height, so only width parts them.
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(4, 5)]
    [InlineData(5, 6)]
    public void A_strength_pill_keeps_clear_of_the_next_officers(int left, int right)
    {
        var (a, b) = (PillAt(left), PillAt(right));
        var gap = b.Min.X - a.Max.X;
        var overlapY = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
        Assert.True(gap > 0.04f || overlapY < 0, $"slot {left}'s pill reaches {a.Max.X:0.00}, slot {right}'s begins at {b.Min.X:0.00}");
    }

    // The figures lie on the pill, right of the shield and short of the pill's rounded tip, however long the value.
    [Theory]
    [InlineData("820")]
    [InlineData("2.052K")]
    [InlineData("2,052K")]
    [InlineData("8.888K")]
    [InlineData("888.8aa")]
    public void A_strength_stays_on_its_pill(string value)
    {
        var agent = AgentAt(1, value);
        var pieces = agent.m_Tran_FightValue!;
        var pill = pieces.Find("Pill")!.GetComponent<Renderer>()!.WorldBounds;
        var shield = pieces.Find("Shield")!.GetComponent<Renderer>()!.WorldBounds;
        var label = agent.m_TMP_FightValue!;
        var half = label.Size.X * label.Node.LossyScale.X / 2;
        var (left, right) = (label.Node.Position.X - half, label.Node.Position.X + half);
        var tip = pill.Max.X - (pill.Max.Y - pill.Min.Y) / 4;
        Assert.True(right <= tip, $"'{value}' ends at {right:0.000}, past the pill's tip at {tip:0.000}");
        Assert.True(left >= shield.Max.X - 0.05f, $"'{value}' begins at {left:0.000}, under the shield ending at {shield.Max.X:0.000}");
    }

    // A full line-up of six reads as six people: no two officers' bodies share more than a sliver, and no two
    // strengths lie on each other, across the rows as within them.
    [Fact]
    public void Six_officers_in_the_line_up_stand_apart()
    {
        var agents = Enumerable.Range(1, 6).Select(slot => (slot, agent: AgentAt(slot, "2.05K"))).ToList();
        foreach (var (a, first) in agents)
            foreach (var (b, second) in agents.Where(x => x.slot > a))
            {
                var shared = Shared(Body(first), Body(second));
                Assert.True(shared < 0.1f * BodyArea, $"slots {a} and {b} share {shared / BodyArea:P0} of a body");
                Assert.True(Shared(Pill(first), Pill(second)) <= 0, $"the strengths of slots {a} and {b} lie on each other");
            }
    }

    const float BodyWidth = 0.68f, BodyHeight = 1.25f, BodyArea = BodyWidth * BodyHeight;

    static Bounds Body(Character_Fight_Agent agent)
    {
        var foot = agent.Node.Position;
        return new Bounds(foot - new Vector3(BodyWidth / 2, 0, 0), foot + new Vector3(BodyWidth / 2, BodyHeight, 0));
    }

    static Bounds Pill(Character_Fight_Agent agent)
    {
        var boxes = agent.m_Tran_FightValue!.GetComponentsInChildren<Renderer>(includeInactive: false).Select(r => r.WorldBounds).ToList();
        return new Bounds(boxes.Select(b => b.Min).Aggregate(Vector3.Min), boxes.Select(b => b.Max).Aggregate(Vector3.Max));
    }

    static float Shared(Bounds a, Bounds b) =>
        MathF.Max(0, MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X)) * MathF.Max(0, MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y));

    // A strength of up to five signs, as the first weeks' officers have, is read at a glance: its figures are drawn
    // at least as large as the game's smallest text, 18 canvas units, which is 0.18 of the fight's world.
    [Theory]
    [InlineData("820")]
    [InlineData("2.05K")]
    [InlineData("2,05K")]
    public void A_short_strength_keeps_a_readable_size(string value)
    {
        var label = AgentAt(2, value).m_TMP_FightValue!;
        var drawn = label.FontSize * label.Node.LossyScale.Y;
        Assert.True(drawn >= 0.18f, $"'{value}' is drawn {drawn:0.000} high");
    }

    // What the pill of an officer at that slot draws, with the longest strength the counter writes.
    Bounds PillAt(int slot)
    {
        var agent = AgentAt(slot, "8.888K");
        var boxes = agent.m_Tran_FightValue!.GetComponentsInChildren<Renderer>(includeInactive: false).Select(r => r.WorldBounds).ToList();
        Assert.NotEmpty(boxes);
        return new Bounds(boxes.Select(b => b.Min).Aggregate(Vector3.Min), boxes.Select(b => b.Max).Aggregate(Vector3.Max));
    }

    Character_Fight_Agent AgentAt(int slot, string value)
    {
        var node = _f.World.Add(View_Fight.AgentTemplate.Build());
        node.LocalPosition = View_Fight.SlotPosition(FightProcedureMgr.PoliceTeam, slot);
        var agent = node.GetComponent<Character_Fight_Agent>()!;
        agent.ShowFightValue(value);
        _f.Frames(1);
        return agent;
    }
}
