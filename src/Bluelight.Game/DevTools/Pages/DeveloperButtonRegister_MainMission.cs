using Bluelight.Game.Economy;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;

namespace Bluelight.Game.DevTools;

/// <summary>The main mission's test fight; leaving it comes back to the city and its main window.</summary>
public sealed class DeveloperButtonRegister_MainMission : DeveloperButtonRegister
{
    protected override string foldRoot => "主线任务";
    public override int index => 20;

    public override void Init() => AddDelegateButton("开启测试主线战斗", () =>
        GameObserverMgr.Instance.FightObserver.StartTargetMMFight("MMFight_Test", () => { }, _ => { }, _ =>
        {
            ViewMgr.Instance.Find<View_Main>()?.Focus();
            Window_Main.Open();
        }, true, true, null, null));
}
