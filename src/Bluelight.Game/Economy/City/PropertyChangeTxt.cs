using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Economy;

/// <summary>
/// The small text that floats up from a number when it changes ("Ability +12"): the officer detail and the event's
/// station panel keep a few and show one per change, each starting at its offset and fading as it rises. Its box is
/// as large as its words and stands to the right of its offset, so a gain written after a number starts where the
/// number's words end.
/// </summary>
public sealed class PropertyChangeTxt : GameBase
{
    const float Seconds = 0.9f;

    public Label? m_PPTxt;
    public Vector2 m_Offset;
    /// <summary>How far the text rises as it fades; a screen with rows of numbers keeps it under a row's pitch so
    /// the gains of rows above and below never meet.</summary>
    public float m_Rise = 46;
    Sequence? _float;

    public static readonly Template Template = new(nameof(PropertyChangeTxt), Build);

    public void Show(string languageId)
    {
        if (m_PPTxt is { } text)
        {
            text.Text = languageId.ToLanguage();
            var box = Node.Rect();
            box.SetSizeWithCurrentAnchors(RectAxis.Horizontal, MathF.Ceiling(text.PreferredWidth));
            box.SetSizeWithCurrentAnchors(RectAxis.Vertical, MathF.Ceiling(text.PreferredHeight));
        }
        Node.LocalPosition = new Vector3(m_Offset.X, m_Offset.Y, 0);
        Node.SetActive(true);
        Float();
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnDisable()
    {
        _float?.Kill();
        _float = null;
        Node.SetActive(false);
    }

    void Float()
    {
        _float?.Kill();
        if (World is null || Node.GetComponent<CanvasGroup>() is not { } group) return;
        group.Alpha = 1;
        var end = Node.LocalPosition + new Vector3(0, m_Rise, 0);
        _float = World.Tweens.Sequence()
            .Append(Node.TweenLocalPosition(end, Seconds).SetEase(Ease.OutQuad))
            .Insert(Seconds * 0.5f, group.TweenAlpha(0, Seconds * 0.5f))
            .AppendCallback(Hide);
    }

    static Node Build()
    {
        var node = Kit.Literal("", 260, 40, Theme.Heading, TextStyle.OnColor, TextAlign.MiddleLeft).Bind(out Label label);
        node.Name = nameof(PropertyChangeTxt);
        node.Rect().Pivot = new Vector2(0, 0.5f);
        label.Color = Theme.Confirm;
        label.RaycastTarget = false;
        node.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        node.AddComponent(new PropertyChangeTxt { m_PPTxt = label });
        return node.Hidden();
    }
}
