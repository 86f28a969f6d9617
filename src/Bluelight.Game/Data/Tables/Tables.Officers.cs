using Google.Protobuf.Collections;

namespace Bluelight.Game.Data;

// The table classes: each table message is also a table with its ID index.
// Lookups of a table live beside it in a file of its own.

/// <summary>Officers.</summary>
public sealed partial class PoliceCfgs : MultiRowCfgs<PoliceCfgsItem>
{
    protected override RepeatedField<PoliceCfgsItem> Rows => Datas;
    public static PoliceCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<PoliceCfgs>(args);
}

public sealed partial class PoliceCfgsItem : ICfgRow { }

/// <summary>Officer qualities.</summary>
public sealed partial class PoliceQualityCfgs : MultiRowCfgs<PoliceQualityCfgsItem>
{
    protected override RepeatedField<PoliceQualityCfgsItem> Rows => Datas;
    public static PoliceQualityCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<PoliceQualityCfgs>(args);
}

public sealed partial class PoliceQualityCfgsItem : ICfgRow { }

/// <summary>Officer level templates by level and quality.</summary>
public sealed partial class PoliceTemplateCfgs : MultiRowCfgs<PoliceTemplateCfgsItem>
{
    protected override RepeatedField<PoliceTemplateCfgsItem> Rows => Datas;
    public static PoliceTemplateCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<PoliceTemplateCfgs>(args);
}

public sealed partial class PoliceTemplateCfgsItem : ICfgRow { }

/// <summary>Rank templates, one entry per rank.</summary>
public sealed partial class PoliceRankCfgs : MultiRowCfgs<PoliceRankCfgsItem>
{
    protected override RepeatedField<PoliceRankCfgsItem> Rows => Datas;
    public static PoliceRankCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<PoliceRankCfgs>(args);
}

public sealed partial class PoliceRankCfgsItem : ICfgRow { }

/// <summary>Compound pools of officer debris by quality.</summary>
public sealed partial class PoliceCompoundCfgs : MultiRowCfgs<PoliceCompoundCfgsItem>
{
    protected override RepeatedField<PoliceCompoundCfgsItem> Rows => Datas;
    public static PoliceCompoundCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<PoliceCompoundCfgs>(args);
}

public sealed partial class PoliceCompoundCfgsItem : ICfgRow { }

/// <summary>Character roles.</summary>
public sealed partial class RoleCfgs : MultiRowCfgs<RoleCfgsItem>
{
    protected override RepeatedField<RoleCfgsItem> Rows => Datas;
    public static RoleCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<RoleCfgs>(args);
}

public sealed partial class RoleCfgsItem : ICfgRow { }

/// <summary>Costumes: resource names of the body parts, front and back.</summary>
public sealed partial class CostumeCfgs : MultiRowCfgs<CostumeCfgsItem>
{
    protected override RepeatedField<CostumeCfgsItem> Rows => Datas;
    public static CostumeCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<CostumeCfgs>(args);
}

public sealed partial class CostumeCfgsItem : ICfgRow { }
