using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI;

// The UI root's tree: the root canvas, then its layers from back to front. The masks lie in their layers, where the
// managers order them among the screens.
public sealed partial class UIMgr
{
    public static readonly Template CanvasRoot = new("CanvasRoot", BuildCanvasRoot);

    static Node BuildCanvasRoot()
    {
        var root = new Node("CanvasRoot") { Layer = Layers.UI };
        var canvas = root.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Camera, Camera = GameMgr.Instance?.uiCamera });
        root.AddComponent(new CanvasScaler { MatchWidthOrHeight = 1 });
        root.AddComponent(new GraphicRaycaster());
        var ui = root.AddComponent(new UIMgr { m_RootCanvas = canvas });

        ui.m_BackWindowContent = UIBuild.Fill(root, "BackWindowContent");
        ui.m_FrontWindowContent = UIBuild.Fill(root, "FrontWindowContent");
        // Notices tell of something without stopping play: they lie over the windows, and a pop the player opens
        // (often from the notice itself) covers them rather than having its title hidden under one.
        ui.UINotificationForItemContent = UIBuild.Fill(root, "NotificationContent");
        ui.m_PopContent = UIBuild.Fill(root, "PopContent");
        ui.popMask = Mask(ui.m_PopContent, "PopMask", 0.6f);
        ui.m_StackPopContent = UIBuild.Fill(root, "StackPopContent");
        ui.stackPopMask = Mask(ui.m_StackPopContent, "StackPopMask", 0.6f);
        ui.uiFloatText = UIFloatText.Build(root);
        ui.m_TransitionToolContent = UIBuild.Fill(root, "TransitionContent");
        ui._Block = UIBuild.Fill(root, "Block");
        ui._Block.SetActive(false);
        return root;
    }

    // A full-screen shade that takes every tap behind the topmost screen of its layer.
    static CanvasGroup Mask(Node layer, string name, float darkness)
    {
        var node = UIBuild.Fill(layer, name);
        node.AddComponent(new Image { Color = UIBuild.Ink with { A = darkness } });
        var group = node.AddComponent(new CanvasGroup());
        node.SetActive(false);
        return group;
    }
}
