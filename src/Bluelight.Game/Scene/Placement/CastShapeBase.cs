using System.Numerics;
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
