using Bluelight.Engine;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Economy;

/// <summary>An empty pop over the whole screen that swallows taps while the camera moves; its user closes it.</summary>
public sealed class Pop_Mask : PopBase
{
    public Pop_Mask() => isShowMask = false;

    public static readonly Template Template = new(nameof(Pop_Mask), () =>
    {
        var root = Kit.Box(nameof(Pop_Mask), 0, 0).Fill();
        root.AddComponent(new Bluelight.Engine.UI.HitArea());
        root.AddComponent(new Pop_Mask());
        return root;
    });

    public static Pop_Mask? Open() => PopMgr.Instance.Open<Pop_Mask>(isPlayInAnim: false);

    /// <summary>Closes the open mask, if one is open.</summary>
    public static void CloseMask() => PopMgr.Instance.Find<Pop_Mask>()?.Close();
}
