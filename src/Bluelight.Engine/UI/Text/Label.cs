using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>A UI text: colour tags and bold, an outline, alignment, wrapping, overflow and best fit, in Latin and Chinese.</summary>
/// <remarks>
/// The text is parsed and measured when it changes, laid out when its rectangle or settings change, and its glyph quads
/// are rebuilt only then or when the window's scale (and so the glyphs' pixel size) changed. A steady frame does nothing.
/// </remarks>
public sealed partial class Label : Graphic, ILayoutElement, ITextTarget
{
    string _text = "";
    Font _font = Fonts.Default;
    float _size = 24, _lineSpacing = 1, _outlineWidth;
    Color _outlineColor = TextLook.Ink;
    TextAlign _align = TextAlign.UpperLeft;
    HorizontalOverflow _horizontal = HorizontalOverflow.Wrap;
    VerticalOverflow _vertical = VerticalOverflow.Truncate;
    bool _bestFit, _richText = true;
    int _minSize = 10, _maxSize = 40;

    /// <summary>The text, with tags when <see cref="RichText"/> is on.</summary>
    public string Text { get => _text; set { value ??= ""; if (_text != value) { _text = value; TextChanged(); } } }
    public Font Font { get => _font; set { if (_font != value) { _font = value; TextChanged(); } } }
    /// <summary>Font size in canvas units (the height of a line is about 1.2 times this).</summary>
    public float FontSize { get => _size; set => Set(ref _size, value); }
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }
    public TextAlign Alignment { get => _align; set => Set(ref _align, value); }
    public HorizontalOverflow HorizontalOverflow { get => _horizontal; set => Set(ref _horizontal, value); }
    public VerticalOverflow VerticalOverflow { get => _vertical; set => Set(ref _vertical, value); }
    /// <summary>Shrinks the text from <see cref="MaxSize"/> down to <see cref="MinSize"/> until it fits.</summary>
    public bool BestFit { get => _bestFit; set => Set(ref _bestFit, value); }
    public int MinSize { get => _minSize; set => Set(ref _minSize, value); }
    public int MaxSize { get => _maxSize; set => Set(ref _maxSize, value); }
    /// <summary>Whether tags in the text are read; off shows them as typed.</summary>
    public bool RichText { get => _richText; set { if (_richText != value) { _richText = value; TextChanged(); } } }
    /// <summary>Outline width in canvas units; 0 for none. The look's text on colour is white outlined in ink.</summary>
    public float OutlineWidth { get => _outlineWidth; set => Set(ref _outlineWidth, value); }
    public Color OutlineColor { get => _outlineColor; set => Set(ref _outlineColor, value); }

    // The page the quads were built on: after the atlas fills they still point into it until they are built again.
    public override Texture? MainTexture => _textMesh.Page ?? Fonts.Atlas.Page;

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SettingsChanged();
    }

    /// <summary>The settings the layout uses, from the properties.</summary>
    public TextSettings Settings => new(_font, _size)
    {
        Align = _align, HorizontalOverflow = _horizontal, VerticalOverflow = _vertical,
        LineSpacing = _lineSpacing, BestFit = _bestFit, MinSize = _minSize, MaxSize = _maxSize,
    };

    static Font BoldOf(Font f) => Fonts.Get(f.Weight >= FontWeight.Heavy ? FontWeight.Black : FontWeight.Heavy);
}
