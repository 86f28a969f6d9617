/*
 * Checks which hat, head and body a patrol force's figure is drawn with, before and after a
 * captain is appointed. The first class puts a two-row costume table into the static GameDataMgr
 * and compares exact piece names. The second loads the design's JSON tables instead and tries each
 * pairing of force, head gear and police role, gathering the pairs whose hat does not change. Both
 * go through CityFigures.ForceFace, which reads the costumes from GameDataMgr, so the constructors
 * must set the table before a test runs.
 */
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

    /// <summary>
    /// The last piece of a type counts, so one added later overrides an earlier one; a slot with no
    /// piece at all throws and fails the test.
    /// </summary>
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
        // A hat can be drawn as the Cap layer or sit in the Hair slot, so the layer is asked first
        // and the slot only when there is no such layer.
        Assert.Equal(hat, looks.Layers.GetValueOrDefault("Cap") ?? Slot(looks, ESkinSlotType.Hair));
        Assert.Equal("body_vest", Slot(looks, ESkinSlotType.Body));
        // A null head in the test data means the captain's own: the expected name is then taken
        // from the looks of the role ID, not from the uniform's head_skin1.
        if (head is not null) Assert.Equal(head, Slot(looks, ESkinSlotType.Head));
        else Assert.Equal(CityFigures.LooksOf("Role_Police_Test", null).Last(c => c.m_Type == ESkinSlotType.Head).m_ResName, Slot(looks, ESkinSlotType.Head));
    }
}

/// <summary>Over the design's own tables: whoever is appointed, whatever cap the force has bought, its figure changes
/// hat when a captain takes it over, so the appointment shows on the force's card and at its cases.</summary>
public sealed class CaptainStandsOutTests : IDisposable
{
    readonly TablesFixture _t = new();
    readonly CostumeCfgs _costumes;

    public CaptainStandsOutTests()
    {
        _costumes = TablesFixture.Loaded(new CostumeCfgs());
        foreach (var row in DesignTable("CostumeCfgs")) _costumes.Datas.Add(row.ToObject<CostumeCfgsItem>()!);
        _costumes.Init("");
        _t.Set(() => GameDataMgr.CostumeCfgs, v => GameDataMgr.CostumeCfgs = v, _costumes);
    }

    public void Dispose() => _t.Dispose();

    static List<Newtonsoft.Json.Linq.JToken> DesignTable(string name)
    {
        // The search climbs from the output folder and stops at the first folder that holds the
        // table; running past the drive's root leaves null, which the assert reports.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "content", "tables", name + ".json"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return [.. Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(dir!.FullName, "content", "tables", name + ".json")))["Datas"]!];
    }

    // The uniform as the force's record builds it: its costume, then a head gear's pieces over it, slot by slot.
    List<CostumeInfo> Uniform(string costumeID, string? headGear)
    {
        var pieces = _costumes.GetCostumeInfo(costumeID);
        if (headGear is not null) pieces.AddRange(_costumes.GetHeadCostumeInfo(headGear));
        // Blank names go first, so a gear's empty piece cannot wipe out the costume's. Gear pieces
        // were appended last, so Last picks them: hair A then B gives B, but A then blank keeps A.
        return pieces.Where(p => p.m_ResName.Length > 0).GroupBy(p => p.m_Type).Select(g => g.Last()).ToList();
    }

    /// <summary>
    /// A figure with neither cap nor hair piece gives an empty string, so two bare heads count as
    /// the same hat.
    /// </summary>
    static string Hat(FigureLooks looks) =>
        looks.Layers.GetValueOrDefault("Cap") ?? looks.Slots.LastOrDefault(c => c.m_Type == ESkinSlotType.Hair)?.m_ResName ?? "";

    [Fact]
    public void Every_officer_appointed_to_any_force_wears_another_hat_than_its_patrolmen()
    {
        var officers = DesignTable("RoleCfgs").Where(r => r.Value<string>("ID")!.StartsWith("Role_Police_", StringComparison.Ordinal))
            .Select(r => new RoleCfgsItem { ID = r.Value<string>("ID")!, CostumeID = r.Value<string>("CostumeID") ?? "" }).ToList();
        Assert.NotEmpty(officers);
        var same = new List<string>();
        foreach (var force in DesignTable("PFCfgs"))
        {
            var id = force.Value<string>("ID")!;
            // The parent of an AffectArgs array is its property and the next parent is the object
            // that also holds AffectType; the first argument is the gear's ID.
            var headGear = force.SelectTokens("PFEquipCfgs[*].PFEquipLvCfg[*]..AffectArgs")
                .Where(a => a.Parent!.Parent!.Value<string>("AffectType") == "PoliceHead").Select(a => (string?)a[0]).Distinct();
            // The leading null stands for the force before it has any head gear.
            foreach (var gear in headGear.Prepend(null))
            {
                var uniform = Uniform(force.Value<string>("PoliceCostumeID")!, gear);
                var patrolman = Hat(CityFigures.ForceFace(id, null, uniform));
                // Clashes are collected rather than asserted one by one, so a failure lists them
                // all.
                same.AddRange(officers.Where(o => Hat(CityFigures.ForceFace(id, o, uniform)) == patrolman)
                    .Select(o => $"{o.ID} over {id} with {gear ?? "no gear"} ({patrolman})"));
            }
        }
        Assert.Empty(same);
    }
}
