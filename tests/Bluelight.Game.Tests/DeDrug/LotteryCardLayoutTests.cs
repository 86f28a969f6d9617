using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.Tests.UI;

namespace Bluelight.Game.Tests.DeDrug;

/// <summary>A card of the raffle's ten-draw: an officer's name is shown whole.</summary>
public sealed class LotteryCardLayoutTests : IDisposable
{
    readonly UIFixture _ui = new(shippedTables: true);

    public void Dispose() => _ui.Dispose();

    // The longest names of the border squad; "Polizistin Steppenroller" showed as "Steppenroll".
    [Theory]
    [InlineData("Polizistin Steppenroller")]
    [InlineData("Trooper Tumbleweed")]
    [InlineData("Marschallin Ahorn")]
    [InlineData("Sergeant Snuffles")]
    [InlineData("风滚草警员")]
    public void A_long_name_fits_a_ten_draw_card(string name)
    {
        var card = Sol_DeaLotteryCard.Build(148, 192).GetComponent<Sol_DeaLotteryCard>()!;
        _ui.Canvas.Node.With(card.Node);
        var label = card.m_ShopSolPolice!.policeName!;
        label.Text = name;
        _ui.Frames(2);

        Assert.False(label.IsOverflowing, $"'{name}' does not fit the card");
    }
}
