using System.Numerics;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>Kinds of case points (a bit set).</summary>
[Flags]
public enum ECasePointTag { None = 0 }

/// <summary>A fixed place of a city area where a crime can appear, unlocked from a player level.</summary>
public sealed class CasePoint : GameBase
{
    public string m_ID = "";
    public float m_Radius = 1f;
    public CasePointRoot? m_CasePointRoot;
    public ECasePointTag m_CasePointTag;
    public int m_UnlockPlayerLv;
    /// <summary>The way the street at the point runs, along the block's side (a unit direction on the ground); zero
    /// where the point lies on no street.</summary>
    public Vector3 m_Street;

    public string id => m_ID;
    public float radius => m_Radius;
    public CasePointRoot? casePointRoot => m_CasePointRoot;
    public ECasePointTag casePointTag => m_CasePointTag;
    public int unlockPlayerLv => m_UnlockPlayerLv;

    public Vector3 GetPosition() => Node.Position;
    public void SetRadius(float radius) => m_Radius = Math.Clamp(radius, 0.01f, 5f);
    public bool IsTag(ECasePointTag tag) => tag == m_CasePointTag || (tag & m_CasePointTag) != 0;
    public void AddTag(ECasePointTag tag) => m_CasePointTag |= tag;
    public void RemoveTag(ECasePointTag tag) => m_CasePointTag ^= tag;
    public void SetTag(ECasePointTag tag) => m_CasePointTag = tag;
}
