using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// Scene objects cannot be sorted above a pop's dark backdrop. While a dispatch pop shows a case, the crime site moves
/// to a layer of its own that only the pop's camera draws, into a screen-sized picture shown over the backdrop: the
/// crime stands out bright in its place while the rest of the town stays dark. Each object keeps its old layer here
/// so that it can be put back.
/// </summary>
public sealed class CrimeSiteHighlight
{
    public const string HighlightLayerName = "SceneObjLight";
    const int HighlightLayerIndex = 10;

    readonly string m_Name;
    Camera? m_Cam;
    Texture? m_RT;
    readonly Dictionary<Node, int> m_OldLayerDic = new();

    public CrimeSiteHighlight(string name) => m_Name = name;

    /// <summary>The node layer of the highlighted site, named on first use.</summary>
    public static int HighlightLayer => Layers.Named(HighlightLayerName, HighlightLayerIndex);

    public bool isHighlighting => m_OldLayerDic.Count > 0;

    /// <summary>Whether a dispatch pop lights <paramref name="site"/> above its backdrop now.</summary>
    public static bool IsLit(CaseSite site) => site.Node.IsAlive() && site.Node.Layer == HighlightLayer;

    void MakeTarget(World world, RawImage? image)
    {
        if (m_RT is null || m_RT.IsDestroyed)
        {
            var size = world.GetService<HostDisplay>()?.ScreenPixels ?? HostDisplay.CanvasSize;
            m_RT = new Texture(Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y), m_Name + "RT") { IsRenderTarget = true };
        }
        if (!m_Cam.IsAlive())
        {
            // A camera of the scene, not of the UI tree: the canvas's scale must not reach its projection.
            var node = world.Add(new Node(m_Name + "HighlightCamera"));
            m_Cam = node.AddComponent(new Camera { ClearColor = Color.Clear, Depth = -1 });
            node.SetActive(false);
        }
        m_Cam!.TargetTexture = m_RT;
        m_Cam.CullingMask = 1 << HighlightLayer;
        if (image is not null) image.Texture = m_RT;
    }

    /// <summary>Lights the site as the scene camera <paramref name="from"/> sees it; without a site or camera it hides.</summary>
    public void Show(World? world, CaseSite? site, Camera? from, RawImage? image)
    {
        Restore();
        if (world is null || site is null || from is null) { Hide(image); return; }
        MakeTarget(world, image);
        var cam = m_Cam!;
        cam.Node.Position = from.Node.Position;
        cam.Node.Rotation = from.Node.Rotation;
        cam.Node.LocalScale = from.Node.LossyScale;
        cam.CopyLens(from);
        var layer = HighlightLayer;
        foreach (var node in site.Node.SelfAndDescendants())
        {
            m_OldLayerDic.TryAdd(node, node.Layer);
            node.Layer = layer;
        }
        cam.Node.SetActive(true);
        image?.Node.SetActive(true);
    }

    public void Hide(RawImage? image)
    {
        image?.Node.SetActive(false);
        if (m_Cam.IsAlive()) m_Cam!.Node.SetActive(false);
    }

    /// <summary>Every recorded object that still exists gets its old layer back.</summary>
    public void Restore()
    {
        foreach (var (node, layer) in m_OldLayerDic)
            if (node.IsAlive()) node.Layer = layer;
        m_OldLayerDic.Clear();
    }

    public void Stop(RawImage? image)
    {
        Hide(image);
        Restore();
    }

    /// <summary>Puts everything back and lets go of the camera and the picture.</summary>
    public void Release(RawImage? image)
    {
        Stop(image);
        if (m_Cam.IsAlive()) Node.Destroy(m_Cam!.Node);
        m_Cam = null;
        if (m_RT is { IsDestroyed: false } rt) Node.Destroy(rt);
        m_RT = null;
    }
}
