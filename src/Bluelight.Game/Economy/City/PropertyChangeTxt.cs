using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Economy;

/// <summary>
/// The small text that floats up from a number when it changes ("Ability +12"): the officer detail and the event's
/// station panel keep a few and show one per change, each starting at its offset and fading as it rises.
/// </summary>
public sealed class PropertyChangeTxt : GameBase
{
    const float Rise = 46, Seconds = 0.9f;

    public Label? m_PPTxt;
    public Vector2 m_Offset;
    Sequence? _float;

    public static readonly Template Template = new(nameof(PropertyChangeTxt), Build);

    public void Show(string languageId)
    {
        if (m_PPTxt is { } text) text.Text = languageId.ToLanguage();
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
        var end = Node.LocalPosition + new Vector3(0, Rise, 0);
        _float = World.Tweens.Sequence()
            .Append(Node.TweenLocalPosition(end, Seconds).SetEase(Ease.OutQuad))
            .Insert(Seconds * 0.5f, group.TweenAlpha(0, Seconds * 0.5f))
            .AppendCallback(Hide);
    }

    static Node Build()
    {
        var node = Kit.Literal("", 260, 40, Theme.Heading, TextStyle.OnColor).Bind(out Label label);
        node.Name = nameof(PropertyChangeTxt);
        label.Color = Theme.Confirm;
        label.RaycastTarget = false;
        node.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        node.AddComponent(new PropertyChangeTxt { m_PPTxt = label });
        return node.Hidden();
    }
}
