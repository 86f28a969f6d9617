using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets.Language;

namespace Bluelight.Game.UI.EmCase;

/// <summary>Over a case a force works on: the stage's bar in the colour of its chance, and the force's captain.</summary>
public sealed class Bub_EMCaseDeal : EMCaseSiteBubble
{
    public Animator? m_Anim;
    public Image? m_PPImg_Pgs, m_PPImg_Icon, m_PPImg_IconBg;
    public Node? m_PPImg_Add;
    Label? m_Time;
    LanguageTextComponent? m_Word;
    Tween? m_Tweener_Pps;

    public override void RefreshUI()
    {
        RefreshPgs(true);
        EMCaseLook.Badge(m_TrackCase?.GetCurPFCfg(), m_PPImg_IconBg, m_PPImg_Icon, m_PPImg_Add);
    }

    void RefreshPgs(bool jump)
    {
        m_Tweener_Pps?.Kill();
        if (m_TrackCase is not { } ins || !EMCaseLook.IsWorking(ins)) return;
        if (m_PPImg_Pgs is not null) m_PPImg_Pgs.Color = ins.GetSucColor();
        m_Word?.LanguageID = StageWord(ins.GetCurStatus());
        if (m_Time is not null) m_Time.Text = EMCaseLook.TimeLeft(ins);
        m_Tweener_Pps = EMCaseLook.Fill(m_PPImg_Pgs, null, ins, jump);
    }

    // Bound on each enable; the tap does nothing, the button only keeps taps off the scene below.
    protected override void OnEnable()
    {
        m_Btn?.SetOnClick(() => { });
        StartRefreshCasePgs();
    }

    protected override void OnDisable() => m_Tweener_Pps?.Kill();

    protected override void RefreshCasePgs() => RefreshPgs(false);

    public static Node Make()
    {
        // Wide enough for the word and the time side by side in every language ("Ermittelt 00:12").
        var root = Kit.Kit.Box(nameof(Bub_EMCaseDeal), 224, 70);
        var bub = root.AddComponent(new Bub_EMCaseDeal { m_Offset = new Vector3(0, 1.35f, 0) });
        var pill = Kit.Kit.Sprite("Panel", CaseArt.Piece("case_bubble_panel"), 224, 70);
        bub.m_Btn = Kit.Kit.MakeButton(pill);
        var round = Round("Captain", 62, out var back, out var face, out var add, out _, out _).At(-80, 0);
        (bub.m_PPImg_IconBg, bub.m_PPImg_Icon, bub.m_PPImg_Add) = (back, face, add);
        var stage = DealStage(out bub.m_Time, out var fill, out var word);
        bub.m_Word = word;
        bub.m_PPImg_Pgs = fill;
        pill.With([round, .. stage]);
        return root.With(pill);
    }
}
