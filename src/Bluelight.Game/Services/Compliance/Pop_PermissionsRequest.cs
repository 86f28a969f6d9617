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
    public readonly List<string> waiteRequest = new();
    public readonly List<string> den = new();
    public Action? closeAction;
    public int touchCount;

    public static Node Build()
    {
        var root = CompliancePieces.Holder(nameof(Pop_PermissionsRequest));
        var pop = root.AddComponent(new Pop_PermissionsRequest());
        var settings = ServiceSettings.Current;
        var links = K.Row(24,
                K.Button(ButtonKind.Plain, "Consent_Terms", 220, 64, out pop.Btn_Terms),
                K.Button(ButtonKind.Plain, "Consent_Privacy", 220, 64, out pop.Btn_Privacy))
            .Anchored(Anchor.Bottom).At(0, 120);
        links.Name = "Links";
        pop.Btn_Terms!.Node.SetActive(settings.UserAgreementUrl.Length > 0);
        pop.Btn_Privacy!.Node.SetActive(settings.PrivacyPolicyUrl.Length > 0);
        pop.Tran_Empty = K.Box("Consent", 500, 380).Anchored(Anchor.Top).At(0, -10).With(
            K.Icon("consent_scroll", 96).Anchored(Anchor.Top),
            K.Text("Consent_Body", 500, 250, Theme.Body).Anchored(Anchor.Top).At(0, -110));
        // Permissions are a phone's to ask for; this machine lists none, so the list stays hidden.
        pop.Tran_Permission = K.Box("Permissions", 500, 380).Anchored(Anchor.Top).At(0, -10).Hidden();
        var buttons = K.Row(24,
                K.Button(ButtonKind.Plain, "Consent_Refuse", 220, 84, out pop.Btn_Refuse),
                K.Button(ButtonKind.Confirm, "Consent_Agree", 220, 84, out pop.Btn_Permissions))
            .Anchored(Anchor.Bottom).At(0, 16);
        buttons.Name = "Buttons";
        var frame = CompliancePieces.Frame("Consent_Title", 580, 640, pop.Tran_Empty, pop.Tran_Permission, links, buttons);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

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

    protected override void OnEnable()
    {
        Btn_Refuse?.onClick.AddListener(OnBtn_RefuseClick);
        Btn_Permissions?.onClick.AddListener(OnBtn_PermissionsClick);
        Btn_Terms?.onClick.AddListener(OpenTerms);
        Btn_Privacy?.onClick.AddListener(OpenPrivacy);
    }

    protected override void OnDisable()
    {
        Btn_Refuse?.onClick.RemoveListener(OnBtn_RefuseClick);
        Btn_Permissions?.onClick.RemoveListener(OnBtn_PermissionsClick);
        Btn_Terms?.onClick.RemoveListener(OpenTerms);
        Btn_Privacy?.onClick.RemoveListener(OpenPrivacy);
    }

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
