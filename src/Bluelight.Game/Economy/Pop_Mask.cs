using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;

namespace Bluelight.Game.Economy;

/// <summary>A clear pop over everything that takes every tap while the game moves the camera or waits.</summary>
public sealed class Pop_Mask : PopBase
{
    public static readonly Template Template = new(nameof(Pop_Mask), Build);

    public Pop_Mask() => isShowMask = false;

    public static Pop_Mask? Open() => PopMgr.Instance.Open<Pop_Mask>(null, false);

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Pop_Mask));
        root.AddComponent(new Pop_Mask());
        root.AddComponent(new HitArea());
        return root;
    }
}
