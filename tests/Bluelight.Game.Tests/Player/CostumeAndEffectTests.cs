/*
 * Checks what a force's officers wear once equipment is fitted, and how the effect code answers
 * input it cannot apply. The costume test reads the worn parts before and after one equipment
 * upgrade, then looks at the costume table again. The effect test judges by the log messages that
 * the fixture collects. The tables sit in static fields of GameDataMgr, so Dispose clears the ones
 * set here.
 */
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Player;

public sealed class CostumeAndEffectTests : IDisposable
{
    readonly PlayerFixture _p = new();

    public void Dispose()
    {
        GameDataMgr.PFCfgs = null;
        GameDataMgr.CostumeCfgs = null;
        _p.Dispose();
    }

    [Fact]
    public void Equipment_dresses_the_forces_officers_over_their_costume_without_changing_the_table()
    {
        GameDataMgr.CostumeCfgs = PlayerFixture.Table(new CostumeCfgs
        {
            Datas = { new CostumeCfgsItem { ID = "base", HeadRes = "cap", BodyRes = "shirt" }, new CostumeCfgsItem { ID = "helmet", HeadRes = "helmet" } },
        });
        GameDataMgr.PFCfgs = PlayerFixture.Table(new PFCfgs
        {
            Datas =
            {
                new PFCfgsItem
                {
                    // The hat's level 1 names the costume row "helmet", so only the head changes,
                    // from cap to helmet, while the body stays with "base".
                    ID = "pf", PoliceCostumeID = "base",
                    PFEquipCfgs = { new PFEquipCfgsItem { ID = "hat", PFEquipLvCfg = { new PFEquipLvCfgItem { Lv = 1, AffectType = "PoliceHead", AffectArgs = { "helmet" } } } } },
                },
            },
        });
        var pf = GameDataMgr._PFUserData!;
        pf.BuildPF("pf");
        string Worn(ESkinSlotType slot) => pf.GetCurPoliceCostume("pf").First(c => c.m_Type == slot).m_ResName;
        Assert.Equal(("cap", "shirt"), (Worn(ESkinSlotType.Head), Worn(ESkinSlotType.Body)));

        pf.UpPFEquipLv("pf", "hat", 1);

        Assert.Equal(("helmet", "shirt"), (Worn(ESkinSlotType.Head), Worn(ESkinSlotType.Body)));
        Assert.Equal(ESkinSlotType.Head, pf.GetCurPoliceCostume("pf")[0].m_Type);
        // The swap must land in the list handed out: written into the table row, it would dress
        // whoever else uses "base".
        Assert.Equal("cap", GameDataMgr.CostumeCfgs.GetHeadCostumeInfo("base")[0].m_ResName);
    }

    [Fact]
    public void No_effect_kind_takes_effect_and_each_kind_of_input_is_logged_as_such()
    {
        // Speed comes last in the same call and still logs its errors, so the entries before it
        // must not end the loop.
        AffectHelper.TriggerAffect(new List<IAffect?> { null, new DefaultAffect("NULL", new List<string>()), new DefaultAffect("Speed", new[] { "2" }) });

        Assert.Single(_p.Messages(LogLevel.Info), m => m.Contains("默认无效果null"));
        Assert.Equal(["遇到值为 Null的Affect", "效果类型错误,没有全局效果类型:Speed", "Speed,该效果所必须的参数数量不正确"], _p.Messages(LogLevel.Error));
        Assert.Equal("", new DefaultAffect("x", new string[0]).GetMainAffectValue());
        Assert.Equal("", AffectHelper.ConvertToTitleString("x") + AffectHelper.ConvertToString("x", null, EAffectLanType.Pre, "#fff"));
    }
}
