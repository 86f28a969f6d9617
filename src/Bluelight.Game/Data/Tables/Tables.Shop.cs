/*
 * Types the configuration tables of the shop, the timed rewards and the bag goods. Each class
 * closes MultiRowCfgs over its own row type and feeds it the repeated Datas list through Rows,
 * while the static LoadConfig gets the filled instance from ProtobufLoader. A new table of this
 * shape needs the same three things: the base with its row type, the two members, and a row type
 * that declares ICfgRow.
 */
using Google.Protobuf.Collections;

namespace Bluelight.Game.Data;

// The table classes: each table message is also a table with its ID index.
// Lookups of a table live beside it in a file of its own.

/// <summary>In-app products.</summary>
public sealed partial class IAPProductCfgs : MultiRowCfgs<IAPProductCfgsItem>
{
    protected override RepeatedField<IAPProductCfgsItem> Rows => Datas;
    public static IAPProductCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<IAPProductCfgs>(args);
}

public sealed partial class IAPProductCfgsItem : ICfgRow { }

/// <summary>Officer recruitment pools.</summary>
public sealed partial class ShopRecruitPoliceCfgs : MultiRowCfgs<ShopRecruitPoliceCfgsItem>
{
    /// <summary>
    /// Passes the pools on in the order of the message, with no sorting or filtering.
    /// </summary>
    protected override RepeatedField<ShopRecruitPoliceCfgsItem> Rows => Datas;
    public static ShopRecruitPoliceCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<ShopRecruitPoliceCfgs>(args);
}

public sealed partial class ShopRecruitPoliceCfgsItem : ICfgRow { }

/// <summary>Goods exchange pools.</summary>
public sealed partial class ShopExcItemCfgs : MultiRowCfgs<ShopExcItemCfgsItem>
{
    protected override RepeatedField<ShopExcItemCfgsItem> Rows => Datas;
    /// <summary>
    /// A null from the loader is passed on as it is, not turned into an empty table, so code that
    /// walks the exchange pools has to handle it first.
    /// </summary>
    public static ShopExcItemCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<ShopExcItemCfgs>(args);
}

public sealed partial class ShopExcItemCfgsItem : ICfgRow { }

/// <summary>Money exchanges.</summary>
public sealed partial class ShopExcMoneyCfgs : MultiRowCfgs<ShopExcMoneyCfgsItem>
{
    protected override RepeatedField<ShopExcMoneyCfgsItem> Rows => Datas;
    public static ShopExcMoneyCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<ShopExcMoneyCfgs>(args);
}

public sealed partial class ShopExcMoneyCfgsItem : ICfgRow { }

/// <summary>Online rewards by day.</summary>
public sealed partial class OnlineRwdCfgs : MultiRowCfgs<OnlineRwdCfgsItem>
{
    protected override RepeatedField<OnlineRwdCfgsItem> Rows => Datas;
    public static OnlineRwdCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<OnlineRwdCfgs>(args);
}

public sealed partial class OnlineRwdCfgsItem : ICfgRow { }

/// <summary>Daily sign-in rewards.</summary>
public sealed partial class SignInCfgs : MultiRowCfgs<SignInCfgsItem>
{
    protected override RepeatedField<SignInCfgsItem> Rows => Datas;
    public static SignInCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<SignInCfgs>(args);
}

public sealed partial class SignInCfgsItem : ICfgRow { }

/// <summary>Goods (bag items).</summary>
public sealed partial class InBagItemCfgs : MultiRowCfgs<InBagItemCfgsItem>
{
    /// <summary>
    /// Protobuf's repeated fields are never null, so a table without goods gives a list of count
    /// zero here, while a null from LoadConfig means there is no table at all.
    /// </summary>
    protected override RepeatedField<InBagItemCfgsItem> Rows => Datas;
    public static InBagItemCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<InBagItemCfgs>(args);
}

public sealed partial class InBagItemCfgsItem : ICfgRow { }
