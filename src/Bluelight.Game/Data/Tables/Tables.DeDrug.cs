/*
 * Gives the event's parsed messages the shared table life: settings, stations, officers, missions,
 * awards, lotteries and milestones. LoadConfig parses the bytes and runs Init, which indexes the
 * rows before the table is returned. The settings have no ID and are read through data; the other
 * tables answer GetConfig.
 */
using Google.Protobuf.Collections;

namespace Bluelight.Game.Data;

// The table classes: each table message is also a table with its ID index.
// Lookups of a table live beside it in a file of its own.

/// <summary>Single-row settings of the event.</summary>
public sealed partial class DeDrugSettings : SingleRowCfgs<DeDrugSettingsItem>
{
    /// <summary>
    /// Loading still builds a dictionary, but an empty one, because _DeserializedList is empty for
    /// a single row; GetConfig therefore gives null for any key without logging an error.
    /// </summary>
    protected override DeDrugSettingsItem? Row => Datas;
    public static DeDrugSettings? LoadConfig(string args) => ProtobufLoader.LoadConfig<DeDrugSettings>(args);
}

/// <summary>Event police stations.</summary>
public sealed partial class DeDrugPSCfgs : MultiRowCfgs<DeDrugPSCfgsItem>
{
    /// <summary>
    /// A file without rows gives an empty list, not null, so the table still loads and GetConfig
    /// finds nothing.
    /// </summary>
    protected override RepeatedField<DeDrugPSCfgsItem> Rows => Datas;
    public static DeDrugPSCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<DeDrugPSCfgs>(args);
}

public sealed partial class DeDrugPSCfgsItem : ICfgRow { }

/// <summary>Event officers.</summary>
public sealed partial class DeDrugPoliceCfgs : MultiRowCfgs<DeDrugPoliceCfgsItem>
{
    protected override RepeatedField<DeDrugPoliceCfgsItem> Rows => Datas;
    public static DeDrugPoliceCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<DeDrugPoliceCfgs>(args);
}

public sealed partial class DeDrugPoliceCfgsItem : ICfgRow { }

/// <summary>Event missions.</summary>
public sealed partial class DeDrugNMCfgs : MultiRowCfgs<DeDrugNMCfgsItem>
{
    protected override RepeatedField<DeDrugNMCfgsItem> Rows => Datas;
    public static DeDrugNMCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<DeDrugNMCfgs>(args);
}

public sealed partial class DeDrugNMCfgsItem : ICfgRow { }

/// <summary>Special awards of the event city.</summary>
public sealed partial class DeaCitySpecialAwardCfgs : MultiRowCfgs<DeaCitySpecialAwardCfgsItem>
{
    protected override RepeatedField<DeaCitySpecialAwardCfgsItem> Rows => Datas;
    /// <summary>
    /// When no bytes are found or they do not parse, the error is logged and null comes back
    /// without Init having run.
    /// </summary>
    public static DeaCitySpecialAwardCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<DeaCitySpecialAwardCfgs>(args);
}

public sealed partial class DeaCitySpecialAwardCfgsItem : ICfgRow { }

/// <summary>Event lotteries.</summary>
public sealed partial class DeaLotteryCfgs : MultiRowCfgs<DeaLotteryCfgsItem>
{
    protected override RepeatedField<DeaLotteryCfgsItem> Rows => Datas;
    public static DeaLotteryCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<DeaLotteryCfgs>(args);
}

public sealed partial class DeaLotteryCfgsItem : ICfgRow { }

/// <summary>Event milestones.</summary>
public sealed partial class DeDrugMStoneCfgs : MultiRowCfgs<DeDrugMStoneCfgsItem>
{
    /// <summary>
    /// The dictionary serves lookup by ID and promises no order, so code that needs the rows in
    /// sequence should walk datas.
    /// </summary>
    protected override RepeatedField<DeDrugMStoneCfgsItem> Rows => Datas;
    public static DeDrugMStoneCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<DeDrugMStoneCfgs>(args);
}

public sealed partial class DeDrugMStoneCfgsItem : ICfgRow { }
