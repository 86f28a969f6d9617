using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Tests.Tutorial;

// The hand, the white text box and the dialogue box, as the tutorial's templates build them.
public sealed class GuidePiecesTests : IDisposable
{
    readonly GuideFixture _g = new();
    public void Dispose() => _g.Dispose();

    GuideHandTips Hand => _g.Manager.HandTips!;
    Node HandArt => Hand._ClickHandTip!;

    void Seconds(float s) => _g.Frames((int)MathF.Round(s * 60));

    [Fact]
    public void A_click_of_three_loops_hides_after_three_seconds_and_one_of_none_stays()
    {
        Hand.ShowHandTip(Vector3.Zero, 3);
        _g.Frames(2);
        Assert.True(HandArt.ActiveInHierarchy);
        Seconds(2.8f);
        Assert.True(Hand.IsShowing());
        Seconds(0.4f);
        Assert.False(Hand.IsShowing());
        _g.Frames(2);
        Assert.False(HandArt.ActiveInHierarchy);

        Hand.ShowHandTip(Vector3.Zero, 0);
        Seconds(10);
        Assert.True(Hand.IsShowing());
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 1, 1)]
    [InlineData(0.9f, 0.05f, -1, -1)]
    [InlineData(0.3f, 0.05f, 1, -1)]
    [InlineData(0.95f, 0.7f, -1, 1)]
    public void The_hand_mirrors_itself_to_point_into_the_screen(float vx, float vy, float sx, float sy)
    {
        var camera = _g.UI.Canvas.Camera!;
        var at = camera.ViewportToWorldPoint(new Vector3(vx, vy, 10));
        Hand.ShowHandTip(at, 0);
        _g.Frames(1);
        Assert.Equal(new Vector3(sx, sy, 1), HandArt.LocalScale);
    }

    [Fact]
    public void A_fixed_corner_holds_until_the_next_show()
    {
        var target = _g.UI.Show(Kit.Box("Target", 80, 80));
        Hand.ShowHandTipsTrace(target, 100, Vector3.Zero, null);
        Hand.SetHandTipDir(EGuideHandTipsDir.DR);
        _g.Frames(3);
        Assert.Equal(new Vector3(-1, -1, 1), HandArt.LocalScale);
        Hand.ShowHandTip(Vector3.Zero, 0);
        _g.Frames(1);
        Assert.Equal(EGuideHandTipsDir.None, Hand.GetHandTipDir());
    }

    [Fact]
    public void A_follow_moves_with_its_target_and_ends_when_a_screen_changes_or_the_target_goes()
    {
        var target = _g.UI.Show(Kit.Box("Target", 80, 80).At(100, 50));
        var ended = 0;
        Hand.ShowHandTipsTrace(target, 2147483648.0f, Vector3.Zero, () => ended++);
        _g.Frames(3);
        var onTarget = HandArt.Position.X - target.Position.X;
        Assert.InRange(onTarget, -0.4f, 0.4f);
        target.LocalPosition += new Vector3(40, 0, 0);
        _g.Frames(3);
        Assert.Equal(target.Position.X + onTarget, HandArt.Position.X, 3);
        MEventCentre.Broadcast(MEventType.OnUIChangedArgs, new OnUIChanged_Args(this, 1));
        _g.Frames(3);
        Assert.Equal(1, ended);
        Assert.False(Hand.IsShowing());

        Hand.ShowHandTipsTrace(target, 2147483648.0f, Vector3.Zero, () => ended++);
        _g.Frames(3);
        target.SetActive(false);
        _g.Frames(3);
        Assert.Equal(2, ended);
    }

    [Fact]
    public void A_hand_whose_target_lies_under_a_pop_waits_hidden_and_shows_once_the_pop_is_gone()
    {
        var target = _g.UI.Show(Kit.Box("Target", 80, 80).At(100, 50));
        var covered = true;
        var before = GuideHandTips.CoveredByPop;
        GuideHandTips.CoveredByPop = _ => covered;
        try
        {
            var ended = 0;
            Hand.ShowHandTipsTrace(target, 2147483648.0f, Vector3.Zero, () => ended++);
            _g.Frames(3);
            Assert.False(Hand.IsShowing());
            Assert.False(HandArt.ActiveInHierarchy);
            // The pop's own coming and going is heard while the hand waits; it does not end the follow.
            MEventCentre.Broadcast(MEventType.OnUIChangedArgs, new OnUIChanged_Args(this, 0));
            covered = false;
            _g.Frames(3);
            Assert.Equal(0, ended);
            Assert.True(Hand.IsShowing());
            Assert.True(HandArt.ActiveInHierarchy);
            Assert.InRange(HandArt.Position.X - target.Position.X, -0.4f, 0.4f);
            Assert.Same(target, Hand.followTarget);
        }
        finally { GuideHandTips.CoveredByPop = before; }
    }

    // The tip lands on the button's face, a quarter of its width in from the end the hand's picture leaves from and
    // nearly a third of its height down from that edge (not at its corner, where it seemed to point beside it), or
    // deeper, up to the middle, so that the tap drawing the picture back keeps the fingertip on the face (on this
    // 60-high button, at its middle height), so
    // the picture lies off the button: down and right in the open, up and right over the bottom tenth (a button that straddles that line
    // keeps one corner, not one per frame), and from the left where its picture would run off the screen's side (a
    // wide button at the bottom right). A button in the column along the right side is pointed at from its left at
    // its middle height, clear of the buttons above and below. A lesson's lift is not taken.
    [Theory]
    [InlineData(0.5f, 0.5f, 1, -1, 0)]
    [InlineData(0.5f, 0.09f, 1, 1, 0)]
    [InlineData(0.95f, 0.5f, -1, -1, 0)]
    [InlineData(0.8f, 0.05f, -1, 1, 0)]
    public void The_hand_points_at_a_button_from_its_corner(float vx, float vy, int sideX, int sideY, float tipY)
    {
        var target = Button(vx, vy);
        Hand.ShowHandTipsTrace(target, 2147483648.0f, Vector3.Zero, null);
        for (var frame = 0; frame < 4; frame++)
        {
            _g.Frames(1);
            var local = target.InverseTransformPoint(HandArt.Position);
            Assert.Equal(sideX * 50, local.X, 1);
            Assert.Equal(tipY, local.Y, 1);
            Assert.Equal(new Vector3(sideX, -sideY, 1), HandArt.LocalScale);
        }
    }

    // A lesson's offset moves the tip (world units, a hundred canvas units each) from where the hand would point,
    // but never off the button, nor onto its very edge, where a tap falls outside: the 200 x 60 button in the middle
    // is pointed at 50 right of its middle, and an offset past a side stops as deep inside it as a tap must stand.
    [Theory]
    [InlineData(0.6f, 0, 100, 0)]         // to the right, past the side: just inside its right edge
    [InlineData(-0.65f, 0, -15, 0)]       // left, still on the button
    [InlineData(0, 0.3f, 50, 30)]         // up, past its top: just inside its top edge
    [InlineData(0, -0.2f, 50, -20)]       // down, too near the bottom: just inside its bottom edge
    public void The_lessons_offset_moves_the_tip_along_the_button(float dx, float dy, float tipX, float tipY)
    {
        var deep = MathF.Min(GuideManager.DeepEnough, 60f / 4);
        tipX = Math.Clamp(tipX, -100 + deep, 100 - deep);
        tipY = Math.Clamp(tipY, -30 + deep, 30 - deep);
        var target = Button(0.5f, 0.5f);
        Hand.ShowHandTipsTrace(target, 2147483648.0f, new Vector3(dx, dy, 0), null);
        _g.Frames(2);
        var local = target.InverseTransformPoint(HandArt.Position);
        Assert.Equal(tipX, local.X, 1);
        Assert.Equal(tipY, local.Y, 1);
    }

    // A tab on the bottom bar is filled with what the player reads (its face, its state word, its name): the hand's
    // picture stands above the tab, off all of it, while its tip and ring stay on the tab: a ring beside the tab
    // would point at whatever stands next to it.
    [Fact]
    public void A_target_full_of_words_is_pointed_at_from_above_with_the_tip_on_it()
    {
        var camera = _g.UI.Canvas.Camera!;
        var tab = _g.UI.Show(Kit.Box("Tab", 128, 124));
        tab.Position = camera.ViewportToWorldPoint(new Vector3(0.5f, 124f / 2 / 1136, 10)) with { Z = tab.Position.Z };
        _g.Frames(1);
        var screen = camera.PixelRect;
        var onScreen = ScreenRect(tab, camera);
        // The tab's face over its middle and its name along its foot, as the City tab has them.
        var (face, name) = (new RectF(onScreen.X + 24, onScreen.Y + 6, 80, 70), new RectF(onScreen.X + 34, onScreen.YMax - 30, 60, 20));
        HandCover? chosen = null;
        Hand.ChooseAim = (_, aims) =>
        {
            var covers = aims.Select(Hand.CoverOnScreen).ToList();
            var i = GuideManager.LeastHidden(covers, [face, name], new RectF(0, 0, screen.W, screen.H), onScreen);
            chosen = covers[i];
            return i;
        };
        Hand.ShowHandTipsTrace(tab, 2147483648.0f, Vector3.Zero, null);
        _g.Frames(3);

        Assert.NotNull(chosen);
        Assert.False(chosen!.Value.Picture.Overlaps(face) || chosen.Value.Picture.Overlaps(name), $"picture {chosen.Value.Picture} over the tab's face or name");
        Assert.True(chosen.Value.Picture.Center.Y < onScreen.Y, $"picture {chosen.Value.Picture} not above the tab {onScreen}");
        var tip = camera.WorldToScreenPoint(HandArt.Position);
        Assert.True(onScreen.Contains(new Vector2(tip.X, tip.Y)), $"tip {tip} off the tab {onScreen}");
    }

    // A wide button with a row of cards close above it and the tabs close below it (Combine on the officers page):
    // neither above nor below is there room for the hand's picture. It stands beside the button, at its end, with the
    // tip on it, over neither row.
    [Fact]
    public void A_button_between_two_full_rows_is_pointed_at_from_its_end()
    {
        var camera = _g.UI.Canvas.Camera!;
        var button = _g.UI.Show(Kit.Box("Target", 300, 84));
        _g.Frames(1);
        var screen = camera.PixelRect;
        var onScreen = ScreenRect(button, camera);
        // As on the officers page: the cards end a little above the button, the tabs' icons and names start a little
        // further below it (their plain tops are not counted).
        var cards = new RectF(0, 0, screen.W, onScreen.Y - onScreen.H * 0.13f);
        var below = onScreen.YMax + onScreen.H * 0.45f;
        var tabs = new RectF(0, below, screen.W, screen.H - below);
        HandCover? chosen = null;
        Hand.ChooseAim = (_, aims) =>
        {
            var covers = aims.Select(Hand.CoverOnScreen).ToList();
            var i = GuideManager.LeastHidden(covers, [cards, tabs], new RectF(0, 0, screen.W, screen.H), onScreen);
            chosen = covers[i];
            return i;
        };
        Hand.ShowHandTipsTrace(button, 2147483648.0f, Vector3.Zero, null);
        _g.Frames(3);

        Assert.NotNull(chosen);
        Assert.False(chosen!.Value.Picture.Overlaps(cards) || chosen.Value.Picture.Overlaps(tabs), $"picture {chosen.Value.Picture} over a row beside {onScreen}");
        var tip = camera.WorldToScreenPoint(HandArt.Position);
        Assert.True(onScreen.Contains(new Vector2(tip.X, tip.Y)), $"tip {tip} off the button {onScreen}");
    }

    // The glove leans across its art and leaves the art's foot see-through: words there, below the glove, are not
    // hidden, so the usual way is kept; and what the hand weighs its ways by holds the glove as it is drawn, all
    // through its tap.
    [Fact]
    public void The_hand_counts_by_the_glove_drawn_not_its_art_box()
    {
        var camera = _g.UI.Canvas.Camera!;
        var target = Button(0.5f, 0.5f);
        var screen = camera.PixelRect;
        HandCover? usual = null;
        var chosen = -1;
        Hand.ChooseAim = (_, aims) =>
        {
            var covers = aims.Select(Hand.CoverOnScreen).ToList();
            usual = covers[0];
            // The art is 132 high and the glove fills its top 93 (the tap draws it 22 further back): a line of words
            // 118 to 136 below the fingertip, across the hand, lies in the art's box, under no part of the glove.
            var art = ScreenRect(HandArt.Find("Art")!, camera);
            var (tip, k) = (usual!.Value.Ring.Center, art.H / 132);
            var words = new RectF(tip.X + 20 * k, tip.Y + 118 * k, 80 * k, 18 * k);
            chosen = GuideManager.LeastHidden(covers, [words], new RectF(0, 0, screen.W, screen.H));
            return chosen;
        };
        Hand.ShowHandTipsTrace(target, 2147483648.0f, Vector3.Zero, null);

        for (var frame = 0; frame < 60; frame++)
        {
            _g.Frames(1);
            var drawn = Hand.PictureShownOnScreen()!.Value;
            var within = usual!.Value.Picture.Intersect(drawn);
            Assert.True(MathF.Abs(within.W * within.H - drawn.W * drawn.H) < 2,
                $"the glove drawn at {drawn} leaves the box weighed {usual.Value.Picture} (frame {frame})");
        }
        Assert.Equal(0, chosen);
    }

    static RectF ScreenRect(Node node, Camera camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var (a, b) = (camera.WorldToScreenPoint(corners[0]), camera.WorldToScreenPoint(corners[2]));
        return RectF.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    // However high the button, the fingertip drawn back by the tap stays on it, three times the rim inside the edge the
    // picture lies beyond, where the button is high enough; a low one is pointed at its middle height.
    [Theory]
    [InlineData(44, 22)]
    [InlineData(60, 30)]
    [InlineData(94, 46)]
    [InlineData(120, 46)]
    [InlineData(200, 60)]
    public void The_tap_keeps_the_fingertip_on_the_button(float height, float fromEdge)
    {
        var camera = _g.UI.Canvas.Camera!;
        var target = _g.UI.Show(Kit.Box("Target", 200, height));
        target.Position = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10)) with { Z = target.Position.Z };
        Hand.ShowHandTipsTrace(target, 2147483648.0f, Vector3.Zero, null);
        _g.Frames(2);
        var local = target.InverseTransformPoint(HandArt.Position);
        Assert.Equal(fromEdge, height / 2 + local.Y, 1);
    }

    Node Button(float vx, float vy)
    {
        var camera = _g.UI.Canvas.Camera!;
        var target = _g.UI.Show(Kit.Box("Target", 200, 60));
        target.Position = camera.ViewportToWorldPoint(new Vector3(vx, vy, 10)) with { Z = target.Position.Z };
        return target;
    }

    [Fact]
    public void A_drag_path_walks_the_hand_to_each_point_and_wraps_round()
    {
        var a = new Vector3(0, 0, HandArt.Position.Z);
        var b = a + new Vector3(2, 0, 0);
        Hand.ShowHandTipsSlipPath([a, b], 100, null);
        _g.Frames(2);
        Assert.Equal(a, HandArt.Position);
        Seconds(1.3f);
        Assert.InRange(HandArt.Position.X, 0.2f, 1.8f);
        Seconds(1.5f);
        Assert.True(HandTipAnimator.GetBool(GuideHandTips.ClickPath));
    }

    Animator HandTipAnimator => Hand.HandTipAnimator!;

    [Fact]
    public void The_text_box_stands_where_its_code_says_and_hides_only_when_shown()
    {
        var tips = _g.Manager._TextTips!;
        tips.HideText();
        Assert.False(tips.Node.ActiveSelf);
        foreach (var (code, anchor, y) in new[] { (5, 1f, -200f), (0, 0.5f, 0f), (-1, 0f, 200f) })
        {
            tips.SetText("Tap Build", code);
            var rect = tips._TextPanel!.Rect();
            Assert.Equal((anchor, y), (rect.AnchorMin.Y, rect.AnchoredPosition.Y));
        }
        Assert.Equal("Tap Build", tips._GuideText!.Text);
        _g.Frames(1);
        tips.HideText();
        Assert.Equal(("", false), (tips._GuideText.Text, tips.Node.ActiveSelf));
    }

    [Fact]
    public void A_line_types_out_over_its_length_and_a_tap_shows_it_whole()
    {
        var dialog = _g.Dialog;
        var ends = 0;
        dialog.Init(["Twenty characters!!!", "Second"], () => ends++, "", 1).Show();
        var line = dialog.m_PPTxt_ChatMsgLeft!;
        Assert.False(dialog.m_Tran_Right!.ActiveSelf);
        Seconds(0.5f);
        Assert.InRange(line.Text.Length, 8, 12);
        Seconds(0.55f);
        Assert.Equal("Twenty characters!!!", line.Text);
        Assert.True(dialog.ShowMsgAnimEnd);

        dialog.OnUIBtn_NextClick();
        _g.Frames(3);
        Assert.NotEqual("Second", line.Text);
        dialog.OnUIBtn_NextClick();
        Assert.Equal(("Second", true), (line.Text, dialog.ShowMsgAnimEnd));
        dialog.OnUIBtn_NextClick();
        Assert.Equal(1, ends);
        Assert.False(dialog.Node.ActiveSelf);
    }

    [Fact]
    public void A_dialogue_opened_while_the_last_line_types_types_only_its_own_line()
    {
        var dialog = _g.Dialog;
        const string first = "The first line, forty characters long...";
        const string second = "The second line runs on for sixty characters, three seconds.";
        dialog.Init([first], null, "", 0).Show();
        Seconds(0.2f);
        dialog.Init([second], null, "", 0).Show();
        // Past the time the first line would have ended, the second is still typing, and only its own words.
        Seconds(2.2f);
        var line = dialog.m_PPTxt_ChatMsgRight!;
        Assert.StartsWith(line.Text, second);
        Assert.InRange(line.Text.Length, 40, 50);
        Assert.False(dialog.ShowMsgAnimEnd);
        Seconds(1);
        Assert.Equal((second, true), (line.Text, dialog.ShowMsgAnimEnd));
    }

    [Fact]
    public void The_dialogue_goes_on_by_a_tap_anywhere_and_ends_once()
    {
        var dialog = _g.Dialog;
        var ends = 0;
        dialog.Init(["One", "", "Never shown"], () => ends++, "NoSuchRole", 0).Show();
        Assert.Equal(GuideDialogLayoutName(), dialog.m_PPTxt_RightRoleName!.Text);
        var next = dialog.m_UIBtn_Next!.Node;
        _g.UI.Tap(next);
        _g.UI.Tap(next);
        Assert.Equal("One", dialog.m_PPTxt_ChatMsgRight!.Text);
        _g.UI.Tap(next);
        Assert.Equal(1, ends);
        dialog.ForceComplete();
        Assert.Equal(1, ends);
    }

    // A lesson's step names no look, so the speaker's side decides the name plate: the criminal's is the gang's red, as
    // the story draws it, and the next speaker, on the police's side, has the blue one back.
    [Fact]
    public void A_villain_speaks_under_a_red_name_plate_and_the_police_under_a_blue_one()
    {
        var before = GameDataMgr.RoleCfgs;
        try
        {
            GameDataMgr.RoleCfgs = Player.PlayerFixture.Table(new RoleCfgs
            {
                Datas =
                {
                    new RoleCfgsItem { ID = "Crook", NameID = "Crook", Tags = { "Criminal" } },
                    new RoleCfgsItem { ID = "Chief", NameID = "Chief" },
                },
            });
            var dialog = _g.Dialog;
            string Plate(string role, int side)
            {
                dialog.Init(["Line"], null, role, side).Show();
                var plate = side == 0 ? dialog.m_PPImg_RightNamePlate : dialog.m_PPImg_LeftNamePlate;
                return plate!.Sprite?.Name ?? "";
            }
            Assert.EndsWith("guide_name_plate_gang", Plate("Crook", 0));
            Assert.EndsWith("guide_name_plate", Plate("Chief", 0));
            Assert.EndsWith("guide_name_plate_gang", Plate("Crook", 1));
            Assert.EndsWith("guide_name_plate", Plate("", 1));
        }
        finally { GameDataMgr.RoleCfgs = before; }
    }

    static string GuideDialogLayoutName() => Game.UI.Guide.GuideDialogLayout.DefaultSpeakerName.ToLanguage();

    [Fact]
    public void Forcing_the_end_while_typing_stops_it_and_calls_back_once()
    {
        var dialog = _g.Dialog;
        var ends = 0;
        dialog.Init([], () => ends++, "", 0).Show();
        _g.Frames(1);
        dialog.OnUIBtn_NextClick();
        Assert.Equal(1, ends);

        dialog.Init(["A long line that is still typing"], () => ends++, "", 0).Show();
        _g.Frames(5);
        dialog.ForceComplete();
        var typed = dialog.m_PPTxt_ChatMsgRight!.Text;
        _g.Frames(60);
        Assert.Equal(typed, dialog.m_PPTxt_ChatMsgRight.Text);
        Assert.Equal(2, ends);
        dialog.OnUIBtn_NextClick();
        Assert.Equal(2, ends);
    }
}
