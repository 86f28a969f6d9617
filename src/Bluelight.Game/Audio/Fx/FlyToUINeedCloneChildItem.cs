using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Audio.Fx;

/// <summary>The images of an effect that fly to the destination.</summary>
public sealed class FlyToUINeedCloneChildItem : Component
{
    public Image[] m_NeedClones = [];

    public Image[] GetNeedCloneTrans() => m_NeedClones;
}
