/*
 * Makes the parsed case, search and security messages usable as tables. LoadConfig hands over to
 * ProtobufLoader, which finds the bytes, parses them and calls Init; Init runs AfterLoaded, and
 * that reads the rows back through the Rows property given here to build the ID dictionary.
 * Single-row tables supply Row instead and are read through data. A table is ready for GetConfig
 * once LoadConfig has returned it; the result is null when the bytes were missing or did not
 * parse.
 */
using Google.Protobuf.Collections;

namespace Bluelight.Game.Data;

// The table classes: each table message is also a table with its ID index.
// Lookups of a table live beside it in a file of its own.

/// <summary>Cases.</summary>
public sealed partial class CaseCfgs : MultiRowCfgs<CaseCfgsItem>
{
    /// <summary>
    /// LevelOpenings also reads Datas directly, picking the cases whose UnlockPlayerLv equals the
    /// level, so the file order here is the order in which a promotion names them.
    /// </summary>
    protected override RepeatedField<CaseCfgsItem> Rows => Datas;
    /// <summary>
    /// With empty args the file name comes from TableFileNames, here CaseCfgs; other text is taken
    /// as the file name itself.
    /// </summary>
    public static CaseCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<CaseCfgs>(args);
}

public sealed partial class CaseCfgsItem : ICfgRow { }

/// <summary>Case types; `SuperCaseTypeID` names a parent type.</summary>
public sealed partial class CaseTypeCfgs : MultiRowCfgs<CaseTypeCfgsItem>
{
    /// <summary>
    /// GetConfig with a row's SuperCaseTypeID gives the parent type's row, or null when no row has
    /// that ID.
    /// </summary>
    protected override RepeatedField<CaseTypeCfgsItem> Rows => Datas;
    public static CaseTypeCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<CaseTypeCfgs>(args);
}

public sealed partial class CaseTypeCfgsItem : ICfgRow { }

/// <summary>Case levels.</summary>
public sealed partial class CaseLvCfgs : MultiRowCfgs<CaseLvCfgsItem>
{
    /// <summary>
    /// IDs are text and compared exactly: "1" and "01" would be two different rows.
    /// </summary>
    protected override RepeatedField<CaseLvCfgsItem> Rows => Datas;
    public static CaseLvCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<CaseLvCfgs>(args);
}

public sealed partial class CaseLvCfgsItem : ICfgRow { }

/// <summary>Case rules per player level.</summary>
public sealed partial class CasePlayerLvCfgs : MultiRowCfgs<CasePlayerLvCfgsItem>
{
    protected override RepeatedField<CasePlayerLvCfgsItem> Rows => Datas;
    public static CasePlayerLvCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<CasePlayerLvCfgs>(args);
}

public sealed partial class CasePlayerLvCfgsItem : ICfgRow { }

/// <summary>Single-row settings of cases.</summary>
public sealed partial class CaseSettings : SingleRowCfgs<CaseSettingsItem>
{
    /// <summary>
    /// Datas is a single message here, so it is null when the file held no settings; readers of
    /// data must allow for that.
    /// </summary>
    protected override CaseSettingsItem? Row => Datas;
    public static CaseSettings? LoadConfig(string args) => ProtobufLoader.LoadConfig<CaseSettings>(args);
}

/// <summary>Arrest-site objects by unlock level.</summary>
public sealed partial class CaseArrestCfgs : MultiRowCfgs<CaseArrestCfgsItem>
{
    protected override RepeatedField<CaseArrestCfgsItem> Rows => Datas;
    public static CaseArrestCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<CaseArrestCfgs>(args);
}

public sealed partial class CaseArrestCfgsItem : ICfgRow { }

/// <summary>Pools of up to five search mini-games.</summary>
public sealed partial class CaseSearchPoolCfgs : MultiRowCfgs<CaseSearchPoolCfgsItem>
{
    protected override RepeatedField<CaseSearchPoolCfgsItem> Rows => Datas;
    public static CaseSearchPoolCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<CaseSearchPoolCfgs>(args);
}

public sealed partial class CaseSearchPoolCfgsItem : ICfgRow { }

/// <summary>Search mini-games.</summary>
public sealed partial class SearchCfgs : MultiRowCfgs<SearchCfgsItem>
{
    protected override RepeatedField<SearchCfgsItem> Rows => Datas;
    public static SearchCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<SearchCfgs>(args);
}

public sealed partial class SearchCfgsItem : ICfgRow { }

/// <summary>Single-row settings of the city security rating.</summary>
public sealed partial class SecuritySettings : SingleRowCfgs<SecuritySettingsItem>
{
    protected override SecuritySettingsItem? Row => Datas;
    public static SecuritySettings? LoadConfig(string args) => ProtobufLoader.LoadConfig<SecuritySettings>(args);
}

/// <summary>Security standards per player level.</summary>
public sealed partial class SecurityPlayerLvCfgs : MultiRowCfgs<SecurityPlayerLvCfgsItem>
{
    protected override RepeatedField<SecurityPlayerLvCfgsItem> Rows => Datas;
    /// <summary>
    /// Each call parses the bytes again and gives a new table with a dictionary of its own; rows
    /// taken from an earlier table stay as they were.
    /// </summary>
    public static SecurityPlayerLvCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<SecurityPlayerLvCfgs>(args);
}

public sealed partial class SecurityPlayerLvCfgsItem : ICfgRow { }

/// <summary>Security rating messages.</summary>
public sealed partial class SecurityRatingCfgs : MultiRowCfgs<SecurityRatingCfgsItem>
{
    protected override RepeatedField<SecurityRatingCfgsItem> Rows => Datas;
    public static SecurityRatingCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<SecurityRatingCfgs>(args);
}

public sealed partial class SecurityRatingCfgsItem : ICfgRow { }
