using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Economy;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Cases;

/// <summary>The main city: its case points, site slot and camera through <see cref="CaseMap"/>, the points its
/// observer's cases hold, and the city page of the main window as the screen a reward flies over.</summary>
public sealed class CaseMode_Strategy_Main : CaseMode_Strategy
{
    static CaseObserver Observer => GameObserverMgr.Instance.CaseObserver;

    public override CasePointRoot? GetCasePointRoot() => CaseMap.Points();
    public override CameraCtrl? GetSceneCam() => CaseMap.CityCam();
    public override CaseSite? CreateCrimeSite(Template template) => CaseMap.Sites()?.CreateCrimeSite(template);
    public override void DestroyCrimeSite(CaseSite site) => CaseMap.Sites()?.DestroyCrimeSite(site);
    public override void DestroyArrestSite(CaseSite site) => CaseMap.Sites()?.DestroyArrestSite(site);
    public override List<string> GetCaseOccupyCasePointID() => Observer.GetCaseOccupyCasePointID();

    public override bool IsShowingModeScreen() =>
        ViewBase.curFocusView is { m_EGameView: EGameView.View_Main }
        && WindowMgr.Instance.FindActive<Window_Main>() is { curPageType: EWindowMainPageType.City };
}
