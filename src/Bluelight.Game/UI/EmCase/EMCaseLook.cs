using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.EmCase;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.EmCase;

/// <summary>How the inquiry screens draw a case's timed bar and a force's badge; every screen of the mode draws them alike.</summary>
static class EMCaseLook
{
    static EMCaseProcedureMgr Run => EMCaseProcedureMgr.Instance;

    /// <summary>
    /// A timed bar: set at once to the share of the status gone (on a jump, or when the tracked case changed), then
    /// carried linearly on to where it will be a second later, so the once-a-second redraws run smoothly.
    /// </summary>
    public static Tween? Fill(Image? bar, Tween? running, EMCaseIns ins, bool jump)
    {
        running?.Kill();
        if (bar is null) return null;
        var dur = ins.GetCurStatusDur();
        if (dur <= 0) return null;
        var passed = ins.GetCurStatusPassTime();
        if (jump) bar.FillAmount = passed / dur;
        return bar.TweenFill((passed + 1) / dur, 1f).SetEase(Ease.Linear);
    }

    /// <summary>The same for a kit bar.</summary>
    public static Tween? Fill(KitBar? bar, Tween? running, EMCaseIns ins, bool jump)
    {
        running?.Kill();
        if (bar?.World is null) return null;
        var dur = ins.GetCurStatusDur();
        if (dur <= 0) return null;
        var passed = ins.GetCurStatusPassTime();
        if (jump) bar.SetNow(passed / dur);
        return bar.World.Tweens.To(() => bar.Value, bar.SetNow, Math.Min(1, (passed + 1) / dur), 1f).SetEase(Ease.Linear);
    }

    /// <summary>Whole seconds left of the case's status, never below 0, as the short clock text.</summary>
    public static string TimeLeft(EMCaseIns ins) =>
        Core.TimeHelper.FormatTime1((int)Math.Max(0, ins.GetCurStatusDur() - ins.GetCurStatusPassTime()));

    public static bool IsWorking(EMCaseIns? ins) => ins?.GetCurStatus() is ECaseStatus.Inquiry or ECaseStatus.Arrest;

    /// <summary>A force's badge: its type's colour behind the captain's round face, or the add mark without captain.</summary>
    public static void Badge(EMCasePFData? pf, Image? back, Image? face, Node? add)
    {
        if (pf is null) return;
        if (back is not null) back.Color = pf.GetPFTypeColor();
        var hasCaptain = pf.HaveCaptain(out var captain);
        if (face is not null)
        {
            face.Node.SetActive(hasCaptain);
            if (hasCaptain) face.Sprite = CaseArt.Icon(captain!.CaptainRoleCfg?.RoundHeadIconRes);
        }
        add?.SetActive(!hasCaptain);
    }

    /// <summary>A force's picture: the captain's square face, or the force's car without captain.</summary>
    public static string ForceIcon(EMCasePFData? pf) =>
        pf is null ? "" : pf.HaveCaptain(out var captain) ? captain!.CaptainRoleCfg?.SquareHeadIconRes ?? "" : pf.PFVehicleCfg?.IconRes ?? "";

    /// <summary>The clue goods' icon of the run, or empty.</summary>
    public static string ClueIcon() => Run.clueBagItem?.IconRes ?? "";
}
