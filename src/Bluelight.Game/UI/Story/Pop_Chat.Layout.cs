using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Story;

// The speaker's half-body portrait stands on their side, behind a wide bubble at the foot of the screen with their
// name on a plate and the line; a "tap to go on" mark in the corner. A tap anywhere goes on; the skip button sits at
// the top right.
public sealed partial class Pop_Chat
{
    public static readonly Template Template = new(nameof(Pop_Chat), Build);

    // The name plate lies inside the bubble's top edge, as in the lessons' box: above it, it covered the words and
    // pictures the bubble leaves in view. The bubble reaches further down for it, its top where it was.
    const float BubbleWidth = 600, BubbleHeight = 278, BubbleBottom = 42, PlateTop = -10, PlateHeight = 60, LineTop = PlateTop - PlateHeight - 8;
    const float PortraitWidth = 200, PortraitHeight = 400, PortraitStand = 105;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_Chat), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_Chat());
        pop.m_DialogThemeInfos =
        [
            new(EChatDialogThemeType.Police, Theme.Sprite(StoryArt.Piece("chat_bubble_police")), Theme.BlueShade, Theme.Ink, Theme.BlueShade),
            new(EChatDialogThemeType.Gang, Theme.Sprite(StoryArt.Piece("chat_bubble_gang")), StoryArt.GangRed, StoryArt.GangPaper, Theme.Danger),
        ];
        var next = K.Box("Next", 0, 0).Fill();
        var hit = next.AddComponent(new HitArea());
        pop.m_UIBtn_Next = next.AddComponent(new UIButton { TargetGraphic = hit, m_IsPlayClickSound = false });
        root.With(next);

        (pop.m_Tran_Left, pop.m_PPImg_LeftRoleIcon, pop.m_PPImg_LeftBg, pop.m_PPTxt_LeftRoleName, pop.m_PPTxt_ChatMsgLeft,
            pop.m_PPImg_ContinueLeft, pop.m_PPTxt_ContinueLeft) = Side(root, "Left", right: false);
        (pop.m_Tran_Right, pop.m_PPImg_RightRoleIcon, pop.m_PPImg_RightBg, pop.m_PPTxt_RightRoleName, pop.m_PPTxt_ChatMsgRight,
            pop.m_PPImg_ContinueRight, pop.m_PPTxt_ContinueRight) = Side(root, "Right", right: true);

        var face = K.Row(8, K.Text("Pop_Chat_Skip", 96, 44, Theme.ButtonText, TextStyle.OnColor), K.Sprite("Icon", StoryArt.Piece("chat_skip"), 37, 34));
        var skip = StorySkip.Place(K.ButtonWith(ButtonKind.Plain, "Btn_Skip", 190, 76, out var skipButton, face));
        pop.m_UIBtn_Skip = skipButton;
        return root.With(skip);
    }

    static (Node, Image, Image, Label, Label, Image, Label) Side(Node root, string name, bool right)
    {
        var x = right ? 1f : -1f;
        var side = K.Box(name, BubbleWidth, BubbleHeight + 380).Anchored(Anchor.Bottom).At(0, BubbleBottom).Hidden();
        side.Rect().Pivot = new Vector2(0.5f, 0);
        root.With(side);

        // The portrait's box is as wide as its picture and stands close enough to the middle that the speaker's
        // head keeps off the city's side columns, whose names stay readable under the dialogue's veil.
        var portrait = K.Box("RoleIcon", PortraitWidth, PortraitHeight).Anchored(Anchor.Bottom).At(x * PortraitStand, BubbleHeight - 40);
        portrait.Rect().Pivot = new Vector2(0.5f, 0);
        var portraitImage = portrait.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        var bubble = K.Sprite("Bg", StoryArt.Piece("chat_bubble_police"), BubbleWidth, BubbleHeight).Anchored(Anchor.Bottom);
        bubble.Rect().Pivot = new Vector2(0.5f, 0);
        var plate = K.Sprite("NamePlate", StoryArt.Piece("chat_name_plate"), 310, PlateHeight).Anchored(Anchor.Top).At(x * 130, PlateTop);
        var nameText = K.Literal("", 284, 46, Theme.Heading, TextStyle.OnPaper).At(0, 3).Bind(out Label nameLabel);
        plate.With(nameText);

        var line = K.Literal("", BubbleWidth - 72, 140, Theme.Heading, TextStyle.OnPaper, TextAlign.UpperLeft).Anchored(Anchor.Top).At(0, LineTop);
        var lineLabel = line.GetComponent<Label>()!;
        lineLabel.BestFit = false;
        lineLabel.HorizontalOverflow = HorizontalOverflow.Wrap;

        var more = K.Box("Continue", 320, 36).Anchored(Anchor.BottomRight).At(-28, 20);
        more.Rect().Pivot = new Vector2(1, 0);
        var moreText = K.Text("Pop_Chat_Continue", 260, 32, Theme.Small, TextStyle.Muted, TextAlign.MiddleRight).Anchored(Anchor.Right).At(-44, 0);
        moreText.Rect().Pivot = new Vector2(1, 0.5f);
        var arrow = K.Sprite("Arrow", StoryArt.Piece("chat_continue"), 32, 28).Anchored(Anchor.Right).At(-4, 0);
        arrow.Rect().Pivot = new Vector2(1, 0.5f);
        more.With(moreText, arrow);
        bubble.With(plate, line, more);
        side.With(portrait, bubble);
        return (side, portraitImage, bubble.GetComponent<Image>()!, nameLabel, lineLabel, arrow.GetComponent<Image>()!, moreText.GetComponent<Label>()!);
    }
}
