namespace Bluelight.Engine;

/// <summary>How one kind of developer-panel element looks.</summary>
public sealed record DevGuiStyle(Color Fill, Color Border, Color Text, float FontSize = 22f, Color? Hover = null, Color? Pressed = null)
{
    static readonly Color Ink = Color.Parse("#1B2A4E");

    /// <summary>A raised blue button that lightens under the pointer and darkens when held.</summary>
    public static DevGuiStyle Button { get; } = new(Color.Parse("#3D8BFF"), Ink, Color.White, 22, Color.Parse("#4FA8FF"), Color.Parse("#2456B8"));
    /// <summary>Dark text on paper.</summary>
    public static DevGuiStyle Label { get; } = new(Color.Clear, Color.Clear, Ink, 20);
    /// <summary>The inset behind a label.</summary>
    public static DevGuiStyle LabelBackground { get; } = new(Color.Parse("#DFE7F5"), Color.Parse("#B9C6DE"), Ink, 20);
    /// <summary>A panel: navy, nearly opaque.</summary>
    public static DevGuiStyle Box { get; } = new(Color.Parse("#24407EE6"), Ink, Color.White, 22);
    public static DevGuiStyle Field { get; } = new(Color.Parse("#F4F7FC"), Ink, Ink, 22);
}
