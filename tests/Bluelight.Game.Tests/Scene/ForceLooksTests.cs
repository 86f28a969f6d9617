using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Config;

namespace Bluelight.Game.Tests.Scene;

/// <summary>The officer who stands for a patrol force: its captain, once appointed, is told from its patrolmen.</summary>
public sealed class ForceLooksTests : IDisposable
{
    readonly TablesFixture _t = new();

    public ForceLooksTests() => _t.Set(() => GameDataMgr.CostumeCfgs, v => GameDataMgr.CostumeCfgs = v, TablesFixture.Loaded(new CostumeCfgs
    {
        Datas =
        {
            new CostumeCfgsItem { ID = "Captain", HairRes = "hat_captain", BHeadRes = "bhat_captain", BodyRes = "body_police" },
            new CostumeCfgsItem { ID = "Officer", HairRes = "hat_police", BHeadRes = "bhat_police", BodyRes = "body_police" },
        },
    }));

    public void Dispose() => _t.Dispose();

    static readonly CostumeInfo[] Uniform =
    [
        new() { m_Type = ESkinSlotType.Head, m_ResName = "head_skin1" }, new() { m_Type = ESkinSlotType.Hair, m_ResName = "hat_traffic" },
        new() { m_Type = ESkinSlotType.BHead, m_ResName = "bhat_traffic" }, new() { m_Type = ESkinSlotType.Body, m_ResName = "body_vest" },
    ];

    static string Slot(FigureLooks looks, ESkinSlotType slot) => looks.Slots.Last(c => c.m_Type == slot).m_ResName;

    // The role's costume, and the hat and head the force's officer is then drawn with.
    [Theory]
    [InlineData(null, "hat_traffic", "head_skin1")]
    [InlineData("Captain", "hat_captain", null)]
    [InlineData("Officer", "hat_police", null)]
    public void The_captain_keeps_their_own_face_and_hat_in_the_forces_uniform(string? costume, string hat, string? head)
    {
        var captain = costume is null ? null : new RoleCfgsItem { ID = "Role_Police_Test", CostumeID = costume };
        var looks = CityFigures.ForceFace("PF_Test", captain, Uniform);
        Assert.Equal(hat, looks.Layers.GetValueOrDefault("Cap") ?? Slot(looks, ESkinSlotType.Hair));
        Assert.Equal("body_vest", Slot(looks, ESkinSlotType.Body));
        if (head is not null) Assert.Equal(head, Slot(looks, ESkinSlotType.Head));
        else Assert.Equal(CityFigures.LooksOf("Role_Police_Test", null).Last(c => c.m_Type == ESkinSlotType.Head).m_ResName, Slot(looks, ESkinSlotType.Head));
    }
}
