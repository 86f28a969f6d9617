using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Economy;

// A wide card: the officer's half-body picture on the quality's backing at the left, the day's title, the quality
// on a pill of its colour and the officer's name at the right, and the dim with its tick over all once taken.
public sealed partial class Group_Sign7
{
    public const float Width = 536, Height = 280;
    const float PictureW = 210, PictureH = Height - 28, TextW = Width - PictureW - 56;

    public static Node Build()
    {
        var root = Kit.Box(nameof(Group_Sign7), Width, Height);
        var group = root.AddComponent(new Group_Sign7());
        var normal = Kit.Sprite("Bg", "card", Width, Height);
        var lit = Kit.Sprite("Bg_Cur", "card_selected", Width, Height).Hidden();
        var back = RecruitArt.Picture("", PictureW, PictureH, "QualityBg", out var backImage);
        backImage.PreserveAspect = false;
        var picture = Kit.Box("Picture", PictureW, PictureH).Anchored(Anchor.Left).At(20, 0).With(
            back, RecruitArt.Picture("", PictureW - 10, PictureH - 10, "HalfBody", out var icon));
        var quality = Kit.Sprite("QualityPill", "pill_dark", 180, 44).With(
            Kit.Literal("", 170, 38, Theme.Body, TextStyle.OnColor).BindTo(out group.m_PPTxt_Quality));
        var facts = Kit.Column(14,
            Kit.Literal("", TextW, 44, Theme.Title).BindTo(out group.m_PPTxt_Title),
            quality,
            Kit.Literal("", TextW, 48, Theme.Title, TextStyle.OnPaper).BindTo(out group.m_PPTxt_Name),
            Kit.Text("Pop_SignIn_1005", TextW, 60, Theme.Body, TextStyle.Muted)).Anchored(Anchor.Right).At(-24, 0);
        var hit = root.AddComponent(new HitArea());
        group.m_UIBtn_Btn = root.AddComponent(new UIButton { TargetGraphic = hit, m_IsPlayClickSound = true });
        var mask = Sol_SignInCell.GrayMask(Width, Height);
        // The wide card keeps its tick on the picture's corner, clear of the texts.
        mask.Find("Tick")!.Anchored(Anchor.BottomLeft).At(PictureW - 40, 14).Size(84, 84);
        root.With(normal, lit, picture, facts, mask);
        (group.m_PPImg_Bg, group.m_PPImg_Bg_Cur, group.m_PPImg_GrayMask) = (normal, lit, mask);
        (group.m_PPImg_Icon, group.m_PPImg_QualityBg) = (icon, backImage);
        return root;
    }
}
