using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using Kestrel;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Services;

/// <summary>
/// Asks the player to agree to the terms of use and the privacy policy before the first game. Agreeing stores the
/// consent and lets the start go on; refusing only says that agreement is needed. The terms and the privacy policy
/// open from it when their pages are configured.
/// </summary>
public sealed class Pop_PermissionsRequest : AuthenticationPopBase
{
    public Node? Tran_Permission, Tran_Empty;
    public UIButton? Btn_Permissions, Btn_Refuse, Btn_Terms, Btn_Privacy;
    /// <summary>The consent picture: tapped five times it switches the detailed log, so that support can ask a player
    /// for one before the game has even started.</summary>
    public UIButton? Btn_LogSwitch;
    public readonly List<string> waiteRequest = new();
    public readonly List<string> den = new();
    public Action? closeAction;
    public int touchCount;

    public static Node Build()
    {
        var root = CompliancePieces.Holder(nameof(Pop_PermissionsRequest));
        var pop = root.AddComponent(new Pop_PermissionsRequest());
        var settings = ServiceSettings.Current;
        var links = CompliancePieces.ButtonPair("Links", 250, 64, 16, (ButtonKind.Plain, "Consent_Terms"), (ButtonKind.Plain, "Consent_Privacy"),
            out var terms, out var privacy).Anchored(Anchor.Bottom).At(0, 120);
        (pop.Btn_Terms, pop.Btn_Privacy) = (terms, privacy);
        terms.Node.SetActive(settings.UserAgreementUrl.Length > 0);
        privacy.Node.SetActive(settings.PrivacyPolicyUrl.Length > 0);
        var picture = K.Icon("consent_scroll", 96).Anchored(Anchor.Top);
        pop.Btn_LogSwitch = CompliancePieces.Tappable(picture);
        pop.Tran_Empty = K.Box("Consent", 500, 380).Anchored(Anchor.Top).At(0, -10).With(
            picture,
            K.Text(BodyText(settings), 500, 250, Theme.Body).Anchored(Anchor.Top).At(0, -110));
        // Permissions are a phone's to ask for; this machine lists none, so the list stays hidden.
        pop.Tran_Permission = K.Box("Permissions", 500, 380).Anchored(Anchor.Top).At(0, -10).Hidden();
        var buttons = CompliancePieces.ButtonPair("Buttons", 220, 84, 24, (ButtonKind.Plain, "Consent_Refuse"), (ButtonKind.Confirm, "Consent_Agree"),
            out var refuse, out var agree).Anchored(Anchor.Bottom).At(0, 16);
        (pop.Btn_Refuse, pop.Btn_Permissions) = (refuse, agree);
        pop.OnClick(refuse, pop.OnBtn_RefuseClick);
        pop.OnClick(agree, pop.OnBtn_PermissionsClick);
        pop.OnClick(terms, OpenTerms);
        pop.OnClick(privacy, OpenPrivacy);
        pop.OnClick(pop.Btn_LogSwitch, pop.Btn_OpenLog);
        var frame = CompliancePieces.Frame("Consent_Title", 580, 640, pop.Tran_Empty, pop.Tran_Permission, links, buttons);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    // The body names only the documents the pop links to: a privacy policy that is not set is not offered to read,
    // and with neither set (a store channel that asks consent without pages) the pop names none.
    internal static string BodyText(ServiceSettings settings) => (settings.UserAgreementUrl.Length > 0, settings.PrivacyPolicyUrl.Length > 0) switch
    {
        (true, false) => "Consent_Body_Terms",
        (false, true) => "Consent_Body_Privacy",
        (false, false) => "Consent_Body_None",
        _ => "Consent_Body",
    };

    /// <summary>Shows the pop for consent, with no permissions listed.</summary>
    public static Pop_PermissionsRequest Open(Action callBack)
    {
        var node = Build();
        Authentication_Flow.AddChild(node);
        var pop = node.GetComponent<Pop_PermissionsRequest>()!;
        pop.OnOpen(null, callBack);
        pop.OnRefreshUI();
        return pop;
    }

    public void OnOpen(IReadOnlyList<string>? requested, Action? close)
    {
        waiteRequest.Clear();
        // No permission is described on this machine, so every requested name is dropped.
        _ = requested;
        closeAction = close;
    }

    public void OnRefreshUI()
    {
        if (Btn_Permissions is not null) Btn_Permissions.Interactable = true;
        Tran_Permission?.SetActive(waiteRequest.Count > 0);
        Tran_Empty?.SetActive(waiteRequest.Count == 0);
    }

    protected override void OnStart() => ShowAnim();

    public void OnBtn_RefuseClick() => Authentication_Flow.ShowMsg(CompliancePieces.Text("Consent_Needed"));

    public void OnBtn_PermissionsClick()
    {
        AuthData.SaveAgreement("1");
        den.Clear();
        if (Btn_Permissions is not null) Btn_Permissions.Interactable = false;
        Closed();
    }

    public void Closed()
    {
        Authentication_Flow.RmoveChild(Node);
        closeAction?.Invoke();
    }

    public void CheckEnd()
    {
        if (waiteRequest.Count == 0) Closed();
    }

    /// <summary>Every fifth call switches forced logging.</summary>
    public void Btn_OpenLog()
    {
        if (++touchCount <= 4) return;
        Log.ForceOpenLog = !Log.ForceOpenLog;
        touchCount = 0;
    }

    static void OpenTerms()
    {
        Log.i("点击 用户协议 按钮");
        KSDK.ShowWebView(ServiceSettings.Current.UserAgreementUrl);
    }

    static void OpenPrivacy()
    {
        Log.i("点击 隐私政策 按钮");
        KSDK.ShowWebView(ServiceSettings.Current.PrivacyPolicyUrl);
    }
}
