using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Recruit;

/// <summary>
/// One recruit card: it is dealt face down, spins in, and turns over to show the officer, with a glow in the
/// quality's colour behind the better ones. The end of the turn runs the card's end callback.
/// </summary>
public sealed class ShopPoliceCard : Component
{
    const float DealSeconds = 0.28f, HalfTurnSeconds = 0.13f;

    public ShopSol_Police? sol_police;
    public Node? back, front, glow;
    public Image? glowImage;
    public Action? animEndCall;
    IPolice_Base? m_Police;
    bool m_FrontShown;
    Sequence? m_Anim;

    public static Node Build(float w, float h, string name = nameof(ShopPoliceCard), int nameLines = 1)
    {
        var root = K.Box(name, w, h);
        var card = root.AddComponent(new ShopPoliceCard());
        card.glow = RecruitArt.Picture(RecruitArt.Glow, w * 2f, w * 2f, "Glow", out card.glowImage!).Hidden();
        var body = K.Box("Body", w, h);
        card.back = RecruitArt.Picture(RecruitArt.CardBack, w, h, "Back", out _);
        var frontFrame = RecruitArt.Picture(RecruitArt.CardFront, w, h, "Front", out var frontImage);
        frontImage.PreserveAspect = false;
        var face = ShopSol_Police.Build(w * 0.98f, h * 0.94f, Math.Max(Theme.Small, w * 0.16f), nameLines);
        card.sol_police = face.GetComponent<ShopSol_Police>();
        card.front = frontFrame.With(face).Hidden();
        return root.With(card.glow, body.With(card.back, card.front));
    }

    Node Body => Node.Find("Body")!;

    public void SetData(string policeID) => SetData(RecruitArt.Officer(policeID).row);

    /// <summary>Any officer row, of the main game or of the event; null for a card that shows no officer (and no glow).</summary>
    public void SetData(IPolice_Base? police)
    {
        m_Police = police;
        sol_police?.SetData(police);
    }

    /// <summary>Deals the card face down and turns it; <paramref name="endCall"/> runs as the turn ends.</summary>
    public void Show(Action? endCall, float delay = 0)
    {
        animEndCall = endCall;
        m_FrontShown = false;
        Node.SetActive(true);
        back?.SetActiveTry(true);
        front?.SetActiveTry(false);
        glow?.SetActiveTry(false);
        var body = Body;
        body.KillTweens(false);
        m_Anim?.Kill();
        body.LocalScale = new Vector3(0.2f);
        body.LocalEulerAngles = new Vector3(0, 0, 160);
        m_Anim = World!.Tweens.Sequence()
            .AppendInterval(delay)
            .Append(body.TweenScale(1f, DealSeconds).SetEase(Ease.OutBack))
            .Join(body.TweenRotation(Vector3.Zero, DealSeconds).SetEase(Ease.OutQuad))
            .AppendInterval(0.12f)
            .Append(body.TweenScale(new Vector3(0, 1, 1), HalfTurnSeconds).SetEase(Ease.InSine))
            .AppendCallback(Anim_End);
    }

    public void Anim_End()
    {
        animEndCall?.Invoke();
        ShowFront();
    }

    /// <summary>Turns the face up (once) and lights the glow of the two best qualities.</summary>
    public void ShowFront()
    {
        if (m_FrontShown) return;
        m_FrontShown = true;
        back?.SetActiveTry(false);
        front?.SetActiveTry(true);
        var body = Body;
        body.LocalEulerAngles = Vector3.Zero;
        if (body.LocalScale.X > 0.99f) body.LocalScale = new Vector3(0, 1, 1);
        body.TweenScale(Vector3.One, HalfTurnSeconds).SetEase(Ease.OutSine);
        var quality = m_Police?.GetQualityCfg();
        if (glow is null || glowImage is null || quality is not { Lv: >= 3 }) return;
        glowImage.Color = RecruitArt.QualityColor(quality.Color);
        glow.SetActive(true);
        glow.LocalScale = new Vector3(0.7f);
        glow.TweenScale(1.05f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void Hide()
    {
        m_Anim?.Kill();
        Node.SetActiveTry(false);
    }
}
