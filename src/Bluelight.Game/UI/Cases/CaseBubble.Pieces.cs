using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets.Language;

namespace Bluelight.Game.UI.Cases;

// The pieces the bubbles are drawn from (bars, badges, the deal stage, the siren), kept apart from how a bubble
// follows and places itself: every city bubble and the inquiry's bubbles build from the same ones.
public abstract partial class CaseBubble
{
    /// <summary>A bar's fill: at once to the share of the status gone, then smoothly on over the next second.</summary>
    protected static Tween? Progress(Image? bar, Tween? running, CaseUserDataArgs data, bool atOnce)
    {
        running?.Kill();
        if (bar is null) return null;
        var dur = Math.Max(1f, data.GetCurStatusDur());
        var passed = data.GetCurStatusPassTime();
        if (atOnce) bar.FillAmount = passed / dur;
        return bar.TweenFill((passed + 1) / dur, 1f).SetEase(Ease.Linear);
    }

    /// <summary>The captain's face or the add mark, the auto-alert mark, and the up mark, on a force's type colour.</summary>
    protected static void Badges(string pfID, Image? back, Image? face, Node? add, Node? auto, Node? up)
    {
        var forces = GameDataMgr._PFUserData;
        var row = GameDataMgr.PFCfgs?.GetConfig(pfID);
        if (forces is null || row is null) return;
        if (back is not null && row.GetPFTypeCfg() is { } type && type.Color.Length > 0) back.Color = Color.Parse(type.Color);
        auto?.SetActive(forces.IsValidAutoAlert(pfID));
        var hasCaptain = forces.HavePFCaptain(pfID, out var captain) && captain is not null;
        if (face is not null)
        {
            face.Node.SetActive(hasCaptain);
            if (hasCaptain) face.Sprite = CaseArt.Icon(captain!.GetPoliceRoundHeadIconRes());
        }
        add?.SetActive(!hasCaptain);
        up?.SetActive(row.PFEquipCfgs.Any(e => forces.IsCanUp(pfID, e.ID)));
    }

    /// <summary>The stage of the emergency city's deal bubble, whose badge shows no up mark, on its 224-wide pill.</summary>
    protected static Node[] DealStage(out Label? time, out Image fill, out LanguageTextComponent word) =>
        DealStage(-47, 106, out time, out fill, out word);

    /// <summary>The stage of a deal bubble, beside its captain: the word and the time left over a bar, from
    /// <paramref name="left"/> to <paramref name="right"/> (x in the bubble, whose middle is 0).</summary>
    protected static Node[] DealStage(float left, float right, out Label? time, out Image fill, out LanguageTextComponent word)
    {
        const float timeW = 58, wordW = 92;
        var title = Kit.Kit.Text(StageWord(ECaseStatus.Inquiry), wordW, 28, Theme.Small, TextStyle.OnPaper, TextAlign.MiddleLeft).At(left + wordW / 2, 14);
        word = title.GetComponent<LanguageTextComponent>()!;
        var timeNode = Kit.Kit.Literal("0:00", timeW, 28, Theme.Small, TextStyle.OnPaper, TextAlign.MiddleRight).At(right - timeW / 2, 14).Keep(out time);
        // The bar sits a little inside the words' span, under the word's first letter and the time's last figure.
        var (barLeft, barRight) = (left + 4, right - 3);
        var bar = Kit.Kit.Sprite("BarBack", "bar_back", barRight - barLeft, 22).At((barLeft + barRight) / 2, -14);
        var fillNode = Kit.Kit.Sprite("Pgs", CaseArt.Piece("case_bar_fill"), barRight - barLeft - 8, 14);
        fill = fillNode.GetComponent<Image>()!;
        (fill.Type, fill.FillMethod) = (ImageType.Filled, FillMethod.Horizontal);
        bar.With(fillNode);
        return [title, timeNode, bar];
    }

    /// <summary>The text ID of the word a deal bubble shows for what its patrol is doing: working the scene, or making
    /// the arrest. One word for both read "Inquiry" over every ordinary call, the name of the mayor's inquiries.</summary>
    public static string StageWord(ECaseStatus status) => status == ECaseStatus.Arrest ? "Bub_CaseDeal_1002" : "Bub_CaseDeal_1001";

    /// <summary>The siren over a badge flashes red and blue, four changes a second of the clock.</summary>
    protected static void FlashSiren(Node? siren, float clock)
    {
        if (siren?.GetComponent<Image>() is { } image) image.Color = (int)(clock * 4) % 2 == 0 ? Theme.Danger : Theme.Blue;
    }

    /// <summary>How far right of a badge's middle its up mark reaches.</summary>
    protected static float MarkReach(float size) => size * 0.42f + size * 0.21f;

    protected static Node Round(string name, float size, out Image back, out Image face, out Node add, out Node auto, out Node up)
    {
        var root = Kit.Kit.Box(name, size, size);
        var backNode = Kit.Kit.Sprite("Back", "portrait_back", size, size, Theme.Blue);
        back = backNode.GetComponent<Image>()!;
        var faceNode = CaseArt.IconNode("role_chief_round", size * 0.84f, "Face");
        face = faceNode.GetComponent<Image>()!;
        add = CaseArt.IconNode("case_captain_add", size * 0.6f, "Add").Hidden();
        auto = CaseArt.IconNode("case_auto", size * 0.42f, "Auto").At(-size * 0.42f, -size * 0.38f).Hidden();
        up = CaseArt.IconNode("case_up", size * 0.42f, "Up").At(size * 0.42f, size * 0.38f).Hidden();
        // The pieces hang under the back, which is the bubble's button: a tutorial step that lifts the button above
        // its mask lifts the whole badge, not a bare square.
        return root.With(backNode.With(faceNode, add, Kit.Kit.Sprite("Frame", "portrait_frame", size, size), auto, up));
    }
}
