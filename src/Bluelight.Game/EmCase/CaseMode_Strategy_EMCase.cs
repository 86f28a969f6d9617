using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.EmCase;

/// <summary>The inquiry run's scene: its case points, site slot and camera through <see cref="EMCaseScene"/>, the
/// points the run's cases hold, and the inquiry window as the screen a clue flies over.</summary>
public sealed class CaseMode_Strategy_EMCase : CaseMode_Strategy
{
    static EMCaseProcedureMgr Run => EMCaseProcedureMgr.Instance;

    public override CasePointRoot? GetCasePointRoot() => EMCaseScene.Current?.casePointRoot;
    public override CameraCtrl? GetSceneCam() => EMCaseScene.Current?.sceneCam;
    public override CaseSite? CreateCrimeSite(Template template) => EMCaseScene.Current?.CreateCrimeSite(template);
    public override void DestroyCrimeSite(CaseSite site) => EMCaseScene.Current?.DestroyCrimeSite(site);
    public override void DestroyArrestSite(CaseSite site) => EMCaseScene.Current?.DestroyArrestSite(site);
    public override List<string> GetCaseOccupyCasePointID() => Run.GetCaseOccupyCasePointID();

    public override bool IsShowingModeScreen() =>
        ViewBase.curFocusView is { m_EGameView: EGameView.View_EMCase }
        && WindowMgr.Instance.Find(EMCaseScreens.WindowName) is { IsActiveAndEnabled: true };
}
