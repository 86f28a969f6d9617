using System.Text.RegularExpressions;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.UI.Widgets;

/// <summary>
/// Rich text with inline sprites ("&lt;Sprite=name/&gt;") and colour runs, optionally wrapped, built from pooled text and
/// image parts, one horizontal row per line stacked by the widget's vertical layout.
/// </summary>
public sealed partial class CustomImageText : Component, ITextTarget
{
    public struct TextInfo
    {
        public InfoType _TextType;
        public string _TextValue;
        public int _LineGroup;
    }

    public Label? _TextPrefab;
    public Image? _IconPrefab;
    public HorizontalLayoutGroup? _LineParentPrefab;
    public VerticalLayoutGroup? _VerticalLayoutGroup;
    public Vector2 _IconSize = new(64, 64);
    public bool _WrapText, _FixedWidth;
    public float _WrapWidth;
    public TextPicAnchor _TextAnchor = TextPicAnchor.Center;
    public int _FlexAbleRowCount;
    public bool editorClear;
    public Node? defaultObj;

    string _TextInput = "";
    string _TextRead = "";
    public static readonly Regex _Regex = new("<[sS]prite *= *(.*?)/>", RegexOptions.Compiled);
    public static readonly Regex m_ColorRegex = new("(<[cC]olor *=# *(.*?)>)(.*?)(</[cC]olor>)", RegexOptions.Compiled);
    public static readonly Regex m_RegexColor1 = new(@"(?<=\>).*?(?=</)", RegexOptions.Compiled);
    readonly List<RenderInstance> _RenderInstance = new();
    Dictionary<InfoType, List<RenderInstance>>? _Pool;
    readonly List<HorizontalLayoutGroup> _LineInstance = new();
    readonly Queue<TextInfo> _TextInfoQueue = new();
    bool _HasReady;
    public UILayoutController? uiLayoutController;
    RectTransform? m_RTran;

    public RectTransform rTran => m_RTran ??= Node.GetOrAddComponent<RectTransform>();
    public string TextInput => _TextInput;

    // The whole message, as given: it is laid out a piece and a line at a time, so no one part holds a wrapped line's
    // words, and a screen asked for this widget's text answers with them all.
    string ITextTarget.Text { get => _TextInput; set => SetText(value, true); }
    public IReadOnlyList<RenderInstance> RenderedParts => _RenderInstance;
    public bool HasReady => _HasReady;

    /// <summary>The height the shown lines take, stacked: what a box that grows with its text sizes itself to.</summary>
    public float LinesHeight
    {
        get
        {
            var rows = _LineInstance.Where(l => l.IsAlive() && l.Node.ActiveSelf && l.Node.Children.Any(c => c.ActiveSelf))
                .Select(l => l.Node.GetComponent<RectTransform>()!.SizeDelta.Y).ToList();
            return rows.Sum() + Math.Max(0, rows.Count - 1) * (_VerticalLayoutGroup?.Spacing ?? 0);
        }
    }

    protected override void OnCreate()
    {
        uiLayoutController = new UILayoutController();
        // The lines stack under the widget's own vertical layout; one that its template set is kept.
        _VerticalLayoutGroup ??= Node.GetComponent<VerticalLayoutGroup>() ?? Node.AddComponent(new VerticalLayoutGroup
        {
            ChildControlWidth = false, ChildControlHeight = false, ChildForceExpandWidth = false, ChildForceExpandHeight = false,
            ChildAlignment = TextAnchor.UpperCenter,
        });
        InitPoolIfNeed();
    }

    // Not ready while enabling: a screen being built may still size and place its parts. Ready from the first late
    // update, which comes after every screen's updates and before the frame is laid out and drawn. A widget enabled
    // during the frame (a pop opened by a tap or a routine) has not started yet and misses that late update, so it
    // is also made ready just before the layout: a pop shows its rich texts in the very frame it opens.
    protected override void OnEnable()
    {
        _HasReady = false;
        RichTextsBeforeLayout.Add(this);
    }

    protected override void OnLateUpdate() => MakeReady();

    internal void MakeReady()
    {
        _HasReady = true;
        SetText(_TextInput, true);
    }

    public CustomImageText SetText(string text, Color color)
    {
        SetText(text, true);
        return SetTextColor(color);
    }

    public void SetText(string? text, bool _waiteReady = true)
    {
        text ??= "";
        _TextInput = text;
        if (_waiteReady && !_HasReady) return;
        if (text == _TextRead && !AnySpriteDestroyed()) return;
        if (text.Length == 0) Dispose();
        else
        {
            InitPoolIfNeed();
            ClearText();
            AnalysisText(text);
            RenderTextFromQueue();
        }
        _TextRead = text;
        LayoutRebuilder.ForceRebuild(rTran);
        (uiLayoutController ??= new UILayoutController()).MarkLayout(rTran);
    }

    bool AnySpriteDestroyed()
    {
        foreach (var img in Node.GetComponentsInChildren<Image>())
            if (img.Sprite is { } s && !s.IsAlive()) return true;
        return false;
    }

    public void UpdateTextFromInput() => SetText(_TextInput, true);

    public CustomImageText SetTextColor(Color color)
    {
        foreach (var part in _RenderInstance)
            if (part.txt.IsAlive()) part.txt.Color = color;
        if (_TextPrefab.IsAlive()) _TextPrefab.Color = color;
        return this;
    }

    public void SetTextStyle(Action<Label>? setter)
    {
        if (setter is null) return;
        if (_TextPrefab.IsAlive()) setter(_TextPrefab);
        foreach (var part in _RenderInstance)
            if (part.txt.IsAlive()) setter(part.txt);
    }

    /// <summary>Clears the text, destroys the pooled parts and every line row.</summary>
    public void Dispose()
    {
        ClearText();
        if (_Pool is not null)
            foreach (var list in _Pool.Values)
                foreach (var part in list)
                    if (part.go.IsAlive()) Node.DestroyImmediate(part.go);
        _Pool = null;
        foreach (var line in _LineInstance)
            if (line.IsAlive()) Node.DestroyImmediate(line.Node);
        _LineInstance.Clear();
    }
}
