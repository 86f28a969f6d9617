/*
 * Holds the look and camera settings of a city area and pushes the look into shared materials.
 * CASceneData.TakeEffect runs the mesh and sprite settings, each writing its fields as shader
 * properties, so a field changed later shows only after another call. Map swaps a material for its
 * built or not-built twin by comparing it with the materials held in these settings. Camera
 * settings are only looked up by player level, not applied here.
 */
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>One camera setting: zoom permission and the size ranges, from a player level on.</summary>
public sealed class CamSetting
{
    public bool m_ZoomToggle = true;
    public int m_CamSettingLv;
    public Vector2 m_PerspectiveCameraSizeRange = new(5.68f, 10f);
    public Vector2 m_OrthographicCameraSizeRange = new(5.68f, 10f);
}

/// <summary>Shader settings of a scene material.</summary>
public class MatSetting_BaseScene_Entity
{
    public Material? m_Mat;
    public Color m_CusColor = Color.White;
    public float m_Brightness = 1f;
    public bool m_ToggleLight;
    public Vector4 m_LightPosition, m_LightDirection;
    public Color m_LightColor = Color.White;
    public float m_SpotlightAngle;
    public float m_Attenuation = 0.001f;

    /// <summary>
    /// Without a material there is nothing to write to, so an unset one is skipped.
    /// </summary>
    public virtual void TakeEffect() { if (m_Mat is not null) Write(m_Mat, m_CusColor); }

    /// <summary>
    /// The tint is a parameter so that a subclass can write the same brightness and light values to
    /// a second material under another colour.
    /// </summary>
    protected void Write(Material mat, Color cus)
    {
        mat.SetVector("_CusColor", new Vector4(cus.R, cus.G, cus.B, cus.A));
        mat.SetFloat("_Brightness", m_Brightness);
        mat.SetFloat("_ToggleLight", m_ToggleLight ? 1 : 0);
        mat.SetVector("_LightPosition", m_LightPosition);
        mat.SetVector("_LightDirection", m_LightDirection);
        mat.SetVector("_LightColor", new Vector4(m_LightColor.R, m_LightColor.G, m_LightColor.B, m_LightColor.A));
        mat.SetFloat("_SpotlightAngle", m_SpotlightAngle);
        mat.SetFloat("_Attenuation", m_Attenuation);
    }
}

public sealed class MatSetting_SceneMesh_Entity : MatSetting_BaseScene_Entity
{
    public Color m_NotBuiltColor = new(0.8f, 0.8f, 0.8f, 1);
    public Material? m_NotBuiltMat;

    /// <summary>
    /// The not-built twin shares every setting but the tint, so both materials stay alike under
    /// light; either may be unset on its own.
    /// </summary>
    public override void TakeEffect()
    {
        base.TakeEffect();
        if (m_NotBuiltMat is not null) Write(m_NotBuiltMat, m_NotBuiltColor);
    }
}

public sealed class MatSetting_SceneSprite_Entity : MatSetting_BaseScene_Entity
{
    /// <summary>How much sprites of a block not yet built are darkened; never 0, since lighting divides by it.</summary>
    public float m_NotBuiltBrightness = 0.85f;
}

/// <summary>
/// These materials are only paired up for Map; TakeEffect writes no shader values to them.
/// </summary>
public sealed class MatSetting_SceneMesh_Entity_Vehicle
{
    public Material? m_BuiltMat, m_NotBuiltMat, m_BuiltWheelMat, m_NotBuiltWheelMat;
}

/// <summary>The material and camera settings of a city area.</summary>
public sealed class CASceneData
{
    public MatSetting_SceneMesh_Entity m_Mat_SceneMesh_Entity = new();
    public MatSetting_SceneSprite_Entity m_Mat_SceneSprite_Entity = new();
    public MatSetting_SceneMesh_Entity_Vehicle m_Mat_SceneMesh_Entity_Vehicle = new();
    public List<CamSetting> m_CamSettings = new();
    public Vector2 m_CamMoveAreaOffset;

    public void TakeEffect()
    {
        m_Mat_SceneMesh_Entity.TakeEffect();
        m_Mat_SceneSprite_Entity.TakeEffect();
    }

    /// <summary>The setting of exactly that level, else the highest level not above it, else the last one.</summary>
    public CamSetting? GetTargetLvCamSetting(int playerLv)
    {
        // If several settings share a level, the first in the list wins, here and in the loop
        // below.
        var exact = m_CamSettings.FirstOrDefault(s => s.m_CamSettingLv == playerLv);
        if (exact is not null) return exact;
        CamSetting? best = null;
        foreach (var s in m_CamSettings)
            if (s.m_CamSettingLv <= playerLv && (best is null || s.m_CamSettingLv > best.m_CamSettingLv)) best = s;
        // With levels 1, 5 and 10, player level 7 gets 5; level 0 has none at or below it and gets
        // the last in list order, which need not be the highest.
        return best ?? (m_CamSettings.Count > 0 ? m_CamSettings[^1] : null);
    }

    /// <summary>The built or not-built twin of a material; others stay.</summary>
    public Material? Map(Material? m, bool toBuilt)
    {
        var mesh = m_Mat_SceneMesh_Entity;
        var car = m_Mat_SceneMesh_Entity_Vehicle;
        // Must come before the comparisons: a null would equal an unset twin and come back as that
        // pair's other material.
        if (m is null) return m;
        if (toBuilt)
        {
            if (m == mesh.m_NotBuiltMat) return mesh.m_Mat;
            if (m == car.m_NotBuiltMat) return car.m_BuiltMat;
            if (m == car.m_NotBuiltWheelMat) return car.m_BuiltWheelMat;
        }
        else
        {
            // Where no not-built twin is set, the material stays as it is.
            if (m == mesh.m_Mat) return mesh.m_NotBuiltMat ?? m;
            if (m == car.m_BuiltMat) return car.m_NotBuiltMat ?? m;
            if (m == car.m_BuiltWheelMat) return car.m_NotBuiltWheelMat ?? m;
        }
        return m;
    }
}
