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

    const float Width = 520;

    public static void Show(string msg)
    {
        var node = K.Sprite("FloatingToast", "pill_dark", Width, 96);
        var text = K.Literal("", Width - 40, 80, Theme.Body, TextStyle.OnColor).Bind(out Label label);
        label.OutlineWidth = 0;
        node.With(text);
        var toast = node.AddComponent(new AuthenticationToast { m_FloatingTrans = node, m_FloatingText = label, m_msg = msg });
        Authentication_Flow.AddChild(node);
        toast.Place();
    }

    // In the middle of the screen, as the game's own notices are: lower down it lay over the title's tip box.
    void Place()
    {
        if (m_FloatingText is not null) m_FloatingText.Text = m_msg;
        Node.At(0, 0);
        StartRoutine(Float());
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
