using Bluelight.Game.DeDrug;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Game.DevTools;

/// <summary>The event city's developer page: start an occurrence and go in, fill the event purse, take every
/// station's money at once, end the running phase or the whole occurrence now.</summary>
public sealed class DeveloperButtonRegister_DeDrugCity : DeveloperButtonRegister
{
    protected override string foldRoot => "边境缉毒城市";
    public override int index => 45;

    public override void Init()
    {
        AddDelegateButton("开始活动并进入", () =>
        {
            if (DeDrugDev.StartOccurrenceNow() is null) return;
            if (!DeDrugProcedureMgr.Instance.IsInside) DeDrugProcedureMgr.Instance.Enter();
        });
        AddDelegateButton("缉毒币+100K", () => Bag.DEA_money.Add("100K"));
        AddDelegateButton("收取全部警局", () =>
            View_DeDrug.GetSlot<Slot_ViewDeDrug_SceneBubble>(ESlotViewDeDrug.SceneBubble)?.CollectAllPSStoreMoney());
        // The schedule takes it on from there within a second: the after-phase, or the end that takes the player out.
        AddDelegateButton("结束进行阶段", DeDrugDev.EndRunningNow);
        AddDelegateButton("结束本期活动", DeDrugDev.EndOccurrenceNow);
    }
}
