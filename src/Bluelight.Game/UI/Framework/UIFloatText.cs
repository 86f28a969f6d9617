using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI;

/// <summary>The floating message for short notices: a dark pill in the middle of the screen that rises and fades. Its
/// text may carry icons ("Not enough Cash &lt;Sprite=cash/&gt; 525 missing"), drawn inline.</summary>
public sealed class UIFloatText : Component
{
    const float TextWidth = 520;

    /// <summary>
    /// Where the message draws: above a running lesson's shade, dialog and hand, and above the developer pops lifted
    /// over them, so a notice is never read dimmed under a lesson; below the system's own sheets (the stand-in ad, the
    /// store's sheet, alerts), which cover the whole game.
    /// </summary>
    public const int SortingOrder = Guide.GuideArt.HandOrder + 200;

    public CustomImageText? m_Text;

    /// <summary>Room above and below the text: the pill grows with a message that wraps.</summary>
    public float m_Border = 40;
    CanvasGroup? _group;
    Sequence? _play;

    /// <summary>Shows the text and plays the message from its start.</summary>
    public void Show(string text)
    {
        m_Text?.SetText(text);
        Node.SetActive(true);
        Node.SetAsLastSibling();
        _shownFrame = World?.Time.FrameCount ?? -1;
        ListenForPops();
        Play();
    }

    // A notice answers the tap that made it. A pop that a later tap opens (the next exchange's confirmation) is the
    // player's next step, and the notice ends rather than lie over it; one shown in the pop's own frame is about that
    // pop and stays.
    long _shownFrame = -1;

    void ListenForPops()
    {
        if (!MEventCentre.IsListening(this)) MEventCentre.AddListener<OnUIChanged_Args>(this, MEventType.OnUIChangedArgs, OnUIChanged);
    }

    void OnUIChanged(OnUIChanged_Args args)
    {
        if (args.status != 1 || args.uguiBase is not (PopBase or StackPopBase) || !Node.ActiveSelf) return;
        if (World?.Time.FrameCount != _shownFrame) End();
    }

    void End()
    {
        _play?.Kill();
        _play = null;
        Node.SetActive(false);
    }

    protected override void OnDestroy() => MEventCentre.RemoveListener(this);

    void Play()
    {
        _play?.Kill();
        if (_group is null || World is null) return;
        _group.Alpha = 0;
        Node.LocalPosition = new Vector3(0, -40, 0);
        _play = World.Tweens.Sequence()
            .Append(_group.TweenAlpha(1, 0.15f).SetUnscaled())
            .Join(Node.TweenLocalPosition(Vector3.Zero, 0.25f).SetEase(Ease.OutBack).SetUnscaled())
            .AppendInterval(1.6f)
            .Append(_group.TweenAlpha(0, 0.3f).SetUnscaled())
            .AppendCallback(() => Node.SetActive(false));
        _play.SetUnscaled();
    }

    // A notice answers the tap just made; a player coming back from time away has moved on, and the pops that greet
    // them open under this layer, so the message ends as the game goes to the background.
    protected override void OnPause(bool paused)
    {
        if (paused) End();
    }

    protected override void OnLateUpdate() => FitHeight();

    // The text keeps its width and takes the height its lines need; the pill is that plus the border.
    void FitHeight()
    {
        if (m_Text is null || m_Text.rTran is not { } text || Node.GetComponent<RectTransform>() is not { } pill) return;
        var lines = m_Text.LinesHeight;
        if (text.SizeDelta.Y != lines) text.SizeDelta = new Vector2(text.SizeDelta.X, lines);
        var height = m_Border + lines;
        if (pill.SizeDelta.Y != height) pill.SizeDelta = new Vector2(pill.SizeDelta.X, height);
    }

    internal static UIFloatText Build(Node parent)
    {
        var node = UIBuild.Rect(parent, "UIFloatText", new Vector2(560, 84));
        // It takes no taps, so its own sorting needs no raycaster.
        node.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder, SortingLayerName = "UI" });
        UIBuild.Art(node, "pill_dark").RaycastTarget = false;
        var floatText = node.AddComponent(new UIFloatText { _group = node.AddComponent(new CanvasGroup { BlocksRaycasts = false }) });
        var words = Kit.Kit.Style(new Label(), 26, TextStyle.OnColor);
        (words.OutlineWidth, words.BestFit) = (0, false);
        floatText.m_Text = UIBuild.Rect(node, "Text", new Vector2(TextWidth, 64)).AddComponent(new CustomImageText
        {
            _TextPrefab = words, _IconSize = new Vector2(36, 36), _WrapText = true, _FixedWidth = true, _WrapWidth = TextWidth,
        });
        node.SetActive(false);
        return floatText;
    }
}
