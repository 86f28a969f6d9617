using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.UI.Widgets;

/// <summary>One text or image part of a rich text, with its components read once.</summary>
public sealed class RenderInstance
{
    public InfoType infoType;
    public Node go;
    public Node transf;
    public RectTransform? rTran;
    public LayoutElement? layoutEle;
    public Label? txt;
    public Image? img;

    public RenderInstance(Node node, InfoType type)
    {
        infoType = type;
        go = transf = node;
        rTran = node.GetComponent<RectTransform>();
        layoutEle = node.GetComponent<LayoutElement>();
        txt = node.GetComponent<Label>();
        if (txt is null) img = node.GetComponent<Image>();
    }
}
