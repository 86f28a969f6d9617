using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Guide;

/// <summary>The tutorial's white text box, at the top, the middle or the bottom of the screen.</summary>
public sealed class GuideTextTips : GameBase
{
    public Label? _GuideText;
    public Animator? _GuideTextAnim;
    public int _TxtPos = 1;
    /// <summary>The panel the position code places (the text's own node when unset).</summary>
    public Node? _TextPanel;

    /// <summary>Shows the text; a position code of 1 or more is the top, 0 the middle, below 0 the bottom.</summary>
    public void SetText(string newText, int _txtPos)
    {
        Node.SetActive(true);
        if (_GuideText is null) return;
        _GuideText.Text = newText;
        _TxtPos = _txtPos;
        _GuideTextAnim?.Play("Play");
        Place(_txtPos);
    }

    /// <summary>Changes the words of a shown box where it stands, as a countdown ticks: shown again each second with
    /// <see cref="SetText"/>, it sprang open every second and lost its move off the city's names for a frame. A
    /// hidden box is shown as <see cref="SetText"/> shows it.</summary>
    public void ChangeText(string newText)
    {
        if (_GuideText is null || !Node.ActiveSelf)
        {
            SetText(newText, _TxtPos);
            return;
        }
        _GuideText.Text = newText;
    }

    /// <summary>Where the box stands now: its position code, which the lesson may have turned from the row's.</summary>
    public int ShownPos { get; private set; } = 1;

    /// <summary>The panel's rectangle, the box shown or not.</summary>
    public RectTransform? PanelRect => (_TextPanel ?? _GuideText?.Node)?.GetComponent<RectTransform>();

    /// <summary>Moves the box to the top (1 or more), the middle (0) or the bottom (below 0) without playing it again:
    /// a lesson sends it to the side away from what the hand points at. <paramref name="nudge"/> moves it down that
    /// many canvas units (up when negative) from there, off a name over the city; <paramref name="inset"/> draws its
    /// ends in by that much at the left and the right, off the city's columns of buttons.</summary>
    public void Place(int pos, float nudge = 0, (float Left, float Right) inset = default)
    {
        ShownPos = pos;
        Nudge = nudge;
        Inset = inset;
        Spot = null;
        var (anchor, y) = pos switch { >= 1 => (1f, -200f), 0 => (0.5f, 0f), _ => (0f, 200f) };
        if (PanelRect is { } rect)
        {
            var across = _acrossSize ??= rect.SizeDelta;
            rect.SizeDelta = across with { X = across.X - inset.Left - inset.Right };
            rect.AnchorMin = new Vector2(0, anchor);
            rect.AnchorMax = new Vector2(1, anchor);
            rect.AnchoredPosition = new Vector2((inset.Left - inset.Right) / 2, y - nudge);
        }
    }

    /// <summary>How far the box's ends are drawn in from across the screen, left and right (canvas units).</summary>
    public (float Left, float Right) Inset { get; private set; }

    /// <summary>How far down (canvas units) the box stands from its place.</summary>
    public float Nudge { get; private set; }

    /// <summary>The spot (canvas units, top-left origin) a smaller box stands at, where none of the three places
    /// across the screen leaves a pop readable; null while the box stands across the screen.</summary>
    public RectF? Spot { get; private set; }

    // The box's size across the screen, kept while it stands smaller at a spot.
    Vector2? _acrossSize;

    /// <summary>The panel's size change from the screen's width and its height, when it stands across the screen.</summary>
    public Vector2 AcrossSize => _acrossSize ?? PanelRect?.SizeDelta ?? Vector2.Zero;

    /// <summary>Draws the box smaller at <paramref name="spot"/> on the canvas; <see cref="Place"/> puts it back across.</summary>
    public void PlaceAt(RectF spot)
    {
        if (PanelRect is not { } rect) return;
        _acrossSize ??= rect.SizeDelta;
        Spot = spot;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(spot.W, spot.H);
        rect.AnchoredPosition = new Vector2(spot.X + spot.W * rect.Pivot.X, -(spot.Y + spot.H * (1 - rect.Pivot.Y)));
    }

    /// <summary>Hides a shown box: back to idle, text emptied, box off. A hidden box stays as it is.</summary>
    public void HideText()
    {
        if (_GuideTextAnim is not { IsActiveAndEnabled: true } animator) return;
        animator.Play("Idle");
        if (_GuideText is not null) _GuideText.Text = "";
        Node.SetActive(false);
    }
}
