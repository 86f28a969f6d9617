using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Services;

/// <summary>A short message on the compliance overlay; it stays a moment, fades and takes itself away.</summary>
public sealed class AuthenticationToast : Component
{
    public string m_msg = "";
    public Node? m_FloatingTrans;
    public Label? m_FloatingText;

    // The widest the words may run before they wrap, and the room the pill leaves around them.
    const float MaxTextWidth = 480, Border = 50;

    public static void Show(string msg)
    {
        var node = K.Sprite("FloatingToast", "pill_dark", MaxTextWidth + Border, 96);
        var text = K.Literal("", MaxTextWidth, 46, Theme.Body, TextStyle.OnColor).Bind(out Label label);
        (label.OutlineWidth, label.BestFit) = (0, false);
        node.With(text);
        var toast = node.AddComponent(new AuthenticationToast { m_FloatingTrans = node, m_FloatingText = label, m_msg = msg });
        Authentication_Flow.AddChild(node);
        toast.Place();
    }

    // In the middle of the screen, as the game's own notices are: lower down it lay over the title's tip box.
    void Place()
    {
        if (m_FloatingText is not null) FitTo(m_FloatingText);
        Node.At(0, 0);
        StartRoutine(Float());
    }

    // The pill takes the size of its words, a short message a short pill, a long one wrapped over more lines.
    void FitTo(Label text)
    {
        text.Text = m_msg;
        if (text.Node.GetComponent<RectTransform>() is not { } words || m_FloatingTrans?.GetComponent<RectTransform>() is not { } pill) return;
        words.SizeDelta = new System.Numerics.Vector2(Math.Min(text.PreferredWidth, MaxTextWidth), words.SizeDelta.Y);
        words.SizeDelta = words.SizeDelta with { Y = text.PreferredHeight };
        pill.SizeDelta = words.SizeDelta + new System.Numerics.Vector2(Border, Border);
    }

    IEnumerator Float()
    {
        // The message is read, not tapped: the buttons beneath it stay in reach while it shows.
        var group = Node.AddComponent(new CanvasGroup { BlocksRaycasts = false, Interactable = false });
        group.TweenAlpha(0, 0.6f).SetDelay(1.4f);
        yield return new WaitSeconds(2f);
        AnimEnd();
    }

    public void AnimEnd() => Authentication_Flow.RmoveChild(Node);
}
