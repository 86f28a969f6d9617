/*
 * Ties the parsed messages for the city's grounds, buildings, traffic, citizens, police station
 * and patrol forces to the shared table code. Each class names its row list and its loader;
 * MultiRowCfgs copies that list and BaseCfgs indexes it by ID during loading. The behaviour
 * sequences of vehicles and of citizens share one row type but sit in separate tables. Nothing
 * here links the rows of one table to those of another: an ID taken from one row is resolved by
 * GetConfig on the other table, with null for no match.
 */
using Google.Protobuf.Collections;

namespace Bluelight.Game.Data;

// The table classes: each table message is also a table with its ID index.
// Lookups of a table live beside it in a file of its own.

/// <summary>Grounds with their level objects.</summary>
public sealed partial class GroundCfgs : MultiRowCfgs<GroundCfgsItem>
{
    /// <summary>
    /// Rows is the message's own list, while datas copies it on each read; a loop should read datas
    /// once and keep the result.
    /// </summary>
    protected override RepeatedField<GroundCfgsItem> Rows => Datas;
    public static GroundCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<GroundCfgs>(args);
}

public sealed partial class GroundCfgsItem : ICfgRow { }

/// <summary>Buildings with their level objects.</summary>
public sealed partial class BuildingCfgs : MultiRowCfgs<BuildingCfgsItem>
{
    /// <summary>
    /// The copies hold the same row objects, so a change to a row shows in Datas, in datas and
    /// through GetConfig alike.
    /// </summary>
    protected override RepeatedField<BuildingCfgsItem> Rows => Datas;
    public static BuildingCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<BuildingCfgs>(args);
}

public sealed partial class BuildingCfgsItem : ICfgRow { }

/// <summary>Air rewards.</summary>
public sealed partial class AirRwdCfgs : MultiRowCfgs<AirRwdCfgsItem>
{
    /// <summary>
    /// A row added to Datas after loading is not found by GetConfig until
    /// GenericDicFromDeserializedList runs again.
    /// </summary>
    protected override RepeatedField<AirRwdCfgsItem> Rows => Datas;
    public static AirRwdCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<AirRwdCfgs>(args);
}

public sealed partial class AirRwdCfgsItem : ICfgRow { }

/// <summary>Behaviours of air-reward vehicles by player level.</summary>
public sealed partial class AirRwdBehavCfgs : MultiRowCfgs<AirRwdBehavCfgsItem>
{
    protected override RepeatedField<AirRwdBehavCfgsItem> Rows => Datas;
    public static AirRwdBehavCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<AirRwdBehavCfgs>(args);
}

public sealed partial class AirRwdBehavCfgsItem : ICfgRow { }

/// <summary>Behaviour and vehicle of tagged vehicle instances.</summary>
public sealed partial class VehicleBehavMapInsCfgs : MultiRowCfgs<VehicleBehavMapInsCfgsItem>
{
    protected override RepeatedField<VehicleBehavMapInsCfgsItem> Rows => Datas;
    public static VehicleBehavMapInsCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<VehicleBehavMapInsCfgs>(args);
}

public sealed partial class VehicleBehavMapInsCfgsItem : ICfgRow { }

/// <summary>Behaviour sequences of vehicles.</summary>
public sealed partial class VehicleBehavCfgs : MultiRowCfgs<ObjBehavCfgsItem>
{
    /// <summary>
    /// The row type is shared with RoleBehavCfgs, and its one ICfgRow declaration below serves both
    /// tables.
    /// </summary>
    protected override RepeatedField<ObjBehavCfgsItem> Rows => Datas;
    public static VehicleBehavCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<VehicleBehavCfgs>(args);
}

public sealed partial class ObjBehavCfgsItem : ICfgRow { }

/// <summary>Vehicles.</summary>
public sealed partial class VehicleCfgs : MultiRowCfgs<VehicleCfgsItem>
{
    /// <summary>
    /// Protobuf keeps repeated entries in the order in which they were written, which gives datas
    /// its file order.
    /// </summary>
    protected override RepeatedField<VehicleCfgsItem> Rows => Datas;
    public static VehicleCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<VehicleCfgs>(args);
}

public sealed partial class VehicleCfgsItem : ICfgRow { }

/// <summary>Behaviour and role of tagged citizen instances.</summary>
public sealed partial class RoleBehavMapInsCfgs : MultiRowCfgs<RoleBehavMapInsCfgsItem>
{
    protected override RepeatedField<RoleBehavMapInsCfgsItem> Rows => Datas;
    public static RoleBehavMapInsCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<RoleBehavMapInsCfgs>(args);
}

public sealed partial class RoleBehavMapInsCfgsItem : ICfgRow { }

/// <summary>Behaviour sequences of citizens.</summary>
public sealed partial class RoleBehavCfgs : MultiRowCfgs<ObjBehavCfgsItem>
{
    /// <summary>
    /// The dictionary belongs to the table object, not to the row type: the same ID may stand here
    /// and in VehicleBehavCfgs for two different sequences.
    /// </summary>
    protected override RepeatedField<ObjBehavCfgsItem> Rows => Datas;
    public static RoleBehavCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<RoleBehavCfgs>(args);
}

/// <summary>Police-station values by level.</summary>
public sealed partial class PoliceStationLvArgsCfgs : MultiRowCfgs<PoliceStationLvArgsCfgsItem>
{
    protected override RepeatedField<PoliceStationLvArgsCfgsItem> Rows => Datas;
    public static PoliceStationLvArgsCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<PoliceStationLvArgsCfgs>(args);
}

public sealed partial class PoliceStationLvArgsCfgsItem : ICfgRow { }

/// <summary>Police-station equipment templates.</summary>
public sealed partial class PSEquipTemplateCfgs : MultiRowCfgs<PSEquipTemplateCfgsItem>
{
    protected override RepeatedField<PSEquipTemplateCfgsItem> Rows => Datas;
    /// <summary>
    /// TableFileNames maps this class to the stored name PSEquipTempleteCfgs, so empty args look
    /// for that file. A name passed in args skips the mapping and must be the stored one.
    /// </summary>
    public static PSEquipTemplateCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<PSEquipTemplateCfgs>(args);
}

public sealed partial class PSEquipTemplateCfgsItem : ICfgRow { }

/// <summary>Patrol forces.</summary>
public sealed partial class PFCfgs : MultiRowCfgs<PFCfgsItem>
{
    /// <summary>
    /// LevelOpenings filters this list by UnlockPlayerLv and sorts it by Order; rows of equal Order
    /// keep their file order, since OrderBy is stable.
    /// </summary>
    protected override RepeatedField<PFCfgsItem> Rows => Datas;
    public static PFCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<PFCfgs>(args);
}

public sealed partial class PFCfgsItem : ICfgRow { }

/// <summary>Patrol-force types.</summary>
public sealed partial class PFTypeCfgs : MultiRowCfgs<PFTypeCfgsItem>
{
    protected override RepeatedField<PFTypeCfgsItem> Rows => Datas;
    public static PFTypeCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<PFTypeCfgs>(args);
}

public sealed partial class PFTypeCfgsItem : ICfgRow { }

/// <summary>Patrol-force weapons.</summary>
public sealed partial class PFWeaponCfgs : MultiRowCfgs<PFWeaponCfgsItem>
{
    protected override RepeatedField<PFWeaponCfgsItem> Rows => Datas;
    public static PFWeaponCfgs? LoadConfig(string args) => ProtobufLoader.LoadConfig<PFWeaponCfgs>(args);
}

public sealed partial class PFWeaponCfgsItem : ICfgRow { }
