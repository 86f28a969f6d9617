using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI.Cases;

// Scene objects cannot be sorted above a pop's dark backdrop. While the pop shows a case, the crime site moves to a
// layer of its own that only the pop's camera draws, into a screen-sized picture shown over the backdrop: the crime
// stands out bright in its place while the rest of the city stays dark. The site is also moved so its anchor sits
// at the framing point, with the case card placed just above it.
public sealed partial class Pop_CaseDispatchPF
{
    public const string HighlightLayerName = "SceneObjLight";
    const int HighlightLayerIndex = 10;

    Camera? m_Cam;
    Texture? m_RT;
    readonly Dictionary<Node, int> m_OldLayerDic = new();

    /// <summary>The node layer of the highlighted site, named on first use.</summary>
    public static int HighlightLayer
    {
        get
        {
            var index = Layers.NameToLayer(HighlightLayerName);
            if (index >= 0) return index;
            Layers.Define(HighlightLayerIndex, HighlightLayerName);
            return HighlightLayerIndex;
        }
    }

    public bool isHighlighting => m_OldLayerDic.Count > 0;

    void MakeHighlightTarget()
    {
        if (m_RT is null || m_RT.IsDestroyed)
        {
            var size = World?.GetService<HostDisplay>()?.ScreenPixels ?? HostDisplay.CanvasSize;
            m_RT = new Texture(Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y), "CaseDispatchRT") { IsRenderTarget = true };
        }
        if (!m_Cam.IsAlive() && World is { } world)
        {
            // A camera of the scene, not of the UI tree: the canvas's scale must not reach its projection.
            var node = world.Add(new Node("CaseDispatchHighlightCamera"));
            m_Cam = node.AddComponent(new Camera { ClearColor = Color.Clear, Depth = -1 });
            node.SetActive(false);
        }
        if (m_Cam is { } cam)
        {
            cam.TargetTexture = m_RT;
            cam.CullingMask = 1 << HighlightLayer;
        }
        if (m_RImg_Highlight is { } image) image.Texture = m_RT;
    }

    void HighlightCrimeSite()
    {
        RestoreLayers();
        if (m_CaseIns?.crimeSite is not { } site || CaseMap.CityCamera is not { } from) { HideHighlight(); return; }
        MakeHighlightTarget();
        if (m_Cam is not { } cam) return;
        cam.Node.Position = from.Node.Position;
        cam.Node.Rotation = from.Node.Rotation;
        cam.Node.LocalScale = from.Node.LossyScale;
        cam.Orthographic = from.Orthographic;
        cam.OrthographicSize = from.OrthographicSize;
        cam.FieldOfView = from.FieldOfView;
        cam.NearClip = from.NearClip;
        cam.FarClip = from.FarClip;
        cam.SortAxis = from.SortAxis;
        var layer = HighlightLayer;
        foreach (var node in Subtree(site.Node))
        {
            m_OldLayerDic.TryAdd(node, node.Layer);
            node.Layer = layer;
        }
        cam.Node.SetActive(true);
        m_RImg_Highlight?.Node.SetActive(true);
    }

    void HideHighlight()
    {
        m_RImg_Highlight?.Node.SetActive(false);
        if (m_Cam.IsAlive()) m_Cam.Node.SetActive(false);
    }

    void RestoreLayers()
    {
        foreach (var (node, layer) in m_OldLayerDic)
            if (node.IsAlive()) node.Layer = layer;
        m_OldLayerDic.Clear();
    }

    void StopHighlight()
    {
        HideHighlight();
        RestoreLayers();
    }

    protected override void OnDestroy()
    {
        StopHighlight();
        if (m_Cam.IsAlive()) Node.Destroy(m_Cam.Node);
        m_Cam = null;
        if (m_RT is { IsDestroyed: false } rt) Node.Destroy(rt);
        m_RT = null;
        base.OnDestroy();
    }

    /// <summary>Moves the site so its anchor sits at the framing point of the most zoomed-in camera, then puts the
    /// case card's bottom edge a unit above the anchor on screen.</summary>
    void PlaceSiteAndPanel(CaseIns ins)
    {
        if (CaseMap.CityCam() is not { } ctrl || ctrl.targetCam is not { } cam || ins.crimeSite is not { } site || site.point is not { } anchor) return;
        var focus = ctrl.GetCamCurFocusPanelPosMinFOV(CaseIns.GetFocusView());
        var shift = focus - anchor.Position;
        site.Node.Position += shift with { Y = 0 };
        if (m_CasePanel is not { } card || card.GetComponentInParent<Canvas>()?.RootCanvas is not { } canvas) return;
        card.Position = canvas.WorldPointOverScene(cam, anchor.Position + Vector3.UnitY);
        var local = card.LocalPosition;
        card.LocalPosition = new Vector3(local.X, local.Y, 0);
    }

    static IEnumerable<Node> Subtree(Node root)
    {
        yield return root;
        foreach (var child in root.Children.ToArray())
            foreach (var n in Subtree(child)) yield return n;
    }
}
