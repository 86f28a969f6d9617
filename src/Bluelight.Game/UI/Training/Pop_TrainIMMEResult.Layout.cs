using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Training;

// The ladder in a window at the top, climbing as the levels are fought; below it, once the run has been told, the
// change of the books per minute, the rewards with their sources and the collect button.
public sealed partial class Pop_TrainIMMEResult
{
    public static readonly Template Template = new(nameof(Pop_TrainIMMEResult), Build);

    const float W = 560, H = 900, Step = Sol_PassLv.Height + 10, LadderViewHeight = 310;

    /// <summary>Where a ladder cell stands in the ladder's content: each level one step above the one before.</summary>
    public static float CellY(int lv, int start) => (lv - start) * Step;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_TrainIMMEResult), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_TrainIMMEResult());
        var content = K.Box("Content", Sol_PassLv.Width, 0);
        var ladder = K.Inset(W - 60, 330, K.Box("Viewport", W - 80, LadderViewHeight, content)).Anchored(Anchor.Top).At(0, -4);
        ladder.Find("Viewport")!.AddComponent(new RectMask());
        (pop.m_Tran_PassLv, pop.m_Tran_PassLv_Content) = (ladder, content);

        var change = K.Row(12, K.Icon("exp_book", 48),
            K.Literal("", 170, 48, Theme.Heading, TextStyle.Muted).BindTo(out pop.m_ImgTxt_PassLvPlaceAwardOld),
            K.Literal("→", 40, 48, Theme.Title),
            K.Literal("", 190, 48, Theme.Heading, TextStyle.Number).BindTo(out pop.m_ImgTxt_PassLvPlaceAwardNew));
        pop.m_Tran_PropertyChange = K.Box("PropertyChange", W - 60, 60, change);
        var awards = K.Row(12);
        awards.Name = "AwardContent";
        pop.m_Tran_AwardContent = awards;
        pop.m_Tran_Award = K.Box("Award", W - 60, 150, awards);
        var result = K.Column(14, pop.m_Tran_PropertyChange, pop.m_Tran_Award,
            K.Button(ButtonKind.Confirm, "Pop_TrainIMMEResult_1003", 280, 88, out pop.m_UIBtn_Get));
        result.Name = "Result";
        var frame = K.DialogFrame("Pop_TrainIMMEResult_1001", W, H, out var close, ladder, result.Anchored(Anchor.Bottom).At(0, 10));
        // Everything was paid already, so the pop closes only through its collect button, once the run is told.
        close.Node.SetActive(false);
        pop.m_Anim = Animate(root);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame.At(0, 10));
    }

    static Animator Animate(Node root)
    {
        var anim = root.AddComponent(new Animator());
        const string result = "Frame/Body/Result";
        anim.AddState("Hidden", new AnimationClip("Hidden", 0.05f).Active(result, (0, false)));
        anim.AddState("TrainIMMResult_Animation_ShowResult", new AnimationClip("TrainIMMResult_Animation_ShowResult", 0.35f)
            .Active(result, (0, true)).Scale(result, (0, new Vector3(0.8f, 0.8f, 1)), (0.35f, Vector3.One)));
        return anim;
    }
}
