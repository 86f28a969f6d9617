/*
 * Builds one mission letter of the mayor's menu: portrait, info column and a box of four state
 * buttons. Build puts the three parts side by side and has Info, Buttons and ReStart store the
 * nodes they make in the cell's fields, so that the cell's refresh methods can fill and switch
 * them without searching the tree. The four buttons share one box, and RefreshUI_Btn picks the one
 * to show.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Mayor;

// A letter from the mayor's desk: the person who asks on the left, the mission's name, its difficulty and its
// rewards in the middle, and on the right the one button its state allows.
public sealed partial class Sol_MayorMission
{
    public static readonly Template Template = new(nameof(Sol_MayorMission), Build);

    public const float W = 552, H = 224;
    /// <summary>
    /// The widths must fit W together: the portrait spans 16 to 148, the info 162 to 382 and the
    /// buttons 386 to 536 of 552. Widening one part means moving or narrowing another.
    /// </summary>
    const float RwdSize = 76, InfoW = 220, ButtonW = 150, PortraitSize = 132;

    static Node Build()
    {
        var root = K.Sprite(nameof(Sol_MayorMission), MayorArt.Piece("mm_letter"), W, H);
        var cell = root.AddComponent(new Sol_MayorMission());
        var portrait = K.Portrait(PortraitSize, Theme.Blue, "", out var face).Anchored(Anchor.Left).At(16, 0);
        portrait.Name = "Character";
        // The face is 12 smaller than the portrait, 120 against 132, which leaves a rim around it.
        face.Node.Rect().SizeDelta = new System.Numerics.Vector2(PortraitSize - 12, PortraitSize - 12);
        cell.m_PPImg_Character = face;
        return root.With(portrait, Info(cell).Anchored(Anchor.Left).At(PortraitSize + 30, 0), Buttons(cell).Anchored(Anchor.Right).At(-16, 0));
    }

    static Node Info(Sol_MayorMission cell)
    {
        var name = K.Literal("", InfoW, 40, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).Bind(out Label nameLabel);
        cell.m_PPTxt_Name = nameLabel;
        name.Name = "Name";
        // The word takes most of the row ("Difficulty" is longer in other languages); the range is short.
        var diff = K.Row(6, K.Icon(MayorArt.Piece("mm_difficulty"), 30),
            K.Text("Sol_MayorMission_1001", 128, 32, Theme.Small, TextStyle.Muted, TextAlign.MiddleLeft),
            K.Literal("", 50, 32, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).Bind(out Label diffLabel));
        // The difficulty row fills InfoW exactly: 30 + 6 + 128 + 6 + 50 = 220, so a wider word has
        // to take its space from the range.
        cell.m_PPTxt_MinDiff = diffLabel;
        diff.Name = "Difficulty";
        var title = K.Literal("", InfoW, 28, Theme.Small, TextStyle.Muted, TextAlign.MiddleLeft).Bind(out Label titleLabel);
        cell.m_PPTxt_RwdTitle = titleLabel;
        var rewards = K.Row(8);
        rewards.Name = "Rwd";
        rewards.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        var tpl = GoodsTemplate.Build(RwdSize);
        cell.m_Goods_Tpl_Rwd = tpl.GetComponent<GoodsTemplate>();
        // Stays hidden; RwdCell builds the visible tiles into this same row.
        rewards.With(tpl.Hidden());
        cell.m_RTran_Rwd = rewards;
        var rewardBox = K.Box("RwdBox", InfoW, RwdSize + 4, rewards.Anchored(Anchor.Left));
        // Heights add up to 40 + 32 + 28 + 80 and three gaps of 4, so 192 of the 200 the info box
        // has.
        var column = K.Column(4, name, diff, title, rewardBox);
        column.GetComponent<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.UpperLeft;
        return K.Box("Info", InfoW, H - 24, column.Anchored(Anchor.Left));
    }

    static Node Buttons(Sol_MayorMission cell)
    {
        var start = K.Button(ButtonKind.Confirm, "Sol_MayorMission_1004", ButtonW, 84, out cell.m_UIBtn_Start);
        start.Name = "Btn_Start";
        var locked = K.ButtonWith(ButtonKind.Plain, "Btn_Lock", ButtonW, 84, out cell.m_UIBtn_Lock,
            K.Icon("lock", 36), K.Text("Sol_MayorMission_1005", ButtonW - 64, 50, Theme.Body, TextStyle.OnColor));
        locked.GetComponent<Image>()!.Grey = true;
        var complete = K.Box("Btn_Complete", ButtonW, 150,
            K.Sprite("Stamp", MayorArt.Piece("mm_stamp_done"), 100, 100).Anchored(Anchor.Top),
            K.Text("Sol_MayorMission_1006", ButtonW, 36, Theme.Body, TextStyle.OnPaper).Anchored(Anchor.Bottom));
        complete.AddComponent(new HitArea());
        // The finished state is a stamp and a word in a plain box, so its hit area and button are
        // added by hand.
        cell.m_UIBtn_Complete = complete.AddComponent(new UIButton { m_IsPlayClickSound = true });
        // Start is the one left visible, until RefreshUI_Btn chooses by the mission's state.
        return K.Box("Buttons", ButtonW, H - 24, start, locked.Hidden(), ReStart(cell).Hidden(), complete.Hidden());
    }

    // Light while a repeat is left today; grey, with the time until the next day, once they are used up.
    static Node ReStart(Sol_MayorMission cell)
    {
        var light = RepeatFace(ButtonKind.Reward, "Light");
        var greyFace = RepeatFace(ButtonKind.Plain, "Face");
        // The plain face uses the blue sprite; its grey look comes from this flag.
        greyFace.GetComponent<Image>()!.Grey = true;
        // The countdown hangs under the grey button, on the card's paper: it belongs with the face, not on it.
        var grey = K.Box("Gray", ButtonW, 84, greyFace, K.Column(0,
                K.Text("Sol_MayorMission_1008", ButtonW + 20, 26, Theme.Small, TextStyle.Muted),
                K.Literal("", ButtonW, 30, Theme.Body, TextStyle.OnPaper).Bind(out Label cdLabel))
            .Anchored(Anchor.Bottom).At(0, -66));
        // The label sits inside Gray, so hiding Gray also takes it out of sight, and that is what
        // ends the loop in IRefreshCD.
        cell.m_PPTxt_ReStartCD = cdLabel;
        var node = K.Box("Btn_ReStart", ButtonW, 84, light, grey.Hidden());
        node.AddComponent(new HitArea());
        // The button sits on the parent of both faces, so a tap reaches the same handler whichever
        // face shows; the handler itself checks whether a repeat is left.
        cell.m_UIBtn_ReStart = node.AddComponent(new UIButton { m_IsPlayClickSound = true });
        (cell.m_Tran_ReStart_Light, cell.m_Tran_ReStart_Gray) = (light, grey);
        return node;
    }

    static Node RepeatFace(ButtonKind kind, string name)
    {
        // The kind chooses nothing but the sprite. Icon, gap and text take 38 + 6 + 90 = 134 of
        // the 150 width.
        var face = K.Sprite(name, kind == ButtonKind.Reward ? "button_yellow" : "button_blue", ButtonW, 84);
        return face.With(K.Row(6, K.Icon(MayorArt.Piece("mm_repeat"), 38), K.Text("Sol_MayorMission_1007", ButtonW - 60, 50, Theme.Body, TextStyle.OnColor)).At(0, 4));
    }
}
