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

    // What the pill of an officer at that slot draws, with the longest strength the counter writes.
    Bounds PillAt(int slot)
    {
        var node = _f.World.Add(View_Fight.AgentTemplate.Build());
        node.LocalPosition = View_Fight.SlotPosition(FightProcedureMgr.PoliceTeam, slot);
        var agent = node.GetComponent<Character_Fight_Agent>()!;
        agent.ShowFightValue("8.888K");
        _f.Frames(1);
        var boxes = agent.m_Tran_FightValue!.GetComponentsInChildren<Renderer>(includeInactive: false).Select(r => r.WorldBounds).ToList();
        Assert.NotEmpty(boxes);
        return new Bounds(boxes.Select(b => b.Min).Aggregate(Vector3.Min), boxes.Select(b => b.Max).Aggregate(Vector3.Max));
    }
}
