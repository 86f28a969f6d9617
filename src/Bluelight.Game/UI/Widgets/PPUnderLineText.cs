/*
 * On start, or when CreateLink is called directly, lays a child label of repeated characters over
 * the source label and puts a button on that label's node, whose click is relayed to onClick.
 * OnCreate comes first because it settles the source label and the character to repeat.
 */
using System.Text;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.UI.Widgets;

/// <summary>Turns a text into an underlined link: a row of underline characters under it, and a click that raises <see cref="onClick"/>.</summary>
public sealed class PPUnderLineText : Component
{
    public enum UnderLineType { Bottom = 0, Center = 1 }

    public Label? linkText;
    public UnderLineType underLineType;
    public bool autoLink = true;
    public UIEvent onClick { get; } = new();
    public Label? underline;
    public string underLineText = "_";

    protected override void OnCreate()
    {
        linkText ??= Node.GetComponent<Label>();
        // A value given to underLineText before this point is overwritten, so underLineType
        // decides the character.
        underLineText = underLineType == UnderLineType.Bottom ? "_" : "-";
    }

    protected override void OnStart()
    {
        if (autoLink) CreateLink(linkText);
    }

    /// <summary>Makes the underline once; it is not redone when the text changes later.</summary>
    public void CreateLink(Label? text)
    {
        if (text is null) return;
        var node = new Node("Underline");
        node.AddComponent(new RectTransform()).Stretch();
        underline = node.AddComponent(new Label
        {
            Font = text.Font, FontSize = text.FontSize, Color = text.Color, Alignment = text.Alignment,
            HorizontalOverflow = HorizontalOverflow.Overflow, Text = underLineText, RaycastTarget = true,
        });
        node.SetParent(text.Node);
        var one = underline.PreferredWidth;
        // One character is measured first, then repeated to the nearest whole count, halves going
        // to the even number: 95 over 10 gives 10, 85 over 10 gives 8. A width of zero must not be
        // divided by.
        var n = one <= 0 ? 1 : (int)Math.Round(text.PreferredWidth / one, MidpointRounding.ToEven);
        underline.Text = Repeat(underLineText, Math.Max(1, n));
        var button = text.Node.GetOrAddComponent<Button>();
        button.OnClick.AddListener(() => onClick.Invoke(World?.Log));
    }

    static string Repeat(string s, int n) => new StringBuilder(s.Length * n).Insert(0, s, n).ToString();
}
