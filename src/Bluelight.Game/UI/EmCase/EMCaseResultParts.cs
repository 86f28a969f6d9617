using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.UI.Widgets.Language;

namespace Bluelight.Game.UI.EmCase;

/// <summary>What the four result pops of an inquiry share: the frame, the suspect's picture, the clue bar and the two
/// suggestion cells of a failure.</summary>
static class EMCaseResultParts
{
    public const float W = 560;

    /// <summary>A pop's frame over the scene; the frame's "Body" is the parent of its pieces.</summary>
    public static Node Frame(string titleId, float h, out UIButton close, out Node body) =>
        CaseResultParts.Frame(titleId, W, h, out close, out body);

    /// <summary>A half-body picture on a back (a suspect's height chart by default); <paramref name="back"/> tints it.</summary>
    public static Node Picture(string name, float w, float h, Color back, out Image picture, string backArt = "emcase_spotlight")
    {
        var face = CaseArt.IconNode("", h - 16, name);
        picture = face.GetComponent<Image>()!;
        return Kit.Kit.Box(name + "Box", w, h,
            Kit.Kit.Sprite("Spot", EMCaseArt.Piece(backArt), w, h, back),
            face.Anchored(Anchor.Bottom).At(0, 4));
    }

    /// <summary>The clue bar with its clue icon at the left and "found/needed" on it.</summary>
    public static Node ClueBar(float w, out KitBar bar, out Image clueIcon)
    {
        var icon = CaseArt.IconNode("clue", 56, "ClueIcon");
        clueIcon = icon.GetComponent<Image>()!;
        return Kit.Kit.Box("ClueBar", w, 60,
            Kit.Kit.Bar(BarColor.Yellow, w - 50, 34, out bar, withText: true).Anchored(Anchor.Right),
            icon.Anchored(Anchor.Left).At(-6, 0));
    }

    /// <summary>Found against needed on the bar: full when nothing is needed. Cases solved after the last clue (a
    /// patrol that was already at its scene) count on in the run, but the bar stops at what was needed: "4/3"
    /// read as a miscount.</summary>
    public static void DrawClues(KitBar? bar, int cur, int need)
    {
        if (bar is null) return;
        var shown = Math.Clamp(cur, 0, Math.Max(need, 0));
        bar.SetNow(ClueFill(shown, need));
        bar.SetText(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown, need));
    }

    public static float ClueFill(int cur, int need) => need <= 0 ? 1 : Math.Min(1, (float)cur / need);

    /// <summary>What both failure pops show under the picture: the clues found against those needed with its caption,
    /// and the two suggestion cells (more forces, stronger officers).</summary>
    public static Node[] FailedClues(out KitBar bar, out Image clueIcon, out UIButton jump1, out UIButton jump2,
        out LanguageTextComponent jump1Text)
    {
        var clues = ClueBar(480, out bar, out clueIcon).Anchored(Anchor.Top).At(0, -300);
        var caption = Kit.Kit.Text("Pop_EMCaseFailed_1003", 480, 34, Theme.Body, TextStyle.Muted).Anchored(Anchor.Top).At(0, -258);
        var buildCell = Suggestion("Jump1Cell", "pf_patrol", EMCaseFailedPop.BuildMoreText, out jump1);
        jump1Text = buildCell.Find("Txt_" + EMCaseFailedPop.BuildMoreText)!.GetComponent<LanguageTextComponent>()!;
        var suggestions = Kit.Kit.Row(20,
            buildCell,
            Suggestion("Jump2Cell", "exp_book", "Pop_EMCaseFailed_1007", out jump2)).Anchored(Anchor.Top).At(0, -380);
        return [clues, caption, suggestions];
    }

    /// <summary>A suggestion of where to grow stronger: an icon, a line, and the whole cell is the button.</summary>
    public static Node Suggestion(string name, string icon, string textId, out UIButton button)
    {
        var cell = Kit.Kit.Card(230, 150);
        cell.Name = name;
        button = Kit.Kit.MakeButton(cell);
        return cell.With(
            CaseArt.IconNode(icon, 70).Anchored(Anchor.Top).At(0, -12),
            Kit.Kit.Text(textId, 210, 50, Theme.Small).Anchored(Anchor.Bottom).At(0, 14));
    }
}

/// <summary>The art of the inquiry mode's own screens and scene.</summary>
public static class EMCaseArt
{
    public const string Folder = "art/view_emcase/";
    public static string Piece(string name) => Folder + name;
}
