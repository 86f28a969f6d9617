/*
 * Builds the node tree of the result dialog that has no ladder, and fills the fields through which
 * the rest of the class reaches it. Labels made with an empty literal get their text in RefreshUI,
 * while those made from a language key are fixed here. Two insets for the outcome share one place,
 * and RefreshUI shows one of them by whether a level was won.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Training;

// A trophy at the top; below it one inset tells the outcome (level before and after with the books per minute of
// each, or the level that held), then the rewards with their sources, then the collect button.
public sealed partial class Pop_TrainIMMEResult2
{
    public static readonly Template Template = new(nameof(Pop_TrainIMMEResult2), Build);

    const float W = 560, H = 760, InsetW = W - 60, InsetH = 230;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_TrainIMMEResult2), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_TrainIMMEResult2());

        // Shown when at least one level was won; ShowClimb fills its four bound labels.
        var climb = K.Inset(InsetW, InsetH,
            K.Text("Pop_TrainIMMEResult_1002", InsetW - 40, 34, Theme.Body, TextStyle.Muted).Anchored(Anchor.Top).At(0, -14),
            K.Row(12,
                K.Literal("", 150, 56, Theme.Title, TextStyle.Muted).BindTo(out pop.m_PPTxt_PassLvOld),
                K.Literal("→", 40, 56, Theme.Title),
                K.Literal("", 150, 56, Theme.Title, TextStyle.Number).BindTo(out pop.m_PPTxt_PassLvNew)).Anchored(Anchor.Top).At(0, -52),
            K.Row(12, K.Icon("exp_book", 48),
                K.Literal("", 160, 48, Theme.Heading, TextStyle.Muted).BindTo(out pop.m_ImgTxt_PassLvPlaceAwardOld),
                K.Literal("→", 40, 48, Theme.Title),
                K.Literal("", 180, 48, Theme.Heading, TextStyle.Number).BindTo(out pop.m_ImgTxt_PassLvPlaceAwardNew)).Anchored(Anchor.Bottom).At(0, 24));
        climb.Name = "PassLv";
        pop.m_Tran_PassLv = climb;

        var held = K.Inset(InsetW, InsetH,
            K.Literal("", InsetW - 60, 110, Theme.Heading, TextStyle.OnPaper).BindTo(out pop.m_PPTxt_NotPassAnyLvLvInfo).Anchored(Anchor.Top).At(0, -18),
            K.Row(12, K.Icon("exp_book", 48),
                K.Literal("", InsetW - 140, 48, Theme.Heading, TextStyle.Number).BindTo(out pop.m_ImgTxt_NotPassAnyLvPlaceAward)).Anchored(Anchor.Bottom).At(0, 24));
        held.Name = "NotPassAnyLv";
        // Both insets lie in the same Outcome box, so one has to be off. RefreshUI sets the two to
        // opposite states.
        held.SetActive(false);
        pop.m_Tran_NotPassAnyLv = held;

        var awards = K.Row(12);
        awards.Name = "AwardContent";
        // The row stays empty here; ShowRewards adds the reward cells to it and relies on this
        // field being set.
        pop.m_Tran_AwardContent = awards;

        // Offsets count down from the top and depend on the heights above: the outcome starts at
        // 108 and is 230 high, ending at 338, so the caption sits at 352 and the awards at 392. A
        // change to InsetH must move both.
        var frame = K.DialogFrame("Pop_TrainIMMEResult_1001", W, H, out pop.m_UIBtn_Close,
            K.Icon("trophy", 96).Anchored(Anchor.Top).At(0, -4),
            K.Box("Outcome", InsetW, InsetH, climb, held).Anchored(Anchor.Top).At(0, -108),
            K.Text("Pop_TrainIMMEResult_1005", InsetW, 34, Theme.Body, TextStyle.Muted).Anchored(Anchor.Top).At(0, -352),
            K.Box("Award", InsetW, 150, awards).Anchored(Anchor.Top).At(0, -392),
            K.Button(ButtonKind.Confirm, "Pop_TrainIMMEResult_1003", 280, 88, out pop.m_UIBtn_Yes).Anchored(Anchor.Bottom).At(0, 16));
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame.At(0, 10));
    }
}
