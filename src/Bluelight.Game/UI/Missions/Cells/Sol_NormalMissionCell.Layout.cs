using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Missions;

// A paper card: the mission's icon on the left, its name over the progress bar, and, once met, a green card with a
// trophy in the icon's place and the reward on the right that a tap collects.
public sealed partial class Sol_NormalMissionCell
{
    public static readonly Template Template = new(nameof(Sol_NormalMissionCell), Build);

    public const float W = 560, H = 112;
    const float IconSize = 76, TextW = 330;

    static Node Build()
    {
        var root = K.Box(nameof(Sol_NormalMissionCell), W, H);
        var cell = root.AddComponent(new Sol_NormalMissionCell());
        var press = K.Sprite("Press", "card", W, H);
        cell.m_UIBtn = K.MakeButton(press);
        cell.m_PPImg_FalseBg = K.Sprite("FalseBg", "card", W, H);
        // A met card hides the mission's icon; a trophy on the green card keeps its left from standing empty.
        cell.m_PPImg_TrueBg = K.Sprite("TrueBg", "art/normalmission/nm_cell_done", W, H)
            .With(K.Icon("trophy", IconSize, "DoneIcon").Anchored(Anchor.Left).At(18, 0)).Hidden();
        press.GetComponent<Image>()!.Color = Theme.Paper.WithAlpha(0);
        var icon = K.Icon("", IconSize, "FalseIcon").Anchored(Anchor.Left).At(18, 0);
        cell.m_PPImg_FalseIcon = icon.GetComponent<Image>();
        // Two lines' room: a name with a patrol's name in it runs long in German.
        var name = K.Literal("", TextW, 52, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).Bind(out Label nameLabel);
        nameLabel.HorizontalOverflow = HorizontalOverflow.Wrap;
        cell.m_PPTxt_Name = nameLabel;
        name.Name = "Name";
        var bar = K.Bar(BarColor.Green, TextW, 30, out var progress, withText: true);
        cell.m_PPImg_Progress = progress;
        cell.m_PPTxt_Progress = progress.Text;
        var texts = K.Column(8, name, bar);
        texts.GetComponent<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        var award = GoodsTemplate.Build(84);
        award.Name = "Goods_Award";
        cell.m_Goods_Award = award.GetComponent<GoodsTemplate>();
        var check = K.Sprite("Check", "art/normalmission/nm_done_check", 40, 40).Anchored(Anchor.TopRight).At(8, 8);
        root.With(cell.m_PPImg_FalseBg, cell.m_PPImg_TrueBg, press.With(icon, texts.Anchored(Anchor.Left).At(IconSize + 34, 0),
            award.With(check).Hidden().Anchored(Anchor.Right).At(-16, 0)));
        cell.m_Anim = root.AddComponent(new Animator());
        AddStates(cell.m_Anim);
        return root;
    }

    // The met look springs in once when a mission arrives already met; a met card breathes to draw the tap.
    static void AddStates(Animator animator)
    {
        animator.AddState(AnimFalse, new AnimationClip(AnimFalse, 0.1f).Scale("Press", (0, Vector3.One)).Alpha("TrueBg", (0, 1f)));
        animator.AddState(AnimTrue, new AnimationClip(AnimTrue, 1.6f, loop: true)
            .Scale("Press/Goods_Award", (0, Vector3.One), (0.8f, new Vector3(1.08f)), (1.6f, Vector3.One)).Alpha("TrueBg", (0, 1f)));
        animator.AddState(AnimFalseToTrue, new AnimationClip(AnimFalseToTrue, 0.5f)
            .Alpha("TrueBg", (0, 0f), (0.3f, 1f))
            .Scale("Press", (0, new Vector3(0.92f)), (0.3f, new Vector3(1.05f)), (0.5f, Vector3.One)));
        animator.AddTransition(AnimFalseToTrue, AnimTrue).AfterEnd();
    }
}
