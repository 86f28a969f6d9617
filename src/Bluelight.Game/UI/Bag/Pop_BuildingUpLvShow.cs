using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Goods;

/// <summary>
/// A full-screen view of a building going up a level: whatever camera the caller points at <see cref="rt"/> is shown
/// through a window cut between the top bar and the tabs, over a dim backdrop.
/// </summary>
public sealed class Pop_BuildingUpLvShow : PopBase
{
    public Image? m_PPImg_Bg;
    public RawImage? m_RImg_Target;
    public RectMask? m_RM2D;
    public Texture? m_RT;

    public Texture? rt => m_RT;

    public static readonly Template Template = new(nameof(Pop_BuildingUpLvShow), Build);

    public static Pop_BuildingUpLvShow? Open() => PopMgr.Instance.Open<Pop_BuildingUpLvShow>(null, isPlayInAnim: false);

    static Node Build()
    {
        var root = K.Box(nameof(Pop_BuildingUpLvShow), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_BuildingUpLvShow());
        var bg = K.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.9f), "Bg").BindTo(out pop.m_PPImg_Bg);
        var window = K.Box("Mask", 0, 0).Fill();
        pop.m_RM2D = window.AddComponent(new RectMask());
        var target = K.Box("Target", 0, 0).Fill();
        pop.m_RImg_Target = target.AddComponent(new RawImage { RaycastTarget = false });
        pop.isShowMask = false;
        return root.With(bg, window.With(target));
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        var size = World?.GetService<HostDisplay>()?.ScreenPixels ?? HostDisplay.CanvasSize;
        m_RT ??= new Texture(Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y), nameof(Pop_BuildingUpLvShow) + "RT") { IsRenderTarget = true };
        // Tall screens keep more room at the top for the notch.
        if (m_RM2D is not null)
        {
            var rect = m_RM2D.Node.Rect();
            var top = UIMgr.ScreenAspect <= 0.5f ? 124 : 54;
            rect.OffsetMin = new System.Numerics.Vector2(0, 98);
            rect.OffsetMax = new System.Numerics.Vector2(0, -top);
        }
    }

    public override void RefreshUI(object? data)
    {
        if (m_RImg_Target is not null) m_RImg_Target.Texture = m_RT;
    }

    public void ShowRImg() => m_RImg_Target?.Node.SetActive(true);
    public void HideRImg() => m_RImg_Target?.Node.SetActive(false);

    public override void OnClosed()
    {
        base.OnClosed();
        if (m_RImg_Target is not null) m_RImg_Target.Texture = null;
        if (m_RT is { IsDestroyed: false } texture) Node.Destroy(texture);
        m_RT = null;
    }
}
