using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Guide;

// Scene objects cannot be lifted above the mask by sorting order. Instead their subtree moves to the layer "Guide",
// which only the guide camera draws, into a screen-sized picture shown above the mask: the object is seen bright in
// its place while the rest of the city stays dark. The guide camera takes the town's depth first, so a tower in front
// of a lifted car keeps its face: what the tower hides of the car is drawn as a pale see-through shape over it, and
// only what the street shows is drawn in the car's own paint. Drawn whole over everything, a car driving behind a
// tower looked as if it drove in front of it. A lesson waits for the car to stand in the open before it points at it.
// Only what stays in the town takes part in that depth: a bus that stops across the car's path, or a passer-by,
// would leave the car the player is to tap a pale shape, and the lesson cannot wait for the traffic.
public sealed partial class GuideManager
{
    public const string GuideLayerName = "Guide";
    const int GuideLayerIndex = 9;

    public Camera? m_GuideCam;
    public RawImage? m_RImg_GuideHLSceneObj;
    Dictionary<Node, int> m_BeforeLayerD = new();
    Texture? m_GuideRT;
    Camera? _liftedFrom;
    Node? _liftedShown;

    /// <summary>The scene object whose picture is shown above the mask now (the last one lifted with a camera); null
    /// while no picture shows. Names over the city keep off it: drawn over everything, it would cut them.</summary>
    public Node? ShownLifted => _liftedShown.IsAlive() && m_RImg_GuideHLSceneObj is { Node.ActiveSelf: true } ? _liftedShown : null;

    /// <summary>The node layer of lifted scene objects, named on first use.</summary>
    public static int GuideLayer => Layers.Named(GuideLayerName, GuideLayerIndex);

    public Texture? GuideRenderTexture => m_GuideRT;

    public void InitRT()
    {
        m_BeforeLayerD = new Dictionary<Node, int>();
        SetHighLightSceneObj(null, null, false, true);
        if (m_GuideRT is null || m_GuideRT.IsDestroyed)
        {
            var size = World?.GetService<HostDisplay>()?.ScreenPixels ?? HostDisplay.CanvasSize;
            m_GuideRT = new Texture((int)size.X, (int)size.Y, "GuideRT") { IsRenderTarget = true };
        }
        if (m_RImg_GuideHLSceneObj is { } image) image.Texture = m_GuideRT;
        if (m_GuideCam is { } cam)
        {
            cam.TargetTexture = m_GuideRT;
            cam.CullingMask = 1 << GuideLayer;
        }
    }

    /// <summary>Lifts (<paramref name="_status"/> true) or lowers a scene object's subtree; with a camera, the lifted
    /// picture is taken through that camera. Lowering with <paramref name="_isClearAll"/> puts back every lifted tree.</summary>
    public void SetHighLightSceneObj(Camera? _oCam, Node? _tran, bool _status, bool _isClearAll)
    {
        if (_status)
        {
            if (_tran is not null)
                foreach (var node in _tran.SelfAndDescendants())
                {
                    // A tree lifted twice keeps the layer it had before the first lifting, or it could never go back.
                    m_BeforeLayerD.TryAdd(node, node.Layer);
                    node.Layer = GuideLayer;
                }
            if (_oCam is not null)
            {
                _liftedShown = _tran;
                ShowPictureThrough(_oCam);
            }
            return;
        }
        if (_tran is not null && _isClearAll)
        {
            foreach (var (node, layer) in m_BeforeLayerD)
                if (node.IsAlive()) node.Layer = layer;
            m_BeforeLayerD.Clear();
        }
        else if (_tran is not null)
        {
            foreach (var node in _tran.SelfAndDescendants())
                if (m_BeforeLayerD.Remove(node, out var layer) && node.IsAlive()) node.Layer = layer;
        }
        HidePicture();
    }

    /// <summary>A lifted node that was on layer <paramref name="was"/> before its lifting goes back to
    /// <paramref name="layer"/> instead when it is lowered: what put it on the first layer has let it go meanwhile.</summary>
    public void LowerLiftedTo(Node node, int was, int layer)
    {
        if (m_BeforeLayerD.TryGetValue(node, out var before) && before == was) m_BeforeLayerD[node] = layer;
    }

    void ShowPictureThrough(Camera from)
    {
        _liftedFrom = from;
        m_RImg_GuideHLSceneObj?.Node.SetActive(true);
        DrawBubblesOverPicture();
        if (m_GuideCam is not { } cam) return;
        FitPictureTo(from);
        TakePoseOf(from, cam);
        cam.Node.SetActive(true);
    }

    protected override void OnLateUpdate()
    {
        LetGoOfEnded();
        if (m_GuideCam is { Node.ActiveSelf: true } && _liftedFrom.IsAlive()) FitPictureTo(_liftedFrom!);
        FrameLesson();
    }

