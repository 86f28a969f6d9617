using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.Cases;

/// <summary>The dispatch pop for a call that no built patrol can take: it leads to building one, and offers no Dispatch.</summary>
public sealed class NoForceDispatchTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Without_a_patrol_of_the_kind_only_Build_one_is_offered()
    {
        var ins = _game.CallTheft();
        var kind = ins.GetCaseTypeCfg()!.GetReqPFTypeCfg()!.ID;
        Assert.Empty(GameDataMgr._PFUserData!.FindBuildPFData(kind));

        var pop = Pop_CaseDispatchPF.Open(ins)!;
        _game.Frames(30);

        Assert.True(pop.Node.Find("Frame/Body/NoForcePart")!.ActiveInHierarchy, "the way to build a patrol is not shown");
        Assert.False(pop.m_UIBtn_Yes!.Node.ActiveInHierarchy, "Dispatch is offered with no patrol to send");
        Assert.Empty(_game.Game.Errors);
    }
}
