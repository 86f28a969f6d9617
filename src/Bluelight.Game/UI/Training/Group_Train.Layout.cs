using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Training;

// Laid over the office's training room card: the level on a pill under the room's picture, the output per minute
// and the store's bar beside it, and the three buttons along the bottom (only the fight before a level is passed).
public sealed partial class Group_Train
{
    public static readonly Template Template = new(nameof(Group_Train), Build);

    const float Left = 168, Right = 392;

    static Node Build()
    {
        var root = K.Box(nameof(Group_Train), 0, 0).Fill();
        var group = root.AddComponent(new Group_Train());

        var level = K.Sprite("Lv", "pill_dark", 116, 40).Anchored(Anchor.TopLeft).At(26, -128)
            .With(K.Literal("", 100, 34, Theme.Body, TextStyle.OnColor).BindTo(out group.m_PPTxt_Lv));

        group.m_Tran_About = K.Text("Window_Office_1003", Right, 84, Theme.Body, TextStyle.Muted).Anchored(Anchor.TopLeft).At(Left, -70);
        group.m_Tran_PerMin = PerMinute(group).Anchored(Anchor.TopLeft).At(Left, -66);
        group.m_Tran_Store = Store(group).Anchored(Anchor.TopLeft).At(Left, -116);

        var buttons = K.Row(14,
            Btn(ButtonKind.Plain, "Btn_Train", "trophy", "Group_Train_1002", out group.m_UIBtn_Train),
            Dotted(Btn(ButtonKind.Reward, "Btn_ExpBookIMME", "exp_star", "Group_Train_1004", out group.m_UIBtn_ExpBookIMME),
                RedDotTypes.Office_TrainIMMEEXPBook_Item),
            Dotted(Btn(ButtonKind.Confirm, "Btn_CollectExpBook", "exp_book", "Group_Train_1003", out group.m_UIBtn_CollectExpBook),
                RedDotTypes.Office_TrainStoreEXPBook_Item));
        buttons.Name = "Buttons";
        buttons.Anchored(Anchor.Bottom).At(0, 18);

        root.With(level, group.m_Tran_About, group.m_Tran_PerMin, group.m_Tran_Store, buttons);
        group.m_Anim = Bob(root);
        return root;
    }

    static Node PerMinute(Group_Train group)
    {
        var row = K.Row(8, K.Icon("exp_book", 40),
            K.Literal("", Right - 48, 40, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out group.m_PPTxt_PerMinStore));
        row.Name = "PerMin";
        row.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        return K.Box("Tran_PerMin", Right, 40, row.Anchored(Anchor.Left));
    }

    // The store: its bar fills with the minutes stored, the amount written on it and a tag once it is full.
    static Node Store(Group_Train group)
    {
        var bar = K.Bar(BarColor.Yellow, Right, 40, out var fill, withText: true).Anchored(Anchor.Left).At(0, 0);
        group.m_PPImg_CollectProgress = fill;
        group.m_PPTxt_StoreAmount = fill.Text;
        var full = K.Sprite("Full", "button_red", 96, 34).Anchored(Anchor.Right).At(-4, 26)
            .With(K.Text("Group_Train_1005", 84, 28, Theme.Small, TextStyle.OnColor).At(0, 2));
        group.m_Tran_Full = full.Hidden();
        return K.Box("Tran_Store", Right, 40, bar, full);
    }

    static Node Btn(ButtonKind kind, string name, string icon, string textId, out UIButton? button)
    {
        var node = K.ButtonWith(kind, name, 170, 80, out var made, K.Icon(icon, 40),
            K.Text(textId, 104, 56, Theme.Body, TextStyle.OnColor));
        button = made;
        return node;
    }

    static Node Dotted(Node button, RedDotTypes key)
    {
        var dot = K.Badge().Anchored(Anchor.TopRight).At(6, 6);
        button.AddComponent(new RedDot { _RedDotKey = key, target = dot });
        return button.With(dot);
    }

    // With books waiting, the collect button breathes so the eye finds it.
    static Animator Bob(Node root)
    {
        var anim = root.AddComponent(new Animator());
        const string path = "Buttons/Btn_CollectExpBook";
        anim.AddState("Idle", new AnimationClip("Idle", 0.1f).Scale(path, (0, Vector3.One)));
        anim.AddState("HaveAward", new AnimationClip("HaveAward", 1.2f, loop: true)
            .Scale(path, (0, Vector3.One), (0.6f, new Vector3(1.07f, 1.07f, 1)), (1.2f, Vector3.One)));
        anim.AddTransition("Idle", "HaveAward").When("HaveAward");
        anim.AddTransition("HaveAward", "Idle").When("HaveAward", false);
        return anim;
    }

    /// <summary>Fills the office's training room with the group, made on its first showing, and shows it.</summary>
    public static void ShowIn(Node room)
    {
        var group = room.GetComponentInChildren<Group_Train>(true);
        if (group is null)
        {
            group = Template.Instantiate(room).GetComponent<Group_Train>()!;
            room.Find("Txt_Window_Office_1003")?.SetActive(false);
        }
        group.Show();
    }
}
