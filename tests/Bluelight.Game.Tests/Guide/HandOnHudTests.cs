using System.Numerics;
using Bluelight.Game.Core;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Tutorial;

/// <summary>The hints on the city's side buttons rest the fingertip on what the button draws: the Missions card (its
/// box is wider and holds the label below) and the round waiting-calls siren (its box has see-through corners).</summary>
public sealed class HandOnHudTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson();

    public HandOnHudTests() => _game.Frames(10);

    public void Dispose() => _game.Dispose();

    Window_City City => WindowMgr.Instance.FindActive<Window_City>()!;

    public static TheoryData<string, Vector3> MissionOffsets => new()
    {
        { "a mission met", new Vector3(0, 0.3f, 0) },
        { "a mission to follow", GuideOptional_NM10.ButtonOffset },
        { "the missions jump", new Vector3(-0.22f, 0.3f, 0) },
    };

    [Theory]
    [MemberData(nameof(MissionOffsets))]
    public void The_hand_on_Missions_rests_on_its_card(string hint, Vector3 offset)
    {
        var button = City.m_Group_CityResident!.m_UIBtn_NM!.Node;
        button.SetActive(true);
        GuideManager.ShowHandTipTrace(button, offset, 1000);
        GuideManager.SetHandTipDir(EGuideHandTipsDir.DR);
        _game.Frames(30);
        var screen = _game.Game.World.Service<IScreenQuery>();
        Assert.True(screen.TryGetScreenRect(button.Find("Card")!, out var card));
        var tip = TipOnScreen(button);
        Assert.True(card.Contains(tip), $"{hint}: the fingertip at {tip} lies off the Missions card {card}");
    }

    // A lesson points at a tab with an offset of half the tab's height up: stopped on the tab's top edge, the tap the
    // fingertip shows fell just outside the tab, on the lesson's mask.
    [Theory]
    [InlineData("Police")]
    [InlineData("PoliceStation")]
    [InlineData("City")]
    [InlineData("Office")]
    public void The_hand_on_a_tab_rests_its_fingertip_well_inside_the_tab(string tab)
    {
        var main = WindowMgr.Instance.Find<Window_Main>()!;
        var button = tab switch
        {
            "Police" => main.m_UIBtn_Police, "PoliceStation" => main.m_UIBtn_PoliceStation, "City" => main.m_UIBtn_City, _ => main.m_UIBtn_Office,
        };
        GuideManager.ShowHandTipTrace(button!.Node, new Vector3(0, 0.5f, 0), 1000);
        _game.Frames(30);
        var screen = _game.Game.World.Service<IScreenQuery>();
        Assert.True(screen.TryGetScreenRect(button.Node, out var box));
        var tip = TipOnScreen(button.Node);
        const float slip = 4;
        Assert.True(tip.X >= box.X + slip && tip.X <= box.XMax - slip && tip.Y >= box.Y + slip && tip.Y <= box.YMax - slip,
            $"the fingertip at {tip} stands on the edge of the {tab} tab {box}");
    }

    // The Double card's name lies below it, narrower than the card: a tip further in than its edge puts the glove over
    // the name, and one on the box's rim beside the card points at nothing.
    [Fact]
    public void The_hand_on_Double_rests_on_its_card_clear_of_its_name()
    {
        var button = City.m_Group_CityResident!.m_UIBtn_Double!.Node;
        GuideManager.ShowHandTipTrace(button, Vector3.Zero, 1000);
        _game.Frames(30);
        var screen = _game.Game.World.Service<IScreenQuery>();
        Assert.True(screen.TryGetScreenRect(button.Find("Card")!, out var card));
        var tip = TipOnScreen(button);
        Assert.True(card.Contains(tip), $"the fingertip at {tip} lies off the Double card {card}");
        var name = button.GetComponentsInChildren<Label>().First(l => l.Node.Name == "Txt_Window_City_1025");
        Assert.True(screen.TryGetScreenRect(name.Node, out var box));
        var words = name.WordsWithin(box) ?? throw new InvalidOperationException("the name Double shows no words");
        // The glove is judged by the bands it is drawn in, as the hand's aim judges it: the corner of its box above
        // the finger is empty on screen.
        var glove = GuideManager.Instance.HandTips!.GloveShownOnScreen()!;
        Assert.DoesNotContain(glove, band => band.Overlaps(words));
    }

    // The aim weighs the glove by where it is drawn over its whole tap: halfway through the draw back, the Missions
    // glove lay over a word that the glove at rest and the glove drawn back both kept off.
    [Fact]
    public void The_glove_weighed_for_an_aim_holds_the_glove_at_every_moment_of_its_tap()
    {
        var button = City.m_Group_CityResident!.m_UIBtn_NM!.Node;
        button.SetActive(true);
        GuideManager.ShowHandTipTrace(button, GuideOptional_NM10.ButtonOffset, 1000);
        _game.Frames(30);
        var hand = GuideManager.Instance.HandTips!;
        var weighed = hand.GloveOnScreen(new HandAim(EGuideHandTipsDir.None, hand._ClickHandTip!.Position))!;
        const float slip = 0.5f;
        for (var frame = 0; frame < 60; frame += 3)
        {
            foreach (var band in hand.GloveShownOnScreen()!)
                Assert.True(weighed.Any(w => new RectF(w.X - slip, w.Y - slip, w.W + 2 * slip, w.H + 2 * slip).Contains(band)),
                    $"frame {frame}: the glove's band at {band} lies outside what its aim weighed");
            _game.Frames(3);
        }
    }

    [Fact]
    public void Only_the_round_siren_of_the_waiting_calls_button_is_its_face()
    {
        var catcher = City.m_Group_Case!.m_UIBtn_WaitAlert!.Node;
        catcher.Parent!.SetActive(true);
        catcher.Parent.Find("BgSome")!.SetActive(true);
        _game.Frames(2);
        var r = catcher.GetComponent<RectTransform>()!.Rect;
        Vector3 At(float x, float y) => catcher.TransformPoint(new Vector3(r.X + r.W * x, r.Y + r.H * y, 0));
        Assert.True(GuideHandTips.TipOnFace(catcher, At(0.5f, 0.5f)), "the siren's middle");
        Assert.True(GuideHandTips.TipOnFace(catcher, At(0.25f, 0.7f)), "a quarter in, a third down");
        Assert.False(GuideHandTips.TipOnFace(catcher, At(0.1f, 0.9f)), "the box's see-through corner");
    }

    // A tab's plain top is the tab bar it stands on: the hand may point there, clear of the tab's icon and name.
    [Fact]
    public void A_tabs_plain_top_is_its_face()
    {
        var tab = WindowMgr.Instance.FindActive<Window_Main>()!.Node.Find("Tabs/Row/Tab_PoliceStation")!;
        var r = tab.GetComponent<RectTransform>()!.Rect;
        Assert.True(GuideHandTips.TipOnFace(tab, tab.TransformPoint(new Vector3(r.X + r.W * 0.1f, r.YMax - 8, 0))));
    }

    Vector2 TipOnScreen(Node target)
    {
        var camera = Canvas.FindFor(target)!.RootCanvas.Camera!;
        var s = camera.WorldToScreenPoint(GuideManager.Instance.HandTips!._ClickHandTip!.Position);
        return new Vector2(s.X, s.Y);
    }
}
