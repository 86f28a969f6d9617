/*
 * Builds the node tree of the help pop and keeps the parts that change in fields. Build puts a
 * Pop_CaseHelp on a full-size root and leaves the texts about the case empty; RefreshUI and
 * ShowForce fill them later. Stars are pooled in m_StarL: ShowStars asks NewStar for one when the
 * pool is short, switches stars on or off, and calls LayoutStars last, since the layout reads
 * which ones are on.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases.Search;

// The pop laid out by hand: the patrol's card (face in its quality frame, type, level, name, ability) beside the
// case's difficulty and the stars of its chance, the chief's words on the mini-game, and Yes.
public sealed partial class Pop_CaseHelp
{
    public static readonly Template Template = new(nameof(Pop_CaseHelp), Build);

    const float W = 560, H = 700, StarSize = 54;

    UIButton? m_BtnClose, m_BtnYes;
    Label? m_AbilityText, m_NameText, m_LevelText, m_DiffText, m_PPTxt_Dialog;
    Image? m_Face, m_QualityFrame, m_TypeIcon;
    Node? m_StarTemplate, m_StarCont, m_Dialog, m_LevelPill;

    /// <summary>The chief's words on the mini-game, and the button that starts it (the case help lesson shows both).</summary>
    public Node? m_Tran_Dialog => m_Dialog;
    public UIButton? m_UIBtn_Yes => m_BtnYes;

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Pop_CaseHelp));
        var pop = root.AddComponent(new Pop_CaseHelp());
        var frame = Kit.Kit.DialogFrame("Pop_CaseHelp_1001", W, H, out pop.m_BtnClose).At(0, 20);
        pop.m_PopOpenTweenNode = frame;
        // The frame must hold a child named Body: the lookup goes by that name, and the ! only
        // quiets the compiler.
        var body = frame.Find("Body")!;
        root.With(frame);

        // The patrol on the case.
        var panel = Kit.Kit.Inset(W - 48, 200).Anchored(Anchor.Top).At(0, -6);
        panel.Name = "ForcePanel";
        var portrait = Kit.Kit.Box("Portrait", 136, 136).Anchored(Anchor.Left).At(18, 8);
        var back = Kit.Kit.Sprite("Back", "portrait_back", 136, 136, Theme.Inset);
        // Starts with the same picture as the back. ShowForce swaps it only when the captain's
        // quality gives a sprite that is found, and hides the node when the force has no captain.
        var quality = Kit.Kit.Sprite("QualityFrame", "portrait_back", 136, 136);
        pop.m_QualityFrame = quality.GetComponent<Image>();
        var face = CaseArt.IconNode("pf_patrol", 116, "Face");
        pop.m_Face = face.GetComponent<Image>();
        var type = CaseArt.IconNode("pf_patrol", 44, "TypeIcon").Anchored(Anchor.TopLeft).At(-10, 12);
        pop.m_TypeIcon = type.GetComponent<Image>();
        var level = Kit.Kit.Sprite("Level", "pill_dark", 96, 36).Anchored(Anchor.Bottom).At(0, -18)
            .With(Kit.Kit.Literal("", 86, 32, Theme.Small, TextStyle.OnColor).Keep(out pop.m_LevelText));
        pop.m_LevelPill = level;
        // Order is depth: later children lie over earlier ones, so the frame goes over the face,
        // and type and level stay on top.
        portrait.With(back, quality, face, Kit.Kit.Sprite("Frame", "portrait_frame", 136, 136), type, level);
        var name = Kit.Kit.Literal("", 300, 44, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).Anchored(Anchor.TopLeft).At(176, -18)
            .Keep(out pop.m_NameText);
        var ability = Kit.Kit.Box("Ability", 300, 40).Anchored(Anchor.TopLeft).At(176, -66).With(
            Kit.Kit.Icon("shield_badge", 36).Anchored(Anchor.Left).At(0, 0),
            Kit.Kit.Literal("", 240, 36, Theme.Number, TextStyle.OnPaper, TextAlign.MiddleLeft).Anchored(Anchor.Left).At(46, 0).Keep(out pop.m_AbilityText));
        var diff = Kit.Kit.Literal("", 300, 34, Theme.Body, TextStyle.Muted, TextAlign.MiddleLeft).Anchored(Anchor.TopLeft).At(176, -108)
            .Keep(out pop.m_DiffText);
        diff.Name = "Difficulty";
        var stars = Kit.Kit.Box("Stars", 300, StarSize).Anchored(Anchor.TopLeft).At(176, -140);
        pop.m_StarCont = stars;
        pop.m_StarTemplate = Kit.Kit.Icon("star", StarSize, "m_PPImg_DiffStar").Hidden();
        stars.With(pop.m_StarTemplate);
        panel.With(portrait, name, ability, diff, stars);

        // The chief on what waits.
        var dialog = Kit.Kit.Box("Dialog", W - 48, 250).Anchored(Anchor.Top).At(0, -224);
        pop.m_Dialog = dialog;
        // 560 - 220 = 340 wide, which with the chief's 170 takes 510 of the dialog's 512, so
        // neither can grow alone. RefreshUI writes the words only for Search and Fight; otherwise
        // the label keeps what it had.
        var speech = Kit.Kit.Inset(W - 220, 200).Anchored(Anchor.Right).At(0, 10)
            .With(Kit.Kit.Literal("", W - 252, 176, Theme.Body).Keep(out pop.m_PPTxt_Dialog));
        dialog.With(Kit.Kit.Box("Chief", 170, 240).Anchored(Anchor.Left).At(-8, 0).With(CaseArt.IconNode("role_chief_half", 200, "Role")), speech,
            CaseArt.IconNode("case_help", 52, "HelpMark").Anchored(Anchor.TopRight).At(14, 6));

        var yes = Kit.Kit.Button(ButtonKind.Confirm, "Pop_CaseHelp_1004", 300, 96, out pop.m_BtnYes).Anchored(Anchor.Bottom).At(0, 6);
        yes.Name = "Btn_Yes";
        body.With(panel, dialog, yes);
        return root;
    }

    Image NewStar()
    {
        var node = Kit.Kit.Icon("star", StarSize, "Star");
        m_StarCont!.With(node);
        return node.GetComponent<Image>()!;
    }

    void LayoutStars()
    {
        // Hidden stars of the pool are skipped, so i counts shown ones and the row has no gaps.
        var shown = m_StarL.Where(s => s.Node.ActiveSelf).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            var r = shown[i].Node.Rect();
            // With anchor and pivot at the left middle, x is the star's left edge: 0, 58, 116 and
            // so on. Five stars end at 4 * 58 + 54 = 286, inside the row's 300; a sixth would end
            // at 344.
            r.AnchorMin = r.AnchorMax = new Vector2(0, 0.5f);
            r.Pivot = new Vector2(0, 0.5f);
            r.AnchoredPosition = new Vector2(i * (StarSize + 4), 0);
        }
    }
}
