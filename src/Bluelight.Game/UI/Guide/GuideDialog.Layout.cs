using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Guide;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Guide;

/// <summary>
/// The template "GuideDialog": a paper box at the foot of the screen with the speaker's half-body portrait standing
/// behind it on their side, a name plate (blue, a villain's red), the line, and a "tap to continue" mark. A tap anywhere goes on.
/// </summary>
public static class GuideDialogLayout
{
    public const string DefaultSpeakerName = "Guide_Speaker_Name", ContinueText = "Guide_Dialog_Continue";

    public static readonly Template Template = new(GuideManager.DialogTemplate, Build);

    // The name plate lies inside the box's top edge: standing out above it, it covered what the box leaves in view
    // (a new officer's card, the words above the box). The box reaches further down for it, its top where it was.
    const float BoxWidth = 600, BoxHeight = 266, BoxBottom = 30, PlateTop = -10, PlateHeight = 58, LineTop = PlateTop - PlateHeight - 8;

    /// <summary>How far above the foot of the canvas the box's top stands.</summary>
    public const float BoxTop = BoxBottom + BoxHeight;

    static Node Build()
    {
        var root = Kit.Kit.Box(GuideManager.DialogTemplate, 0, 0).Fill();
        var next = Kit.Kit.Box("Next", 0, 0).Fill();
        var hit = next.AddComponent(new HitArea());
        // The box's own click sound comes with its listener; the button plays none of its own.
        var nextButton = next.AddComponent(new UIButton { TargetGraphic = hit, m_IsPlayClickSound = false });
        next.SetParent(root);
        var dialog = new GuideDialog
        {
            m_UIBtn_Next = nextButton,
            m_DefaultRoleNameLanID = DefaultSpeakerName,
            m_DefaultRoleIconRes = GuideArt.DefaultSpeaker,
            m_DialogThemeInfos =
            [
                new GuideDialogThemeInfo(EGuideDialogThemeType.Theme1, Theme.Sprite(GuideArt.DialogFrame), Color.White, Theme.Ink, Theme.BlueShade, Theme.Sprite(GuideArt.NamePlate)),
                new GuideDialogThemeInfo(EGuideDialogThemeType.Theme2, Theme.Sprite(GuideArt.DialogFrame), Color.White, Theme.Ink, Theme.BlueShade, Theme.Sprite(GuideArt.GangNamePlate)),
            ],
        };
        var right = Side(root, "Right", right: true);
        (dialog.m_Tran_Right, dialog.m_PPImg_RightRoleIcon, dialog.m_PPImg_RightBg, dialog.m_PPTxt_RightRoleName,
            dialog.m_PPTxt_ChatMsgRight, dialog.m_PPImg_ContinueRight, dialog.m_PPTxt_ContinueRight, dialog.m_PPImg_RightNamePlate) = right;
        var left = Side(root, "Left", right: false);
        (dialog.m_Tran_Left, dialog.m_PPImg_LeftRoleIcon, dialog.m_PPImg_LeftBg, dialog.m_PPTxt_LeftRoleName,
            dialog.m_PPTxt_ChatMsgLeft, dialog.m_PPImg_ContinueLeft, dialog.m_PPTxt_ContinueLeft, dialog.m_PPImg_LeftNamePlate) = left;
        root.AddComponent(dialog);
        foreach (var n in Tree(root)) n.Layer = Layers.UI;
        return root;
    }

    static (Node, Image, Image, Label, Label, Image, Label, Image) Side(Node root, string name, bool right)
    {
        var side = Kit.Kit.Box(name, BoxWidth, BoxHeight + 250).Anchored(Anchor.Bottom).At(0, BoxBottom);
        side.SetParent(root);
        var x = right ? 1f : -1f;

        var portrait = Kit.Kit.Box("RoleIcon", 200, 300).Anchored(Anchor.Bottom).At(x * 180, BoxHeight - 60);
        var portraitImage = portrait.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        portrait.SetParent(side);

        var frame = Kit.Kit.Sprite("Bg", GuideArt.DialogFrame, BoxWidth, BoxHeight).Anchored(Anchor.Bottom);
        frame.SetParent(side);

        // As wide as the story bubble's plate: the longest names ("Bürgermeisterin Bellamy") ran out of a narrower one.
        var plate = Kit.Kit.Sprite("NamePlate", GuideArt.NamePlate, 310, PlateHeight).Anchored(Anchor.Top).At(x * 140, PlateTop);
        plate.SetParent(frame);
        var nameText = Kit.Kit.Literal("", 284, 46, Theme.Heading, TextStyle.OnColor).At(0, 3);
        nameText.SetParent(plate);

        var line = Kit.Kit.Literal("", BoxWidth - 72, 128, Theme.Heading, TextStyle.OnPaper, TextAlign.UpperLeft).Anchored(Anchor.Top).At(0, LineTop);
        var lineLabel = line.GetComponent<Label>()!;
        lineLabel.BestFit = false;
        line.SetParent(frame);

        var more = Kit.Kit.Box("Continue", 300, 36).Anchored(Anchor.BottomRight).At(-28, 18);
        more.Rect().Pivot = new Vector2(1, 0);
        more.SetParent(frame);
        var moreText = Kit.Kit.Text(ContinueText, 250, 32, Theme.Small, TextStyle.Muted, TextAlign.MiddleRight).Anchored(Anchor.Right).At(-44, 0);
        moreText.Rect().Pivot = new Vector2(1, 0.5f);
        moreText.SetParent(more);
        var arrow = Kit.Kit.Sprite("Arrow", GuideArt.Continue, 32, 28).Anchored(Anchor.Right).At(-4, 0);
        arrow.Rect().Pivot = new Vector2(1, 0.5f);
        arrow.SetParent(more);

        return (side, portraitImage, frame.GetComponent<Image>()!, nameText.GetComponent<Label>()!, lineLabel,
            arrow.GetComponent<Image>()!, moreText.GetComponent<Label>()!, plate.GetComponent<Image>()!);
    }

    static IEnumerable<Node> Tree(Node node)
    {
        yield return node;
        foreach (var c in node.Children)
            foreach (var n in Tree(c)) yield return n;
    }
}
