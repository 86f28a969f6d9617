/*
 * Types the configuration tables behind missions, wanted criminals, dialogues, tutorial steps,
 * unlocks and notifications. All but one hold many rows: they derive from MultiRowCfgs and pass
 * their repeated Datas list to it through Rows. MayorMissionSettings derives from SingleRowCfgs
 * instead and passes one message through Row. Either way the static LoadConfig hands its argument
 * unchanged to ProtobufLoader, with the class as type argument, and the result may be null.
 */
using Google.Protobuf.Collections;

namespace Bluelight.Game.Data;

// The table classes: each table message is also a table with its ID index.
// Lookups of a table live beside it in a file of its own.

/// <summary>Mayor missions.</summary>
public sealed partial class MayorMissionCfgs : MultiRowCfgs<MayorMissionCfgsItem>
{
    protected override RepeatedField<MayorMissionCfgsItem> Rows => Datas;
    /// <summary>
    /// This class stores no instance: each call goes to the loader again, so the caller keeps the
    /// result if it needs the table later.
    /// </summary>
    public static MayorMissionCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<MayorMissionCfgs>(args);
}

public sealed partial class MayorMissionCfgsItem : ICfgRow { }

/// <summary>Single-row settings of mayor missions.</summary>
public sealed partial class MayorMissionSettings : SingleRowCfgs<MayorMissionSettingsItem>
{
    /// <summary>
    /// Datas is a single message here, not a list. Protobuf leaves such a field null when the data
    /// doesn't carry it, so a loaded table can still have no row, hence the nullable type.
    /// </summary>
    protected override MayorMissionSettingsItem? Row => Datas;
    public static MayorMissionSettings? LoadConfig(string args) => ProtobufLoader.LoadConfig<MayorMissionSettings>(args);
}

/// <summary>Dialogues of mayor missions.</summary>
public sealed partial class MMChatCfgs : MultiRowCfgs<MMChatCfgsItem>
{
    protected override RepeatedField<MMChatCfgsItem> Rows => Datas;
    public static MMChatCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<MMChatCfgs>(args);
}

public sealed partial class MMChatCfgsItem : ICfgRow { }

/// <summary>Wanted criminals.</summary>
public sealed partial class WantedCfgs : MultiRowCfgs<WantedCfgsItem>
{
    protected override RepeatedField<WantedCfgsItem> Rows => Datas;
    public static WantedCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<WantedCfgs>(args);
}

public sealed partial class WantedCfgsItem : ICfgRow { }

/// <summary>Dialogues of wanted criminals.</summary>
public sealed partial class WantedChatCfgs : MultiRowCfgs<WantedChatCfgsItem>
{
    /// <summary>
    /// Wanted dialogues and mayor mission dialogues have different row types, so code written for
    /// MMChatCfgsItem doesn't accept these rows; what both declare is ICfgRow.
    /// </summary>
    protected override RepeatedField<WantedChatCfgsItem> Rows => Datas;
    public static WantedChatCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<WantedChatCfgs>(args);
}

public sealed partial class WantedChatCfgsItem : ICfgRow { }

/// <summary>Normal missions.</summary>
public sealed partial class NMCfgs : MultiRowCfgs<NMCfgsItem>
{
    protected override RepeatedField<NMCfgsItem> Rows => Datas;
    public static NMCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<NMCfgs>(args);
}

public sealed partial class NMCfgsItem : ICfgRow { }

/// <summary>Tutorial steps.</summary>
public sealed partial class GuideCfgs : MultiRowCfgs<GuideCfgsItem>
{
    protected override RepeatedField<GuideCfgsItem> Rows => Datas;
    public static GuideCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<GuideCfgs>(args);
}

public sealed partial class GuideCfgsItem : ICfgRow { }

/// <summary>Feature unlocks.</summary>
public sealed partial class SystemUnlockCfgs : MultiRowCfgs<SystemUnlockCfgsItem>
{
    protected override RepeatedField<SystemUnlockCfgsItem> Rows => Datas;
    public static SystemUnlockCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<SystemUnlockCfgs>(args);
}

public sealed partial class SystemUnlockCfgsItem : ICfgRow { }

/// <summary>Local notifications.</summary>
public sealed partial class LocalNotificationCfgs : MultiRowCfgs<LocalNotificationCfgsItem>
{
    protected override RepeatedField<LocalNotificationCfgsItem> Rows => Datas;
    public static LocalNotificationCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<LocalNotificationCfgs>(args);
}

public sealed partial class LocalNotificationCfgsItem : ICfgRow { }
