/*
 * Builds the mayor's room as a node tree and brings it into the office page. Build makes the
 * texts, the reward row and the open button, and stores the parts that change later in the group's
 * fields, which the refresh methods then fill. ShowIn is the way in from the office: it finds or
 * makes the group under the given room and hands over to Show, which loads the data and draws it.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Economy;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Mayor;

// Laid over the office's room card, below its name: the mission playable now, the rewards the missions give, and the
// open button at the card's lower right (a padlock while the feature is closed).
public sealed partial class Group_MayorMission
{
    public static readonly Template Template = new(nameof(Group_MayorMission), Build);

    /// <summary>
    /// Left is shared by the order text and the reward box, so both start on the same vertical
    /// line.
    /// </summary>
    const float PreviewSize = 56, Left = 168;

    static Node Build()
    {
        var root = K.Box(nameof(Group_MayorMission), 0, 0).Fill();
        var group = root.AddComponent(new Group_MayorMission());
        var order = K.Literal("", 200, 34, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).Bind(out Label orderLabel);
        group.m_PPTxt_Order = orderLabel;
        order.Name = "Order";
        var rewards = K.Row(8);
        rewards.Name = "RwdCont";
        rewards.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        var tpl = GoodsTemplate.Build(PreviewSize);
        group.m_Goods_Tpl = tpl.GetComponent<GoodsTemplate>();
        // This tile stays hidden; the tiles the player sees are built by Goods and join the same
        // row.
        group.m_RTran_RwdCont = rewards.With(tpl.Hidden());
        return root.With(order.Anchored(Anchor.TopLeft).At(Left, -66),
            K.Box("Rwd", 220, PreviewSize, rewards.Anchored(Anchor.Left)).Anchored(Anchor.BottomLeft).At(Left, 14),
            OpenButton(group).Anchored(Anchor.BottomRight).At(-18, 16));
    }

    static Node OpenButton(Group_MayorMission group)
    {
        var node = K.Sprite("Btn_Open", "button_blue", 150, 72);
        group.m_UIBtn_Open = K.MakeButton(node);
        var light = K.Text("Group_MayorMission_1001", 120, 48, Theme.ButtonText, TextStyle.OnColor).At(0, 4);
        light.Name = "Light";
        var gray = K.Row(6, K.Icon("lock", 34), K.Text("Group_MayorMission_1002", 84, 44, Theme.Body, TextStyle.OnColor));
        gray.Name = "Gray";
        (group.m_Tran_Light, group.m_Tran_Gray) = (light, gray.At(0, 4));
        var dot = K.Badge().Anchored(Anchor.TopRight).At(6, 6);
        node.AddComponent(new RedDot { _RedDotKey = RedDotTypes.Office_MayorMission, target = dot });
        // Light and gray lie at the same offset, so gray starts hidden until RefreshUI_Open picks
        // one of them by the unlock check.
        return node.With(light, gray.Hidden(), dot);
    }

    /// <summary>Fills the office's mayor room with the group, made on its first showing, and shows it.</summary>
    public static void ShowIn(Node room)
    {
        // A group already under the room is reused, so the room's own label is hidden and its
        // portrait swapped just once, when the group is made.
        var group = room.GetComponentInChildren<Group_MayorMission>(true);
        if (group is null)
        {
            group = Template.Instantiate(room).GetComponent<Group_MayorMission>()!;
            room.Find("Txt_Window_Office_1009")?.SetActive(false);
            if (room.Find("Portrait/Face")?.GetComponent<Image>() is { } face) face.Sprite = Theme.Sprite(MayorArt.Piece("mm_cityhall"));
        }
        group.Show();
    }
}
