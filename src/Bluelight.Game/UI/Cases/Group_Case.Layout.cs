using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Guide;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Cases;

// How the case layer is laid out on the city screen, apart from what it shows: the places here answer to the
// screen's other columns and bars, the behaviour to the cases.
public sealed partial class Group_Case
{
    /// <summary>The group over the whole city screen; it takes no taps itself, only its pieces do.</summary>
    public static Node Make()
    {
        var root = Kit.Kit.Box("Group_Case", 0, 0).Fill();
        var g = root.AddComponent(new Group_Case());
        g.m_Tran_BubCaseCallerCont = CaseBubbleLayer.Make();

        // The wait-alert button, under the city's right column of feature buttons, just above the tabs.
        var btn = Kit.Kit.Box("WaitAlert", 112, 112).Anchored(Anchor.BottomRight).At(-14, 176);
        var none = Kit.Kit.Sprite("BgNone", CaseArt.Piece("case_alert_none"), 112, 112);
        var some = Kit.Kit.Sprite("BgSome", CaseArt.Piece("case_alert_some"), 112, 112).Hidden();
        g.m_BgNone = none;
        g.m_BgSome = some;
        var hit = Kit.Kit.Sprite("Btn", CaseArt.Piece("case_ring"), 112, 112, new Color(1, 1, 1, 0.01f));
        g.m_UIBtn_WaitAlert = Kit.Kit.MakeButton(hit);
        var ring = Kit.Kit.Sprite("Pgs", CaseArt.Piece("case_ring"), 100, 100);
        g.m_PgsImg = ring.GetComponent<Image>();
        g.m_PgsImg!.Type = ImageType.Filled;
        g.m_PgsImg.FillMethod = FillMethod.Radial360;
        g.m_PgsImg.FillAmount = 0;
        var type = CaseArt.IconNode("case_theft", 40, "TypeIcon").At(30, 30).Hidden();
        g.m_TypeIcon = type.GetComponent<Image>();
        var count = Kit.Kit.Sprite("CountPill", "pill_dark", 56, 38).At(0, -52);
        count.With(Kit.Kit.Literal("", 50, 34, Theme.Number, TextStyle.OnColor).Keep(out g.m_Count));
        btn.With(none, some, ring, type, count, hit);

        // The message banner, top of the screen below the counters and between the two columns of feature buttons.
        const float bannerW = 380, face = -(bannerW / 2 - 40), words = 36, wordsW = bannerW - 110;
        var banner = Kit.Kit.Box("CaseMsg", bannerW, 92).Anchored(Anchor.Top).At(0, -230);
        g.m_Tran_AutoAlert = Kit.Kit.Sprite("AutoAlert", CaseArt.Piece("case_banner"), bannerW, 92, Theme.Blue).Hidden();
        var autoFace = Kit.Kit.Portrait(70, Theme.Blue, "", out var autoCaptain).At(face, 0);
        g.m_AutoCaptain = autoCaptain;
        var autoBar = Kit.Kit.Sprite("BarBack", "bar_back", wordsW - 20, 22).At(words, -20);
        var autoFill = Kit.Kit.Sprite("Pgs", "bar_fill_green", wordsW - 28, 14);
        g.m_AutoPgs = autoFill.GetComponent<Image>();
        g.m_AutoPgs!.Type = ImageType.Filled;
        g.m_AutoPgs.FillMethod = FillMethod.Horizontal;
        autoBar.With(autoFill);
        g.m_Tran_AutoAlert.With(autoFace, Kit.Kit.Text("Group_Case_1002", wordsW, 36, Theme.Body, TextStyle.OnColor).At(words, 16), autoBar);
        g.m_Tran_FailedMsg = Kit.Kit.Sprite("FailedMsg", CaseArt.Piece("case_banner"), bannerW, 92, Theme.Danger).Hidden();
        g.m_Tran_FailedMsg.With(Kit.Kit.Icon(CaseArt.Piece("case_alert_some"), 64).At(face, 0), Kit.Kit.Text("Group_Case_1003", wordsW, 60, Theme.Body, TextStyle.OnColor).At(words, 0));
        g.m_Tran_AutoAlertFailed = Kit.Kit.Sprite("AutoAlertFailed", CaseArt.Piece("case_banner"), bannerW, 92, Theme.Reward).Hidden();
        var failedFace = Kit.Kit.Portrait(70, Theme.Blue, "", out var failedCaptain).At(face, 0);
        g.m_FailedCaptain = failedCaptain;
        g.m_Tran_AutoAlertFailed.With(failedFace, Kit.Kit.Text("Group_Case_1004", wordsW, 60, Theme.Body, TextStyle.OnColor).At(words, 0));
        banner.With(g.m_Tran_AutoAlert, g.m_Tran_FailedMsg, g.m_Tran_AutoAlertFailed);

        // Side entries down the left edge, beside the column of feature buttons.
        g.m_SideCont = Kit.Kit.Box("Side", 200, 400).Anchored(Anchor.TopLeft).At(130, -420);

        root.With(g.m_Tran_BubCaseCallerCont, btn, banner, g.m_SideCont);
        g.m_UIBtn_WaitAlert.SetOnClick(g.OnWaitAlertTap);
        return root;
    }
}
