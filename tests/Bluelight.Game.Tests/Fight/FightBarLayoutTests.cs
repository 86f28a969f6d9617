/*
 * Builds fighters at their slot positions, gives them an HP bar and one to four buff signs, and
 * checks where the drawn boxes land. FighterAt creates a fighter and runs one frame, BarAndSigns
 * then reads the world boxes of its bar and active signs, and Overlap compares two boxes in X and
 * Y. The constructor has to cache the sign templates before a test shows a buff by its name.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Cases;

namespace Bluelight.Game.Tests.Fight;

/// <summary>The HP bars and buff signs over the fighters, every team's six slots filled.</summary>
public sealed class FightBarLayoutTests : IDisposable
{
    static readonly string[] Buffs = ["fx_buff_rally", "fx_buff_vest", "fx_buff_heal", "fx_debuff_dizzy"];
    readonly CaseFixture _f = new();

    public FightBarLayoutTests()
    {
        foreach (var template in FightSceneArt.Templates.Where(t => Buffs.Contains(t.Name)))
            ABLoadHelper.CacheGo(template.Name, template);
    }

    public void Dispose() => _f.Dispose();

    // One sign each (the story's gang after the boss's roar), up to more signs than fit at full size.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(1, 4)]
    [InlineData(0, 1)]
    [InlineData(0, 3)]
    public void No_fighters_bar_or_sign_lies_over_another_fighters(int team, int signs)
    {
        // ToList matters: boxes is walked again inside the loops, and a lazy query would build
        // more fighters on each pass.
        var boxes = Enumerable.Range(1, 6).Select(slot => (slot, parts: BarAndSigns(FighterAt(team, slot, signs)))).ToList();
        foreach (var (a, aParts) in boxes)
            foreach (var (b, bParts) in boxes.Where(x => x.slot > a))
                foreach (var (aName, aBox) in aParts)
                    foreach (var (bName, bBox) in bParts)
                        Assert.False(Overlap(aBox, bBox), $"team {team}: slot {a}'s {aName} lies over slot {b}'s {bName}");
    }

    [Fact]
    public void Several_signs_stand_side_by_side_within_the_bar()
    {
        var parts = BarAndSigns(FighterAt(1, 1, 3));
        var bar = parts.Single(p => p.name == "bar").box;
        var signs = parts.Where(p => p.name != "bar").Select(p => p.box).OrderBy(b => b.Min.X).ToList();
        Assert.Equal(3, signs.Count);
        for (var i = 1; i < signs.Count; i++) Assert.False(Overlap(signs[i - 1], signs[i]), $"signs {i} and {i + 1} overlap");
        Assert.All(signs, s => Assert.True(s.Min.X >= bar.Min.X - 0.01f && s.Max.X <= bar.Max.X + 0.01f, "a sign reaches past the bar's ends"));
        Assert.All(signs, s => Assert.True(s.Min.Y >= bar.Max.Y, "a sign lies on the bar"));
    }

    [Fact]
    public void A_sign_gone_gives_its_place_to_the_next()
    {
        var agent = FighterAt(1, 1, 2);
        var second = SignOf(agent, Buffs[1]);
        var before = second.Position.X;
        agent.HideBuffFX(Buffs[0]);
        // One frame runs between the hiding and the reading, to let the sign that is left move to
        // its new place.
        _f.Frames(1);
        Assert.True(MathF.Abs(second.Position.X - agent.m_Tran_HP!.Position.X) < 0.01f,
            $"the one sign left stands at {second.Position.X:0.00}, not over the bar's middle {agent.m_Tran_HP.Position.X:0.00} (was {before:0.00})");
    }

    static Node SignOf(Character_Fight_Agent agent, string buff) => agent.m_BuffFXD[buff].GetComponent<FightFxPlay>()!.m_Icon!;

    // Boxes are compared in the fight plane: depth only sorts the drawing.
    static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    // A sign swells a little as it bobs: its box is taken at its largest.
    static List<(string name, Bounds box)> BarAndSigns(Character_Fight_Agent agent)
    {
        // The boxes of the bar's renderers are merged into one. Aggregate has no seed and throws
        // when nothing of the bar is active, so the bar has to be shown first.
        var bar = agent.m_Tran_HP!.GetComponentsInChildren<Renderer>(includeInactive: false).Select(r => r.WorldBounds)
            .Aggregate((a, b) => new Bounds(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)));
        var parts = new List<(string, Bounds)> { ("bar", bar) };
        foreach (var (buff, fx) in agent.m_BuffFXD.Where(kv => kv.Value.ActiveSelf))
        {
            var box = fx.GetComponent<FightFxPlay>()!.m_Icon!.GetComponent<Renderer>()!.WorldBounds;
            // SignBob is a share of the sign's size, and half of it goes to either side: with a
            // bob of 0.1, a box 1 wide grows by 0.05 at both ends, to 1.1.
            var grow = (box.Max - box.Min) * FightFxPlay.SignBob / 2;
            parts.Add((buff, new Bounds(box.Min - grow, box.Max + grow)));
        }
        return parts;
    }

    Character_Fight_Agent FighterAt(int team, int slot, int signs)
    {
        var node = _f.World.Add(View_Fight.AgentTemplate.Build());
        node.LocalPosition = View_Fight.SlotPosition(team, slot);
        var agent = node.GetComponent<Character_Fight_Agent>()!;
        // OnCreate is not called here, so the team number is set by hand, ahead of the calls that
        // show the bar and the signs.
        agent.m_TeamNum = team;
        agent.ShowHP();
        foreach (var buff in Buffs.Take(signs)) agent.ShowBuffFX(buff, null);
        _f.Frames(1);
        return agent;
    }
}
