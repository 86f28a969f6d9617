/*
 * Types the configuration tables used by fights: the fights themselves by kind, buffs, skills and
 * gangs. Each table class derives from MultiRowCfgs closed over its own row type, and gives its
 * repeated Datas field to that base through Rows. An instance comes from the static LoadConfig,
 * which asks ProtobufLoader for exactly that class and may return null, so a caller must check
 * before reading rows. The tables share no state here, and the row types only declare ICfgRow.
 */
using Google.Protobuf.Collections;

namespace Bluelight.Game.Data;

// The table classes: each table message is also a table with its ID index.
// Lookups of a table live beside it in a file of its own.

/// <summary>Fights of mayor missions.</summary>
public sealed partial class MMFightCfgs : MultiRowCfgs<MMFightCfgsItem>
{
    /// <summary>
    /// Evaluated on each access, so the base gets whatever Datas holds at that moment and no copy
    /// is made here.
    /// </summary>
    protected override RepeatedField<MMFightCfgsItem> Rows => Datas;
    /// <summary>
    /// The return type and the type argument must name the same class: the table classes are sealed
    /// and unrelated, so a copied line with only one of them changed won't compile.
    /// </summary>
    public static MMFightCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<MMFightCfgs>(args);
}

public sealed partial class MMFightCfgsItem : ICfgRow { }

/// <summary>Training fights.</summary>
public sealed partial class TrainFightCfgs : MultiRowCfgs<TrainFightCfgsItem>
{
    /// <summary>
    /// RepeatedField is invariant, so the element type has to match the base's type argument
    /// exactly; a list of another row type fails at compile time.
    /// </summary>
    protected override RepeatedField<TrainFightCfgsItem> Rows => Datas;
    public static TrainFightCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<TrainFightCfgs>(args);
}

public sealed partial class TrainFightCfgsItem : ICfgRow { }

/// <summary>Fights of cases.</summary>
public sealed partial class CaseFightCfgs : MultiRowCfgs<CaseFightCfgsItem>
{
    protected override RepeatedField<CaseFightCfgsItem> Rows => Datas;
    public static CaseFightCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<CaseFightCfgs>(args);
}

public sealed partial class CaseFightCfgsItem : ICfgRow { }

/// <summary>Fights of wanted criminals.</summary>
public sealed partial class WantedFightCfgs : MultiRowCfgs<WantedFightCfgsItem>
{
    protected override RepeatedField<WantedFightCfgsItem> Rows => Datas;
    public static WantedFightCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<WantedFightCfgs>(args);
}

public sealed partial class WantedFightCfgsItem : ICfgRow { }

/// <summary>Fight buffs.</summary>
public sealed partial class FightBuffCfgs : MultiRowCfgs<FightBuffCfgsItem>
{
    protected override RepeatedField<FightBuffCfgsItem> Rows => Datas;
    public static FightBuffCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<FightBuffCfgs>(args);
}

public sealed partial class FightBuffCfgsItem : ICfgRow { }

/// <summary>Fight skills of officers.</summary>
public sealed partial class FightSkillCfgs : MultiRowCfgs<FightSkillCfgsItem>
{
    protected override RepeatedField<FightSkillCfgsItem> Rows => Datas;
    public static FightSkillCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<FightSkillCfgs>(args);
}

public sealed partial class FightSkillCfgsItem : ICfgRow { }

/// <summary>Skill level-up templates.</summary>
public sealed partial class SkillUpLvTemplateCfgs : MultiRowCfgs<SkillUpLvTemplateCfgsItem>
{
    protected override RepeatedField<SkillUpLvTemplateCfgsItem> Rows => Datas;
    public static SkillUpLvTemplateCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<SkillUpLvTemplateCfgs>(args);
}

public sealed partial class SkillUpLvTemplateCfgsItem : ICfgRow { }

/// <summary>Station (place) skills.</summary>
public sealed partial class PlaceSkillCfgs : MultiRowCfgs<PlaceSkillCfgsItem>
{
    protected override RepeatedField<PlaceSkillCfgsItem> Rows => Datas;
    public static PlaceSkillCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<PlaceSkillCfgs>(args);
}

public sealed partial class PlaceSkillCfgsItem : ICfgRow { }

/// <summary>Case skills.</summary>
public sealed partial class CaseSkillCfgs : MultiRowCfgs<CaseSkillCfgsItem>
{
    protected override RepeatedField<CaseSkillCfgsItem> Rows => Datas;
    public static CaseSkillCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<CaseSkillCfgs>(args);
}

public sealed partial class CaseSkillCfgsItem : ICfgRow { }

/// <summary>Fight skills of gang members.</summary>
public sealed partial class GangsFightSkillCfgs : MultiRowCfgs<GangsFightSkillCfgsItem>
{
    /// <summary>
    /// Gang skills have a row type of their own, so a FightSkillCfgsItem can't stand in this table
    /// although both hold fight skills; code that handles both has to deal with two types.
    /// </summary>
    protected override RepeatedField<GangsFightSkillCfgsItem> Rows => Datas;
    public static GangsFightSkillCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<GangsFightSkillCfgs>(args);
}

public sealed partial class GangsFightSkillCfgsItem : ICfgRow { }

/// <summary>Gangs and their members.</summary>
public sealed partial class GangsCfgs : MultiRowCfgs<GangsCfgsItem>
{
    protected override RepeatedField<GangsCfgsItem> Rows => Datas;
    public static GangsCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<GangsCfgs>(args);
}

public sealed partial class GangsCfgsItem : ICfgRow { }
