using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;

namespace Bluelight.Game.DevTools;

/// <summary>The training ground: pass every level up to the one typed.</summary>
public sealed class DeveloperButtonRegister_Train : DeveloperButtonRegister
{
    protected override string foldRoot => "训练场";
    public override int index => 10;

    /// <summary>The level the button passes to: one above the level typed.</summary>
    public int passToTargetLv;

    public override void Init()
    {
        passToTargetLv = GameDataMgr._TrainUserData?.PassLv ?? 0;
        AddInput("训练场关卡输入", text => DevInputValue.Int(text, level => passToTargetLv = level + 1));
        AddLabel("将要设置的通关关卡", () => "通关至Lv" + passToTargetLv);
        AddDelegateButton("通关至目标关卡", PassToTarget);
    }

    void PassToTarget()
    {
        if (passToTargetLv > (GameDataMgr.TrainFightCfgs?.GetMaxOrder() ?? 0))
        {
            DevGUIRenderer.Tell("目标关卡大于最大关卡,设置失败");
            return;
        }
        if (passToTargetLv < 0)
        {
            DevGUIRenderer.Tell("目标关卡小于0,设置失败");
            return;
        }
        GameDataMgr._TrainUserData?.SetPassLv(passToTargetLv);
    }
}
