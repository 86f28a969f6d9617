using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.EmCase;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.EmCase;

/// <summary>Over the place a dispatched force drives to: the force's colour and captain, and a siren that flashes.</summary>
public sealed class Bub_EMCasePFToTip : EMCaseBubble
{
    public Animator? m_Anim;
    public Image? m_PPImg_Bg, m_PPImg_Icon;
    public Node? m_PPImg_Add;
    public Node? m_TrackGo;
    public EMCasePFData? m_PFCfg;
    public EMCaseIns? m_TrackCaseIns;
    Node? m_Siren;
    float m_Clock;

    protected override Vector3? TargetPosition()
    {
        m_TrackGo = m_TrackCaseIns is { } ins ? DriveTarget(ins.GetCurStatus(), ins.crimeSite, ins.arrestSite) : null;
        return m_TrackGo.IsAlive() ? m_TrackGo!.Position : null;
    }

    public void Show(EMCasePFData pf, EMCaseIns ins)
    {
        (m_PFCfg, m_TrackCaseIns) = (pf, ins);
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (m_PFCfg is null) return;
        EMCaseLook.Badge(Run.GetPFData(m_PFCfg.ID), m_PPImg_Bg, m_PPImg_Icon, m_PPImg_Add);
    }

    // A pin of a place, as every pin: whole on the screen and off the inquiry's board, bar, case column and calls
    // button. A force driving to a site where another works a case keeps apart from that case's bubble, whose title
    // and time it would hide, as pins of the layer all do.
    protected override void Settle() => KeepClearOfControls();

    protected internal override bool KeepsApart => true;

    protected override void OnUpdate()
    {
        m_Clock += World!.Time.DeltaTime;
        FlashSiren(m_Siren, m_Clock);
    }

    protected override CarAgent? ArrivingCar => m_PFCfg is { } pf ? Bub_EMCasePFVehicle.CarOf(pf) : null;

    // A pin on the place the force drives to, as the call's pin stood there, holding the force's badge: a marker of a
    // place, not a second badge of the car, which keeps its own over its roof.
    public static Node Make()
    {
        var root = Kit.Kit.Box(nameof(Bub_EMCasePFToTip), 84, 104);
        var bub = root.AddComponent(new Bub_EMCasePFToTip { m_Offset = new Vector3(0, 1.25f, 0) });
        var pin = Kit.Kit.Sprite("Pin", "map_pin", 84, 104);
        var round = Round("Captain", 58, out var back, out var face, out var add, out _, out _).At(0, 10);
        (bub.m_PPImg_Bg, bub.m_PPImg_Icon, bub.m_PPImg_Add) = (back, face, add);
        bub.m_Siren = Kit.Kit.Sprite("Siren", "badge_dot", 24, 24).At(0, 52);
        return root.With(pin, round, bub.m_Siren);
    }
}
