using System.Numerics;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>A rectangle on the ground inside which the camera may look, for one camera setting level.</summary>
public sealed class CamMoveAreaConstraint : GameBase
{
    public Vector3 m_PointMin = new(-0.5f, 0, -0.5f);
    public Vector3 m_PointMax = new(0.5f, 0, 0.5f);
    public int m_Order;
    public Vector3 m_Center, m_P1, m_P2;
    readonly Vector3[] _ret = new Vector3[4];

    public int order => m_Order;

    public Vector3 GetCenter() => (m_PointMin + m_PointMax) / 2f;

    /// <summary>The outline [min, P1, max, P2] in local space (a reused array).</summary>
    public Vector3[] GetRectangleLocalPoints()
    {
        m_Center = GetCenter();
        var hx = MathF.Abs(m_PointMax.X - m_PointMin.X) / 2f;
        var hz = MathF.Abs(m_PointMax.Z - m_PointMin.Z) / 2f;
        m_P1 = new Vector3(m_Center.X - hx, m_Center.Y, m_Center.Z - hz);
        m_P2 = new Vector3(m_Center.X + hx, m_Center.Y, m_Center.Z + hz);
        _ret[0] = m_PointMin; _ret[1] = m_P1; _ret[2] = m_PointMax; _ret[3] = m_P2;
        return _ret;
    }

    /// <summary>A new array of the four corners in world space.</summary>
    public Vector3[] GetRectangleWordPoints() => GetRectangleLocalPoints().Select(Node.TransformPoint).ToArray();
}
