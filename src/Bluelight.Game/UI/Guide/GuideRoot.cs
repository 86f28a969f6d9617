using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Guide;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Guide;

/// <summary>
/// The tutorial's place in the UI: the step container, the mask, the picture of lifted scene objects, the layer of the
/// text box and dialogue box, and the hand's layer, each a canvas of its own sorted above the screens; and the guide
/// camera that draws lifted scene objects into the picture.
/// </summary>
public static class GuideRoot
{
    /// <summary>Builds the nodes under <paramref name="uiParent"/> (a node of the UI canvas) and hands them to the manager.</summary>
    public static void Build(Node uiParent, GuideManager manager)
    {
        var root = Kit.Kit.Box("GuideRoot", 0, 0).Fill();
        root.Layer = Layers.UI;
        root.SetParent(uiParent);

        manager.guidePointContent = Layer(root, "GuidePoints");

        var maskNode = Layer(root, "GuideMask", GuideArt.MaskOrder, raycaster: true);
        var shade = Layer(maskNode, "Shade").AddComponent(new Image { Color = GuideArt.Shade });
        Kit.Kit.Sprite("Edge", GuideArt.MaskEdge, 0, 0).Fill().SetParent(maskNode);
        var mask = maskNode.AddComponent(new GuideMask { _HighlightParent = maskNode, _BlockImage = shade });
        mask._Canvas = maskNode.AddComponent(new CanvasGroup());
        maskNode.SetActive(false);
        manager.m_Mask = mask;

        var picture = Layer(root, "GuideHLSceneObj", GuideArt.MaskOrder + 1);
        manager.m_RImg_GuideHLSceneObj = picture.AddComponent(new RawImage { RaycastTarget = false });
        picture.SetActive(false);

        manager._AnimCharacterTipsParent = Layer(root, "GuideTips", GuideArt.DialogOrder, raycaster: true);
        manager._HandTipsParent = Layer(root, "HandTipsParent", GuideArt.HandOrder);

        var camera = new Node("GuideCamera");
        manager.m_GuideCam = camera.AddComponent(new Camera { ClearColor = Color.Clear, Depth = -1 });
        camera.SetParent(manager.Node);
        camera.SetActive(false);
    }

    // A full-screen node; with an order, a canvas of its own on the sorting layer "UI" at that order.
    static Node Layer(Node parent, string name, int? order = null, bool raycaster = false)
    {
        var node = Kit.Kit.Box(name, 0, 0);
        node.Layer = Layers.UI;
        node.SetParent(parent);
        node.Fill();
        if (order is { } o) node.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = o, SortingLayerName = GuideMask.LAYER });
        if (raycaster) node.AddComponent(new GraphicRaycaster());
        return node;
    }
}