    // The picture is laid over the whole screen: made at the size of the scene camera's rectangle, it stays as sharp
    // as the town under it after the window changed size, instead of being stretched from the size it had at start.
    void FitPictureTo(Camera from)
    {
        var rect = from.PixelRect;
        var (w, h) = ((int)MathF.Round(rect.W), (int)MathF.Round(rect.H));
        if (w < 1 || h < 1 || m_GuideRT is { IsDestroyed: false } rt && rt.Width == w && rt.Height == h) return;
        if (m_GuideRT is { IsDestroyed: false } old) Node.Destroy(old);
        m_GuideRT = new Texture(w, h, "GuideRT") { IsRenderTarget = true };
        if (m_RImg_GuideHLSceneObj is { } image) image.Texture = m_GuideRT;
        if (m_GuideCam is { } cam) cam.TargetTexture = m_GuideRT;
    }

    // The lifted picture is taken through the scene camera as it is drawn, not as it stood at some moment before: a
    // lesson that follows a car moves the camera while the car is lifted, and so does the follow of a dispatched car,
    // in its own late update; a picture taken before the last move showed the car a second time beside itself.
    static void TakePoseOf(Camera from, Camera cam)
    {
        cam.ViewOf = from;
        cam.TakeView();
        cam.Scope = from.Scope;
        cam.DepthOnlyMask = from.CullingMask & ~(1 << GuideLayer);
        cam.DepthOnlyFilter = SceneSight.StandsInFront;
        cam.ShowsHiddenParts = true;
    }

    void HidePicture()
    {
        _liftedShown = null;
        m_RImg_GuideHLSceneObj?.Node.SetActive(false);
        if (m_GuideCam is { } cam)
        {
            cam.ViewOf = null;
            cam.Node.SetActive(false);
        }
        LetGoOfPicture();
        foreach (var n in _overPicture) SortingOrderLayerTool.ResetOrder(n);
        _overPicture.Clear();
    }

    // The picture is the size of the screen, in colour and in depth: kept between lessons, it held 20 MB and more for
    // the rest of the game. The next lifting makes it again, at the screen's size then.
    void LetGoOfPicture()
    {
        if (m_GuideRT is { IsDestroyed: false } rt) Node.Destroy(rt);
        m_GuideRT = null;
    }

    // The bubbles that go with a lifted object lie over it in the city, and so they are drawn over its picture too:
    // left under the mask, the bright figures of a crime scene would stand on top of their own dimmed bubble. They
    // are only drawn there (no raycaster comes with the order), and a bubble a step has lifted already is its own.
    readonly List<Node> _overPicture = new();

    void DrawBubblesOverPicture()
    {
        if (m_RImg_GuideHLSceneObj?.Node.GetComponent<Canvas>() is not { } picture) return;
        foreach (var n in _frameWith)
        {
            if (!n.IsAlive() || _overPicture.Contains(n) || SortingOrderLayerTool.activeOrderedTargetsInfo.ContainsKey(n.Id)) continue;
            SortingOrderLayerTool.ForceSetOrder(n, picture.SortingOrder + 1, GuideMask.LAYER);
            _overPicture.Add(n);
        }
    }

    /// <summary>Waits for a release over the lifted button (or anything of its tree), then, a frame later, taps it.</summary>
    public IEnumerator IWaiteSceneBtnClick(SceneButton? _sceneBtn)
    {
        if (!_sceneBtn.IsAlive()) yield break;
        Node? hit = null;
        while (hit is null && _sceneBtn.IsAlive())
        {
            if (World?.GetService<InputState>() is { PointerReleasedThisFrame: true } input)
                hit = GuideHitsAt(input.PointerPosition).FirstOrDefault(h => IsClickTarget([h], _sceneBtn.Node));
            yield return null;
        }
        // The part tapped goes with the click: a scene of several people answers over the one tapped.
        if (_sceneBtn.IsAlive()) _sceneBtn.InvokeClick(hit);
    }

    /// <summary>Whether a tap at a screen point lands on the lifted object (or anything of its tree).</summary>
    public bool IsGuideHit(Node target, Vector2 screen) => IsClickTarget(GuideHitsAt(screen), target);

    /// <summary>What lies on the layer "Guide" under a screen point: UI on that layer, then the lifted scene object.</summary>
    List<Node> GuideHitsAt(Vector2 screen)
    {
        var hits = UI.UIMgr.GetMouseEventUI(GuideLayer);
        var camera = _liftedFrom.IsAlive() ? _liftedFrom : m_GuideCam;
        if (camera is not null && World is { } world &&
            world.Raycast(camera.ScreenPointToRay(screen), out var sceneHit, camera.FarClip, 1 << GuideLayer))
            hits.Add(sceneHit.Node);
        return hits;
    }

    /// <summary>Whether a hit lies on the target, on one of its ancestors or inside its tree.</summary>
    public static bool IsClickTarget(IEnumerable<Node> _resultRaycastL, Node? _target)
    {
        if (_target is null) return false;
        foreach (var hit in _resultRaycastL)
        {
            for (var n = hit; n is not null; n = n.Parent)
                if (n == _target) return true;
            if (hit.SelfAndDescendants().Contains(_target)) return true;
        }
        return false;
    }
}
