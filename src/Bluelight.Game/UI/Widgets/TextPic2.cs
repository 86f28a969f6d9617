/*
 * Turns a string with sprite tags into label and image nodes under a "Child" node. OnUpdate calls
 * SetText with the stored input, which rebuilds when that input differs from the text last built
 * and the wait begun by OnEnable is over. A rebuild runs Dispose, Parse, Render and ResetChild in
 * that order: Parse fills the queue, Render empties it into nodes, and ResetChild sizes them. A
 * colour change runs ResetChild alone and keeps the nodes.
 */
using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;

namespace Bluelight.Game.UI.Widgets;

/// <summary>
/// A one-row text with sprite tags, rebuilt whole on each change into text and image parts side by side, sized to
/// the widget; with <see cref="BestFit"/> the last text shrinks into the room that is left.
/// </summary>
public sealed class TextPic2 : Component
{
    public Label? _TextPrefab;
    public Image? _IconPrefab;
    Color _Color = Color.White;
    public int _TextSize = 30;
    public Vector2 _IconSize = new(40, 40);
    public TextPicAnchor anchor = TextPicAnchor.Left;
    public bool BestFit;
    public Node? child;
    public string _TextInput = "";
    /// <summary>
    /// The text the present row was built from; SetText compares against it to skip needless
    /// rebuilds.
    /// </summary>
    string _TextRead = "";
    readonly Queue<CustomImageText.TextInfo> _TextInfoQueue = new();
    bool _HasReady;
    Routine? _ready;

    public Color color
    {
        get => _Color;
        set
        {
            var d = value.R - _Color.R; var e = value.G - _Color.G; var f = value.B - _Color.B; var g = value.A - _Color.A;
            // Compares the squared distance, so tiny differences are dropped: 0.000005 in one
            // channel gives 2.5e-11 and is ignored, 0.0001 gives 1e-8 and is applied.
            if (d * d + e * e + f * f + g * g < 9.99999944e-11f) return;
            _Color = value;
            ResetChild();
        }
    }

    /// <summary>How many times the row was built; for tools and tests.</summary>
    public int Builds { get; private set; }

    protected override void OnEnable()
    {
        // A wait left from an earlier enable is stopped, or it could set _HasReady before the new
        // wait is over.
        if (_ready is not null) StopRoutine(_ready);
        _ready = StartRoutine(Ready());
    }

    IEnumerator Ready()
    {
        _HasReady = false;
        yield return Wait.EndOfFrame;
        _HasReady = true;
    }

    protected override void OnUpdate() => SetText(_TextInput);

    public void UpdateTextFromInput() => SetText(_TextInput);

    public void SetTextStyle(Action<Label>? setter)
    {
        // Edits the prefab itself. Labels already in the row keep their font and outline, because
        // Render copies those when it builds.
        if (setter is not null && _TextPrefab is not null) setter(_TextPrefab);
    }

    public void SetText(string? text)
    {
        _TextInput = text ?? "";
        // The input is stored before this check, so a text set too early is not lost: a later
        // OnUpdate builds it.
        if (!_HasReady || _TextInput == _TextRead) return;
        Dispose();
        if (_TextInput.Length > 0)
        {
            Parse(_TextInput);
            Render();
            ResetChild();
            Builds++;
        }
        // Set last, because Dispose has just cleared it.
        _TextRead = _TextInput;
    }

    public void Dispose()
    {
        // With this cleared and _TextInput kept, a call from outside empties the row just until
        // the next OnUpdate builds it again.
        _TextRead = "";
        _TextInfoQueue.Clear();
        if (Child() is { } c)
            foreach (var n in c.Children.ToList()) Node.DestroyImmediate(n);
    }

    void Parse(string text)
    {
        // A line break separates pieces but starts no new row: what stands on both sides goes into
        // the one queue.
        foreach (var piece in text.Split('\n'))
            foreach (var (type, value) in InlineIcons.Pieces(piece, CustomImageText._Regex)) Enqueue(type, value);
    }

    void Enqueue(InfoType type, string value) => _TextInfoQueue.Enqueue(new CustomImageText.TextInfo { _TextType = type, _TextValue = value });

