/*
 * Builds the node tree of the update tip and wires it to the tip component. The static template
 * wraps Build, and ShowUpdateConfigTip builds from it and adds the result to the world. Build
 * fills the component's label and group fields, which its Show and DownState methods then switch
 * and write to.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Data;

// The tip's tree: a dark panel in the middle of an overlay canvas with the message, the progress line and the
// three button groups. It belongs to developer builds only, so it is plain rather than themed.
public sealed partial class UpdateConfigTip
{
    static readonly Template s_template = new("UpdateConfigTip", Build);

    public static Template BuildTemplate() => s_template;

    static Node Build()
    {
        var root = new Node("UpdateConfigTip");
        root.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 1000 });
        root.AddComponent(new CanvasScaler());
        Stretch(root.AddComponent(new RectTransform()));
        // Created before the panel, because the fields filled below and the button listeners
        // belong to this very instance.
        var tip = root.AddComponent(new UpdateConfigTip());

        var panel = Child(root, "Panel", new Vector2(520, 320), Vector2.Zero);
        panel.AddComponent(new Image { Color = new Color(0.08f, 0.11f, 0.2f, 0.96f) });
        tip.contentText = TextChild(panel, "Content", new Vector2(480, 120), new Vector2(0, 70), 30);
        tip.tipText = TextChild(panel, "Tip", new Vector2(480, 40), new Vector2(0, -10), 22);
        // Hidden until IUpdatePar switches it on for a running download.
        tip.tipText.Node.SetActive(false);
        // The three groups occupy the same spot in the panel, so they would overlap if Show did
        // not leave at most one active.
        tip.updateObj = Group(panel, "Update", ("Update", tip.Btn_Update), ("Cancel", tip.Btn_Cancel));
        tip.updateSucObj = Group(panel, "Success", ("Reload", tip.Btn_Suc));
        tip.retryObj = Group(panel, "Retry", ("Retry", tip.Btn_Retry), ("Cancel", tip.Btn_Cancel));
        tip.contentText.Text = "New configuration tables are available.";
        return root;
    }

    static Node Group(Node panel, string name, params (string Text, Action OnClick)[] buttons)
    {
        var group = Child(panel, name, new Vector2(480, 80), new Vector2(0, -100));
        for (var i = 0; i < buttons.Length; i++)
        {
            // Centres the row around x = 0 with a step of 220, which leaves 20 between buttons 200
            // wide. Two buttons land at -110 and 110, a single one at 0. Dividing by 2f keeps the
            // half that integer division would drop.
            var x = (i - (buttons.Length - 1) / 2f) * 220;
            var node = Child(group, buttons[i].Text, new Vector2(200, 70), new Vector2(x, 0));
            node.AddComponent(new Image { Color = new Color(0.2f, 0.45f, 0.9f, 1f) });
            node.AddComponent(new Button()).OnClick.AddListener(buttons[i].OnClick);
            TextChild(node, "Label", new Vector2(200, 70), Vector2.Zero, 26).Text = buttons[i].Text;
        }
        return group;
    }

    static Label TextChild(Node parent, string name, Vector2 size, Vector2 position, float fontSize)
    {
        var label = Child(parent, name, size, position).AddComponent(new Label { FontSize = fontSize, Alignment = TextAlign.MiddleCenter });
        // A button's label is as large as the button itself, so it must not take the pointer hits
        // meant for the button.
        label.RaycastTarget = false;
        return label;
    }

    static Node Child(Node parent, string name, Vector2 size, Vector2 position)
    {
        var node = new Node(name);
        node.SetParent(parent);
        var rect = node.AddComponent(new RectTransform());
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return node;
    }

    /// <summary>
    /// Anchors at opposite corners plus a zero size delta make the rectangle follow its parent's
    /// size.
    /// </summary>
    static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
    }
}
