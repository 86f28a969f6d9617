/*
 * Lays out a dialog on the scene's UI canvas and reacts to its two buttons. Build creates the
 * frame, the name field, the recycled case list and the buttons, then a hidden mask over the whole
 * canvas. Tapping Tip shows the mask and gives the Dispatch button a canvas and a raycaster of its
 * own; the next Dispatch tap counts the patrol, throws the star burst and undoes all three. The
 * mask's active flag is the only record of that state, so these changes must be made and undone
 * together.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Playtest.Scenes.EngineCheck;

/// <summary>The check scene's pop: a name field, a list of cases that scrolls, and two buttons. "Tip" dims the screen
/// and lifts "Dispatch" above the dimming on a canvas of its own, the way a tutorial points at one button.</summary>
sealed class PatrolDialog
{
    static readonly (string art, string title, string reward)[] s_cases =
    [
        ("theft", "Bike theft on Dock Road", "1.2K"), ("traffic", "Jam at Mill Bridge", "800"), ("burglary", "Break-in at the bakery", "2.5K"),
        ("disorder", "Noise on Lantern Lane", "650"), ("fraud", "Forged tickets", "3.1K"), ("theft", "Bag snatched at the market", "1.4K"),
        ("traffic", "Van parked on the tram line", "900"), ("burglary", "Shed raided in Elm Park", "1.9K"), ("disorder", "Fight outside the arcade", "1.1K"),
        ("fraud", "Fake parking fines", "2.2K"), ("theft", "Scooter taken at the pier", "1.6K"), ("traffic", "Lorry stuck in Church Row", "700"),
    ];

    readonly Kit _kit;
    readonly Node _canvas;
    Node _mask = null!;
    Button _dispatch = null!;
    Label _sent = null!;
    int _count;

    public PatrolDialog(Kit kit, Node canvas) { _kit = kit; _canvas = canvas; }

    public void Build()
    {
        var frame = _kit.Sliced(_canvas, "Dialog", "art/uicore/dialog_frame", 20, 612, 600, 504).Node;
        var ribbon = _kit.Sliced(frame, "Ribbon", "art/uicore/title_ribbon", 100, -30, 400, 84).Node;
        Kit.Text(ribbon, "Title", "Street patrol", 0, 0, 400, 72, 40, TextAlign.MiddleCenter, outlined: true);
        Kit.Text(frame, "NameLabel", "Officer <i>on duty</i>", 36, 66, 300, 34, 24, color: Kit.Muted);
        _sent = Kit.Text(frame, "Sent", "Patrols sent: 0", 300, 66, 264, 34, 24, TextAlign.MiddleRight);
        NameField(frame);
        CaseList(frame);
        _kit.Button(frame, "Tip", "art/uicore/button_blue", "Tip", 36, 404, 220, 80).OnClick.AddListener(ShowTip);
        _dispatch = _kit.Button(frame, "Dispatch", "art/uicore/button_green", "Dispatch", 276, 404, 288, 80);
        _dispatch.OnClick.AddListener(Dispatch);
        // Comes last so that the mask follows the frame among the canvas's children and covers it.
        Mask();
    }

    void NameField(Node frame)
    {
        var image = _kit.Sliced(frame, "Name", "art/uicore/input_field", 30, 104, 540, 66);
        var field = image.Node.AddComponent(new InputField { TargetGraphic = image, CharacterLimit = 24 });
        var caret = Kit.Rect(image.Node, "Caret", 22, 8, 496, 50).AddComponent(new CaretGraphic());
        field.TextLabel = Kit.Text(image.Node, "Text", "", 22, 8, 496, 50, 28);
        // Kit.Text turns BestFit on; with it off, a long name keeps size 28 instead of shrinking
        // towards 18 as it is typed.
        field.TextLabel.BestFit = false;
        field.Placeholder = Kit.Text(image.Node, "Hint", "Type a name", 22, 8, 496, 50, 28, color: Kit.Muted);
        field.CaretGraphic = caret;
    }

    void CaseList(Node frame)
    {
        var panel = _kit.Sliced(frame, "Cases", "art/uicore/inset_panel", 30, 186, 540, 202).Node;
        var scroll = panel.AddComponent(new ScrollView());
        // A height of 186 shows exactly three rows, 3 x 58 plus two gaps of 6, while the twelve
        // cases need 762 and so have to scroll.
        var viewport = Kit.Rect(panel, "Viewport", 8, 8, 524, 186);
        viewport.AddComponent(new RectMask());
        // The content spans the viewport's width and grows down from its top edge.
        var content = Kit.Rect(viewport, "Content", 0, 0, 524, 0).GetComponent<RectTransform>()!;
        content.AnchorMax = new(1, 1);
        content.Pivot = new(0.5f, 1);
        // With the anchors stretched, SizeDelta is added to the viewport's width, so the 524 left
        // by Kit.Rect would make the content 1048 wide.
        content.SizeDelta = Vector2.Zero;
        // Kit.Rect also left x at 262, half the width measured from the left edge; from stretched
        // anchors that would push the content off centre.
        content.AnchoredPosition = Vector2.Zero;
        scroll.Viewport = viewport.GetComponent<RectTransform>();
        scroll.Content = content;
        var list = panel.AddComponent(new RecycledList
        {
            ScrollView = scroll, CellTemplate = new Template("case row", Row), CellSize = 58, Spacing = 6, Buffer = 0,
            BindCell = Bind,
        });
        list.Count = s_cases.Length;
    }

    /// <summary>
    /// Makes one blank row for the list to reuse. Its height must equal the list's CellSize of 58,
    /// and Bind looks up the children by the names given here. The theft icon only holds the place
    /// until Bind sets the right one.
    /// </summary>
    Node Row()
    {
        var row = new Node("Row") { Layer = Layers.UI };
        row.AddComponent(new RectTransform { SizeDelta = new(0, 58) });
        row.AddComponent(new Image { Sprite = _kit.Art("art/uicore/card"), Type = ImageType.Sliced });
        _kit.Icon(row, "Icon", "art/cases/case_theft", 10, 7, 44, 44);
        Kit.Text(row, "Title", "", 64, 4, 340, 50, 23).BestFit = false;
        _kit.Icon(row, "Cash", "art/uicore/icons/cash", 410, 15, 38, 28);
        Kit.Text(row, "Reward", "", 452, 4, 64, 50, 22, color: Kit.Green);
        return row;
    }

    /// <summary>
    /// Fills a row for one case. A recycled row still shows its previous case, so whatever differs
    /// between cases must be overwritten here. Index 0 gives "1. Bike theft on Dock Road" with the
    /// art case_theft.
    /// </summary>
    void Bind(Node row, int index)
    {
        var (art, title, reward) = s_cases[index];
        row.Name = $"Row {index + 1}";
        row.Find("Icon")!.GetComponent<Image>()!.Sprite = _kit.Art($"art/cases/case_{art}");
        row.Find("Title")!.GetComponent<Label>()!.Text = $"{index + 1}. {title}";
        row.Find("Reward")!.GetComponent<Label>()!.Text = reward;
    }

    void Mask()
    {
        _mask = Kit.Rect(_canvas, "Mask", 0, 0, 640, 1136);
        _mask.AddComponent(new Image { Color = Kit.Ink.WithAlpha(0.62f) });
        // The bubble ends at y = 976, and Dispatch starts at 612 + 404 = 1016 on the same canvas,
        // so the hint sits 40 units above the button it speaks of. Moving the dialog means moving
        // this too.
        var bubble = _kit.Sliced(_mask, "Bubble", "art/uicore/dialog_frame", 250, 880, 360, 96).Node;
        bubble.GetComponent<Image>()!.RaycastTarget = false;
        Kit.Text(bubble, "Hint", "Tap Dispatch to send the patrol", 24, 10, 312, 76, 26, TextAlign.MiddleCenter);
        _mask.SetActive(false);
    }

    void ShowTip()
    {
        _mask.SetActive(true);
        // Lifted: drawn above the mask, and the only thing on screen that takes taps.
        _dispatch.Node.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 10 });
        _dispatch.Node.AddComponent(new GraphicRaycaster());
    }

    void Dispatch()
    {
        _sent.Text = $"Patrols sent: {++_count}";
        TownEffects.Celebrate(_canvas.World!);
        // Without the tip there is no extra canvas or raycaster on the button, and the lookups
        // below would find null.
        if (!_mask.ActiveSelf) return;
        _mask.SetActive(false);
        Node.Destroy(_dispatch.Node.GetComponent<GraphicRaycaster>()!);
        Node.Destroy(_dispatch.Node.GetComponent<Canvas>()!);
    }
}