    Node? Child()
    {
        // A cached node that has been destroyed is searched for again, and made anew if the search
        // finds none.
        if (child.IsAlive()) return child;
        child = Node.FindDeep("Child");
        if (child is null)
        {
            child = new Node("Child");
            child.AddComponent(new RectTransform());
            // The group places the parts but does not size them, so the sizes given in ResetChild
            // stand.
            child.AddComponent(new HorizontalLayoutGroup { ChildControlWidth = false, ChildControlHeight = false, ChildForceExpandWidth = false, ChildForceExpandHeight = false });
            child.SetParent(Node);
        }
        return child;
    }

    void Render()
    {
        var parent = Child()!;
        while (_TextInfoQueue.TryDequeue(out var info))
        {
            var node = new Node(info._TextType == InfoType.Text ? "Txt" : "Img") { Layer = Node.Layer };
            node.AddComponent(new RectTransform());
            if (info._TextType == InfoType.Text)
            {
                // Used for the layout height alone; the label's font size is set from _TextSize in
                // ResetChild.
                var size = _TextPrefab?.FontSize ?? _TextSize;
                node.AddComponent(new Label
                {
                    Text = info._TextValue, Color = _Color, Font = _TextPrefab?.Font ?? Fonts.Default, OutlineWidth = _TextPrefab?.OutlineWidth ?? 0,
                    OutlineColor = _TextPrefab?.OutlineColor ?? Kit.Theme.Ink, HorizontalOverflow = HorizontalOverflow.Overflow,
                    Alignment = TextAlign.MiddleLeft, RaycastTarget = false,
                });
                node.AddComponent(new LayoutElement { MinHeight = size + 6, PreferredHeight = size + 6 });
            }
            else node.AddComponent(new Image { Sprite = ABLoadHelper.LoadSprite(info._TextValue) ?? Kit.Theme.AnySprite(info._TextValue), PreserveAspect = true, RaycastTarget = false });
            node.SetParent(parent);
        }
    }

    void ResetChild()
    {
        if (Child() is not { } c) return;
        var rt = Node.GetOrAddComponent<RectTransform>();
        var (w, h) = (rt.SizeDelta.X, rt.SizeDelta.Y);
        var crt = c.GetOrAddComponent<RectTransform>();
        crt.SizeDelta = rt.SizeDelta;
        crt.AnchoredPosition = Vector2.Zero;
        if (c.GetComponent<HorizontalLayoutGroup>() is { } hlg)
        {
            hlg.Spacing = InlineIcons.Gap(_TextPrefab?.Font ?? Fonts.Default, _TextSize);
            hlg.ChildAlignment = anchor switch { TextPicAnchor.Center => TextAnchor.MiddleCenter, TextPicAnchor.Right => TextAnchor.MiddleRight, _ => TextAnchor.MiddleLeft };
        }
        var icons = c.Children.Select(n => n.GetComponent<Image>()).Where(i => i is not null && i.Node.ActiveSelf).ToList();
        foreach (var i in icons) i!.RectTransform.SizeDelta = _IconSize;
        var iconWidth = _IconSize.X * icons.Count;
        Label? last = null; float lastP = 0, sum = 0;
        foreach (var label in c.Children.Select(n => n.GetComponent<Label>()).Where(l => l is not null && l.Node.ActiveSelf))
        {
            // The font size has to be set before PreferredWidth is read, since the width depends
            // on it.
            label!.FontSize = _TextSize;
            label.Color = _Color;
            var p = label.PreferredWidth;
            label.RectTransform.SizeDelta = new Vector2(p, h);
            sum += p; last = label; lastP = p;
        }
        // With nothing measurable there is no share to give; the last text keeps its own width.
        if (BestFit && last is not null && sum > 0)
        {
            // The last text gets its proportional share of the width without icons, and at most
            // its own width. With a widget of 200, one icon of 40 and texts of 120 and 80, that is
            // min(80, 160 * 80 / 200) = 64.
            last.RectTransform.SizeDelta = new Vector2(Math.Min(lastP, (w - iconWidth) * lastP / sum), h);
            last.BestFit = true;
            // Caps the fitting at the normal size, so a short text is not enlarged.
            last.MaxSize = _TextSize;
        }
        if (_IconPrefab is not null) _IconPrefab.RectTransform.SizeDelta = _IconSize;
    }
}
