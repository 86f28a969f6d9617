using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>The parts of a placed object shown at one level: the nodes of its animators.</summary>
public sealed class LvContainGos
{
    public int m_Lv;
    public List<Animator?> m_AnimL = new();
}

/// <summary>The visual object that stands in a placement container: a box for its footprint and the parts it shows
/// per level.</summary>
public abstract class PlacementObj : CastShapeBase
{
    public PlacementObjContainer? m_Container;
    public List<LvContainGos> m_LvContainGosL = new();

    public PlacementObjContainer? container => m_Container;

    /// <summary>Ties the object to its container and shows the parts of the container's level at its pause state.</summary>
    public virtual void ReInit(PlacementObjContainer? c)
    {
        m_Container = c;
        UpdateCurLvGos();
        OnPauseAnimStatusChanged();
    }

    public virtual void ChangePlacementObjContainer(PlacementObjContainer? c) => m_Container = c;

    /// <summary>Each level's parts show exactly when that level is the container's.</summary>
    public virtual void UpdateCurLvGos()
    {
        if (m_Container?.placementObjInfo is not { } info) return;
        foreach (var entry in m_LvContainGosL)
            foreach (var anim in entry.m_AnimL)
                if (anim.IsAlive()) anim!.Node.SetActive(entry.m_Lv == info.m_lv);
    }

    /// <summary>Animators, and the particles under them, run at speed 0 while the container pauses them.</summary>
    public virtual void OnPauseAnimStatusChanged()
    {
        var speed = m_Container is { } c && c.IsAlive() && !c.isPauseAnim ? 1f : 0f;
        foreach (var entry in m_LvContainGosL)
            foreach (var anim in entry.m_AnimL)
            {
                if (!anim.IsAlive()) continue;
                foreach (var a in anim!.Node.GetComponentsInChildren<Animator>()) a.Speed = speed;
                foreach (var p in anim.Node.GetComponentsInChildren<ParticleEmitter>())
                    if (speed == 0) p.Pause(); else p.Play();
            }
    }

    /// <summary>The top centre of the box in world space; the height is half the box's unscaled height above its centre.</summary>
    public Vector3 GetBuildingTopCenterPoint() => Vector3.Transform(m_Center, Node.WorldMatrix) + new Vector3(0, m_Size.Y / 2f, 0);

    public Vector3 GetBuildingBottomCenterPoint() => Vector3.Transform(m_Center, Node.WorldMatrix) - new Vector3(0, m_Size.Y / 2f, 0);
}

public class PlacementObj_Building : PlacementObj { }

public class PlacementObj_Ground : PlacementObj { }
