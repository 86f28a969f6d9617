using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases;

/// <summary>Over a waiting crime: its type's icon in a pin and the call's time running out round it; a tap answers it.</summary>
public sealed class Bub_CaseCaller : CaseSiteBubble
{
    Image? m_PPImg_Pgs, m_PPImg_Icon;
    Tween? m_Tweener;

    public UIButton? btn => m_Btn;
    public Image? ppImg_Icon => m_PPImg_Icon;

    public void Show(CaseIns ins)
    {
        Track(ins);
        RefreshUI(true);
        if (m_PPImg_Icon is not null) m_PPImg_Icon.Sprite = CaseArt.Icon(ins.GetCaseTypeIcon());
    }

    public void RefreshUI(bool atOnce = false)
    {
        m_Tweener?.Kill();
        if (m_TrackCase is { } ins && ins.GetCurStatus() == ECaseStatus.None) m_Tweener = Progress(m_PPImg_Pgs, null, ins.m_Data, atOnce);
    }

    protected override void OnEnable()
    {
        m_Btn?.SetOnClick(OnTap);
        StartRefreshCasePgs();
    }

    protected override void OnDisable() => m_Tweener?.Kill();

    protected override void RefreshCasePgs() => RefreshUI();

    /// <summary>Answers the call, but only while it is still waiting and no dispatch is already on screen, so a
    /// tap as the bubble goes, or a second tap, does nothing.</summary>
    void OnTap()
    {
        if (m_TrackCase is not { } ins || ins.GetCurStatus() != ECaseStatus.None) return;
        if (!GameObserverMgr.Instance.CaseObserver.GetAllWaitAlertCaseIns().Contains(ins)) return;
        if (PopMgr.Instance.FindActive<Pop_CaseDispatchPF>() is not null || PopMgr.Instance.FindActive<Economy.Pop_Mask>() is not null) return;
        ins.FocusToCaseCrimeDispatchPFCancelBackPos(ECaseDispatchSourceType.Scene, 0.3f);
    }

    public static Node Make()
    {
        var root = Kit.Kit.Box("Bub_CaseCaller", CallPin.Width, CallPin.Height);
        var bub = root.AddComponent(new Bub_CaseCaller { m_Offset = new Vector3(0, 1.25f, 0) });
        var pin = CallPin.Make(out var timer, out var icon);
        bub.m_Btn = Kit.Kit.MakeButton(pin);
        (bub.m_PPImg_Pgs, bub.m_PPImg_Icon) = (timer, icon);
        return root.With(pin);
    }
}
