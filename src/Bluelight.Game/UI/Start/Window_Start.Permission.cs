using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Services;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI;

// The title's link to the user agreement and the privacy policy: a small button under the version opens the panel
// with both links, its cross closes it. With no page addresses configured the link is not offered at all.
public sealed partial class Window_Start
{
    public UserPermission? m_UserPermission;
    public Node? m_PermissionLink;

    static Node PermissionLink(Window_Start window)
    {
        var link = K.Button(ButtonKind.Plain, "Window_Start_1004", 220, 56, out var button).Anchored(Anchor.BottomLeft).At(20, 20);
        link.Name = "PermissionLink";
        button.onClick.AddListener(window.OpenPermission);
        window.m_PermissionLink = link;
        return link;
    }

    static Node PermissionPanel(Window_Start window)
    {
        // The words pulse from black to white, so they stand on a dark pill.
        var text = K.Sprite("Words", "pill_dark", 500, 130).At(0, 60).With(
            K.Text("Window_Start_1005", 460, 110, Theme.Body, TextStyle.OnColor).Bind(out Label words));
        var agreement = K.Button(ButtonKind.Confirm, "Window_Start_1006", 230, 84, out var agreementButton).At(-125, -80);
        var privacy = K.Button(ButtonKind.Confirm, "Window_Start_1007", 230, 84, out var privacyButton).At(125, -80);
        var dialog = K.DialogFrame("Window_Start_1004", 560, 420, out var close, text, agreement, privacy);
        var panel = K.Box("UserPermission", 0, 0).Fill().With(K.Backdrop(Theme.Navy with { A = 0.6f }, "Dim"), dialog).Hidden();
        panel.AddComponent(new HitArea());
        var group = panel.AddComponent(new CanvasGroup());
        var settings = ServiceSettings.Current;
        window.m_UserPermission = panel.AddComponent(new UserPermission
        {
            m_Text = words,
            m_Button1 = agreementButton, m_Url1 = settings.UserAgreementUrl,
            m_Button2 = privacyButton, m_Url2 = settings.PrivacyPolicyUrl,
            m_CanvasGroup = group,
        });
        close.onClick.AddListener(window.ClosePermission);
        return panel;
    }

    bool HasPermissionPages => m_UserPermission is { } p && (p.m_Url1.Length > 0 || p.m_Url2.Length > 0);

    public void OpenPermission()
    {
        if (m_UserPermission is not { } permission) return;
        permission.Node.SetActive(true);
        permission.Show();
    }

    public void ClosePermission()
    {
        if (m_UserPermission is not { } permission) return;
        permission.Hide();
        permission.Node.SetActive(false);
    }
}
