using Google.Protobuf.Collections;

namespace Bluelight.Game.Data;

// The table classes: each table message is also a table with its ID index.
// Lookups of a table live beside it in a file of its own.

/// <summary>The global settings row.</summary>
public sealed partial class GameSettings : SingleRowCfgs<GameSettingsItem>
{
    protected override GameSettingsItem? Row => Datas;
    public static GameSettings? LoadConfig(string args) => ProtobufLoader.LoadConfig<GameSettings>(args);
}

/// <summary>Player levels, keyed by the level number as text.</summary>
public sealed partial class PlayerLvCfgs : MultiRowCfgs<PlayerLvCfgsItem>
{
    protected override RepeatedField<PlayerLvCfgsItem> Rows => Datas;
    public static PlayerLvCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<PlayerLvCfgs>(args);
}

public sealed partial class PlayerLvCfgsItem : ICfgRow { }

/// <summary>Language table: one text per language ID and language.</summary>
public sealed partial class GlobalLanguages : MultiRowCfgs<LanguageCfg>, ILanguageData
{
    protected override RepeatedField<LanguageCfg> Rows => Datas;
    public static GlobalLanguages? LoadConfig(string args) => ProtobufLoader.LoadConfig<GlobalLanguages>(args);
    public LanguageCfg[] GetLanguages() => [.. Datas];
}

public sealed partial class LanguageCfg : ICfgRow { }

/// <summary>Language table: one text per language ID and language.</summary>
public sealed partial class OtherLanguages : MultiRowCfgs<LanguageCfg>, ILanguageData
{
    protected override RepeatedField<LanguageCfg> Rows => Datas;
    public static OtherLanguages? LoadConfig(string args) => ProtobufLoader.LoadConfig<OtherLanguages>(args);
    public LanguageCfg[] GetLanguages() => [.. Datas];
}

/// <summary>Language table: one text per language ID and language.</summary>
public sealed partial class ImgLanguages : MultiRowCfgs<LanguageCfg>, ILanguageData
{
    protected override RepeatedField<LanguageCfg> Rows => Datas;
    public static ImgLanguages? LoadConfig(string args) => ProtobufLoader.LoadConfig<ImgLanguages>(args);
    public LanguageCfg[] GetLanguages() => [.. Datas];
}

/// <summary>Language table: one text per language ID and language.</summary>
public sealed partial class GuideLanguages : MultiRowCfgs<LanguageCfg>, ILanguageData
{
    protected override RepeatedField<LanguageCfg> Rows => Datas;
    public static GuideLanguages? LoadConfig(string args) => ProtobufLoader.LoadConfig<GuideLanguages>(args);
    public LanguageCfg[] GetLanguages() => [.. Datas];
}
