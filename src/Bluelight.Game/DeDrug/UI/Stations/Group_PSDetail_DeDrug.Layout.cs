using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Economy;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DeDrug.Screens;

// The station's panel stands over the lower half of the town, above the tabs: the station's name on the ribbon with
// its type, the arrows to its built neighbours at the ribbon's ends and the close button at the corner; below it the
// build view or the level view. Behind it a clear sheet over the whole town takes the taps beside the panel.
public sealed partial class Group_PSDetail_DeDrug
{
    public const float W = 600, H = 600, Inner = W - 2 * Theme.Padding;
    /// <summary>Canvas units from the screen's bottom to the top of the panel.</summary>
    public const float FrameLift = Window_Main.TabsRoom - 6, FrameTop = FrameLift + H;
    const float BodyTop = K.RibbonHeight - K.RibbonRise + 8;

    public static readonly Template Template = new(nameof(Group_PSDetail_DeDrug), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Group_PSDetail_DeDrug), 0, 0).Fill();
        var g = new Group_PSDetail_DeDrug();
        var box = K.Backdrop(new Color(0, 0, 0, 0), "Box");
        g.m_Tran_Box = box;
        var frame = K.Sprite("Frame", "dialog_frame", W, H).Anchored(Anchor.Bottom).At(0, FrameLift);
        frame.GetComponent<Image>()!.RaycastTarget = true;
        var build = Group_PSBuildInfo_DeDrug.Build(out g.m_Group_PSBuildInfo_DeDrug).Anchored(Anchor.Top).At(0, -BodyTop);
        var level = Group_PSBuildedInfo_DeDrug.Build(out g.m_Group_PSBuildedInfo_DeDrug).Anchored(Anchor.Top).At(0, -BodyTop);
        frame.With(build, level, Title(g).Anchored(Anchor.Top).At(0, K.RibbonRise),
            K.CloseButton(out var close).Anchored(Anchor.TopRight).At(18, 40));
        g.m_UIBtn_Close = close;
        root.With(box, frame);
        root.AddComponent(g);
        return root.Hidden();
    }

    static Node Title(Group_PSDetail_DeDrug g)
    {
        var ribbon = K.Sprite("TitleRibbon", "title_ribbon", W + 8, K.RibbonHeight);
        var icon = PoliceUI.Icon("ps_checkpoint", 52, "PSTypeIcon").BindTo(out g.m_PPImg_PSTypeIcon);
        var name = K.Literal("", 300, 56, Theme.Title, TextStyle.OnColor).BindTo(out g.m_PPTxt_Name);
        var help = K.Sprite("Btn_Help", "button_yellow", 48, 48);
        g.m_UIBtn_HelpPerCollectAmount = K.MakeButton(help);
        help.With(K.Literal("?", 40, 40, Theme.Heading, TextStyle.OnColor));
        var content = K.Row(8, icon, name, help).At(0, 6);
        content.Name = "TitleContent";
        g.m_Tran_TitleContent = content;
        return ribbon.With(content,
            Arrow("Btn_Left", "officer_arrow_left", out g.m_UIBtn_Left).Anchored(Anchor.Left).At(14, 6),
            Arrow("Btn_Right", "officer_arrow_right", out g.m_UIBtn_Right).Anchored(Anchor.Right).At(-70, 6));
    }

    static Node Arrow(string name, string icon, out UIButton? button)
    {
        var node = K.Sprite(name, "button_blue", 52, 60);
        button = K.MakeButton(node);
        return node.With(PoliceUI.Icon(icon, 32).At(0, 3));
    }
}
