using Bluelight.Engine.UI;
using Bluelight.Game.Tests.UI.Framework;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.UI;

/// <summary>A patrol's card in the dispatch pop of a real call: its power stands a little apart from its shield, as
/// on every other card, where it had run into the shield ("🛡22").</summary>
public sealed class DispatchForceCardTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_power_stands_clear_of_its_shield()
    {
        var pop = _game.OpenDispatch(_game.CallTheft());
        var card = pop.GetFirstActiveSol()!.m_Group_CaseDispatchPF!.Node;
        var ability = card.GetComponentsInChildren<RectTransform>().Single(t => t.Node.Name == "Ability").Node;
        var shield = Box(ability.Find("Icon")!);
        var power = Box(ability.GetComponentInChildren<Label>()!.Node);
        Assert.True(power.X - shield.XMax >= shield.W * 0.15f, $"the power starts {power.X - shield.XMax} after a {shield.W} shield");
        Assert.True(power.XMax <= Box(ability).XMax, "the power runs past its card");
    }
}
