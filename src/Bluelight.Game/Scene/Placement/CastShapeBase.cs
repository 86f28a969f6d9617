using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>The box of a placed object in its own frame: its footprint on a grid and the anchor of its bubble.</summary>
public abstract class CastShapeBase : GameBase
{
    public Vector3 m_Center;
    public Vector3 m_Size = Vector3.One;

    public Vector3 center => m_Center;
    public Vector3 size => m_Size;
    public void SetCenter(Vector3 c) => m_Center = c;
    public void SetSize(Vector3 s) => m_Size = s;
}

/// <summary>The visual object that stands in a placement container.</summary>
public abstract class PlacementObj : CastShapeBase
{
    public PlacementObjContainer? m_Container;

    public PlacementObjContainer? container => m_Container;

    public virtual void ChangePlacementObjContainer(PlacementObjContainer? c) => m_Container = c;

    /// <summary>The top centre of the box in world space; the height is half the box's unscaled height above its centre.</summary>
    public Vector3 GetBuildingTopCenterPoint() => Vector3.Transform(m_Center, Node.WorldMatrix) + new Vector3(0, m_Size.Y / 2f, 0);

    public Vector3 GetBuildingBottomCenterPoint() => Vector3.Transform(m_Center, Node.WorldMatrix) - new Vector3(0, m_Size.Y / 2f, 0);
}

public class PlacementObj_Building : PlacementObj { }

/// <summary>What stands on a placement grid: a container that holds one placed object and takes its taps.</summary>
public abstract class PlacementObjContainer : GameBase
{
    public SceneButton? m_SceneBtn;

    public SceneButton? sceneBtn => m_SceneBtn;
    public abstract PlacementObj? placementObj { get; }

    /// <summary>The placed object's box centre in world space, or the container's position without one.</summary>
    public Vector3 GetCenterPos() => placementObj is { } o && o.IsAlive() ? Vector3.Transform(o.center, o.Node.WorldMatrix) : Node.Position;

    public Vector3 GetCenterBottomPos() => placementObj is { } o && o.IsAlive() ? o.GetBuildingBottomCenterPoint() : Node.Position;
}

/// <summary>A container holding a building.</summary>
public class PlacementObjContainer_Building : PlacementObjContainer
{
    public PlacementObj_Building? m_PlacementObj;

    public override PlacementObj? placementObj => m_PlacementObj;
}

/// <summary>The settings of one placement grid; its ID names the grid within its manager.</summary>
public sealed class PlacementGridSetting
{
    public string m_ID = "";
}

/// <summary>A grid of square cells that placed objects stand on; here only what the lock-area textures ask of it.</summary>
public class PlacementGrid : GameBase
{
    public PlacementGridSetting? m_GridSetting;

    public PlacementGridSetting? gridSetting => m_GridSetting;
}
