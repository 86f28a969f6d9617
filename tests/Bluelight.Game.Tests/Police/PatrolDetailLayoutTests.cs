using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Tests.UI;
using Bluelight.Game.UI.Police;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.Police;

/// <summary>The patrol's pop: the captain's ability figure and the Change button share the card's foot without touching,
/// and the car and officer stand on a street of its own.</summary>
public sealed class PatrolDetailLayoutTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_change_button_stands_clear_of_the_captains_ability_inside_the_card()
    {
        var pop = Pop_PFDetail.Template.Instantiate(_ui.Canvas.Node).GetComponent<Pop_PFDetail>()!;
        _ui.Frames(2);

        var card = Corners(pop.m_UIBtn_Captain!.Node);
        var ability = Corners(pop.m_PPTxt_CaptainAbility!.Node);
        var change = Corners(pop.m_UIBtn_Change!.Node);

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

    [Fact]
    public void The_patrol_stands_on_a_grey_street_that_ends_before_the_captains_card()
    {
        var pop = Pop_PFDetail.Template.Instantiate(_ui.Canvas.Node).GetComponent<Pop_PFDetail>()!;
        _ui.Frames(2);
        var street = pop.m_PPImg_TopInfoBg!.Node.Find("Street")!;
        var image = street.GetComponent<Image>()!;

        // Low on the road, below its middle line: the ink pill tinted grey came out nearly black there.
        var asphalt = Drawn(image, 0.5f, 0.8f);
        var wanted = new Vector3(0x5B, 0x64, 0x79) / 255f;
        Assert.True(Vector3.Distance(asphalt, wanted) < 0.08f, $"the street is drawn {asphalt * 255}, not street grey");
        Assert.True(Corners(street).Max.X <= Corners(pop.m_UIBtn_Captain!.Node).Min.X,
            $"the street runs on to {Corners(street).Max.X}, under the captain card from {Corners(pop.m_UIBtn_Captain!.Node).Min.X}");
    }

    // The colour the image paints at a point of its sprite (across, down from the top), its pixel times its tint.
    static Vector3 Drawn(Image image, float u, float v)
    {
        var sprite = image.Sprite!;
        var x = sprite.Rect.X + (int)(u * (sprite.Rect.W - 1));
        var y = sprite.Rect.Y + (int)(v * (sprite.Rect.H - 1));
        var pixel = sprite.Texture.GetPixel(x, y);
        return new Vector3(pixel.R * image.Color.R, pixel.G * image.Color.G, pixel.B * image.Color.B) / 255f;
    }
}
