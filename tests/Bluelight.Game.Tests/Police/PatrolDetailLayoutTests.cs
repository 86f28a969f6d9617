using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Tests.UI;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.Tests.Police;

/// <summary>The patrol's captain card: the captain's ability figure and the Change button share its foot without touching.</summary>
public sealed class PatrolDetailLayoutTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_change_button_stands_clear_of_the_captains_ability_inside_the_card()
    {
        var pop = Pop_PFDetail.Template.Instantiate(_ui.Canvas.Node).GetComponent<Pop_PFDetail>()!;
        _ui.Frames(2);

        var card = Box(pop.m_UIBtn_Captain!.Node);
        var ability = Box(pop.m_PPTxt_CaptainAbility!.Node);
        var change = Box(pop.m_UIBtn_Change!.Node);

        Assert.True(ability.Max.X <= change.Min.X, $"the ability figure reaches {ability.Max.X}, under the Change button from {change.Min.X}");
        foreach (var part in new[] { ability, change })
            Assert.True(part.Min.X >= card.Min.X && part.Max.X <= card.Max.X && part.Min.Y >= card.Min.Y,
                $"{part} leaves the captain card {card}");
    }

    [Fact]
    public void An_empty_equipment_slot_shows_its_own_socket_picture_untinted_and_is_no_button()
    {
        var cell = Sol_EquipCell.Build(Sol_EquipCell.Size).GetComponent<Sol_EquipCell>()!;
        var empty = cell.m_Tran_Empty!.GetComponent<Image>()!;

        // A grey-tinted bare inset read as an unfinished square.
        Assert.NotNull(empty.Sprite);
        Assert.NotSame(Bluelight.Game.UI.Kit.Theme.Sprite("inset_panel"), empty.Sprite);
        Assert.Equal(Color.White, empty.Color);
        Assert.Null(cell.m_Tran_Empty.GetComponent<Bluelight.Game.UI.Widgets.UIButton>());
    }

    static (Vector2 Min, Vector2 Max) Box(Node node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }
}
