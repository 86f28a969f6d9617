using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.Cases;

/// <summary>The inquiry bubble's time and the first lesson's countdown tip stand side by side; both count the case's
/// seconds left alike, so the bubble must turn the frame the second does. On a one-second beat of its own, begun
/// half a second into a second, it read a second behind for half of every second.</summary>
public sealed class CaseClockTests : IDisposable
{
    readonly CaseFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_bubble_time_reads_the_seconds_left_in_every_frame()
    {
        CaseFixture.Forces.BuildPF("PF_A");
        var entry = CaseIns.CreateCaseData(GameDataMgr.CaseCfgs!.GetConfig("Case_1")!, 1, 10, 60, "CP0");
        entry.PFID = "PF_A";
        entry.CaseStatus = ECaseStatus.Inquiry;
        entry.StatusDur = 20;
        entry.StatusStartTS = _f.P.Now;
        CaseFixture.Record.AddDealCaseData(entry);
        _f.EnterPlay();
        var ins = _f.Observer.FindCaseIns(entry.InsID)!;
        _f.Seconds(0.5);

        var node = Bub_CaseDeal.Make();
        _f.World.Add(node);
        node.GetComponent<Bub_CaseDeal>()!.Show(ins);
        var time = node.Find("Panel")!.Children.Single(c => c.Name == "Txt").GetComponent<Label>()!;

        var apart = new List<string>();
        for (var frame = 0; frame < 60 * 4; frame++)
        {
            _f.Frames(1);
            var left = TimeHelper.FormatTime1(ins.GetCurStatusSecondsLeft());
            if (time.Text != left) apart.Add($"frame {frame}: bubble {time.Text}, left {left}");
        }
        Assert.Equal(ECaseStatus.Inquiry, ins.GetCurStatus());
        Assert.True(apart.Count == 0, $"{apart.Count} frames apart, the first: {apart.FirstOrDefault()}");
    }
}
