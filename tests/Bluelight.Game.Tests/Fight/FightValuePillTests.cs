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
