/*
 * Collects a name and identity number and has the real-name service confirm them. IfNeedOpen
 * decides between quick registration, running the close action at once, and opening this form. A
 * submit sends one request; OnResponse receives that answer and those of the later polls, and
 * while the result is pending it starts QueryIdCard, which waits and asks again. A pass stores the
 * identity and the issued pi before Closed runs the action. The open pop, the white list and its
 * last result are held by the launch, not by the instance.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using Kestrel;
using Kestrel.Authentication;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Services;

/// <summary>
/// The real-name pop: the player's name and identity number, sent to the real-name service and polled until it
/// has an answer. It stays until the check has passed.
/// </summary>
public sealed class Pop_Authentication : AuthenticationPopBase
{
    /// <summary>
    /// InWhiteList holds the result of the latest white list check, made at submit or in
    /// CheckAuthenticationIsLegal. Pop_NonageTip reads it, and true there skips the age test.
    /// </summary>
    sealed class Open_ { public Pop_Authentication? Instance; public bool InWhiteList; public AuthenticationWhite? WhiteList; }
    static Open_ Opened => GameWorld.Launch.Own<Open_>();
    public static Pop_Authentication? instance { get => Opened.Instance; set => Opened.Instance = value; }
    /// <summary>The white list exempts nobody, so this stays false.</summary>
    public static bool isInWhiteList { get => Opened.InWhiteList; set => Opened.InWhiteList = value; }
    /// <summary>The white list, loaded on first use.</summary>
    public static AuthenticationWhite m_WhiteList => Opened.WhiteList ??= AuthenticationWhite.Load();

    /// <summary>A developer's adult and minor, with numbers that pass the check.</summary>
    public const string TestAdultName = "测试成年", TestAdultNumber = "320502198511223013";
    public const string TestMinorName = "测试未成年", TestMinorNumber = "440301201206150043";

    public UIButton? Btn_IDcheck, Btn_TestAdult, Btn_TestMinor;
    public InputField? Inpt_Name, Inpt_IDnumber;
    /// <summary>
    /// These values, not the input fields, are what the service is asked about and what is saved on
    /// a pass.
    /// </summary>
    public string name = "", idNumber = "";
    public Action? closeAction;
    /// <summary>
    /// Polls sent since the last submit; the submit itself is not counted.
    /// </summary>
    public int requestCount;

    public static Node Build()
    {
        var root = CompliancePieces.Holder(nameof(Pop_Authentication));
        var pop = root.AddComponent(new Pop_Authentication());
        var body = K.Box("Body", 520, 520).Anchored(Anchor.Top).At(0, -6).With(
            K.Icon("id_card", 96).Anchored(Anchor.Top),
            K.Text("RealName_Body", 500, 120, Theme.Body).Anchored(Anchor.Top).At(0, -100),
            CompliancePieces.Field("Inpt_Name", "RealName_NameHint", 480, 20, out var nameField).Anchored(Anchor.Top).At(0, -236),
            CompliancePieces.Field("Inpt_IDnumber", "RealName_NumberHint", 480, 18, out var numberField).Anchored(Anchor.Top).At(0, -324));
        (pop.Inpt_Name, pop.Inpt_IDnumber) = (nameField, numberField);
        var tests = CompliancePieces.ButtonPair("Tests", 200, 56, 16, (ButtonKind.Plain, "RealName_TestAdult"), (ButtonKind.Plain, "RealName_TestMinor"),
            out var adult, out var minor).Anchored(Anchor.Bottom).At(0, 124);
        (pop.Btn_TestAdult, pop.Btn_TestMinor) = (adult, minor);
        var submit = K.Button(ButtonKind.Confirm, "RealName_Submit", 280, 84, out pop.Btn_IDcheck).Anchored(Anchor.Bottom).At(0, 16);
        pop.OnClick(pop.Btn_IDcheck, pop.OnBtn_IDcheckClick);
        pop.OnClick(adult, pop.FillAdult);
        pop.OnClick(minor, pop.FillMinor);
        var frame = CompliancePieces.Frame("RealName_Title", 580, 720, body, tests, submit);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    /// <summary>Opens what the player must see: quick registration of a known identity, or this pop; or, when the
    /// player has passed, nothing and the close action at once.</summary>
    public static void IfNeedOpen(Action closeAction, bool showQuickService)
    {
        // With a form already open the new action is neither kept nor run; the open form keeps the
        // one it was given.
        if (instance.IsAlive()) return;
        var record = UserData.GetData();
        // Needs both halves of an identity and a player not yet authenticated in
        // Authentication_Flow; a record with a name but no number goes on to the checks below.
        var quick = !string.IsNullOrEmpty(record.idName) && !string.IsNullOrEmpty(record.idNumber) && !Authentication_Flow.isAuth;
        if (quick && showQuickService)
        {
            Pop_AlreadyRegister.Open(closeAction);
            return;
        }
        // The method call stands first because it also refreshes isInWhiteList; behind isAuth, the
        // short circuit would skip that for an authenticated player.
        if (CheckAuthenticationIsLegal(AuthData.GetName(), AuthData.GetIDNumber(), AuthData.GetPi(), out _) || Authentication_Flow.isAuth)
        {
            closeAction();
            return;
        }
        var node = Build();
        Authentication_Flow.AddChild(node);
        instance = node.GetComponent<Pop_Authentication>();
        instance!.closeAction = closeAction;
    }

    /// <summary>Passed once the service has issued the player's identifier; the name and number are not examined.</summary>
    public static bool CheckAuthenticationIsLegal(string name, string idnumber, string pi, out string illegalMsg)
    {
        illegalMsg = "";
        // An empty pi alone decides failure; pi must not be null, as its length is read directly.
        if (pi.Length == 0)
        {
            Log.i("=====>Authentication:还未实名认证");
            return false;
        }
        // The number goes before the name here, the reverse of this method's own parameters. The
        // result is recorded for the minors' check and does not affect the return value.
        isInWhiteList = m_WhiteList.CheckIsInWhiteList(idnumber, name);
        return true;
    }

    public static bool CheckChinaIDCardNumberFormat(string idCardNumber) => IdentityNumber.IsValid(idCardNumber);

    protected override void OnStart()
    {
        // Reaches the row through one button's parent, so both test buttons are shown or hidden
        // together.
        Btn_TestAdult?.Node.Parent?.SetActive(Tools.IsDev());
        ShowAnim();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Inpt_Name?.OnEndEdit.AddListener(OnInpt_NameEndEdit);
        Inpt_IDnumber?.OnEndEdit.AddListener(OnInpt_IDnumberEndEdit);
    }

    /// <summary>
    /// Mirrors OnEnable, so that disabling and enabling again does not attach the handlers twice.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Inpt_Name?.OnEndEdit.RemoveListener(OnInpt_NameEndEdit);
        Inpt_IDnumber?.OnEndEdit.RemoveListener(OnInpt_IDnumberEndEdit);
    }

    void FillAdult() => Fill(TestAdultName, TestAdultNumber);
    void FillMinor() => Fill(TestMinorName, TestMinorNumber);

    void Fill(string testName, string testNumber)
    {
        (name, idNumber) = (testName, testNumber);
        // The inputs must change as well, because a submit reads them again and would overwrite
        // the two values just set.
        if (Inpt_Name is not null) Inpt_Name.Text = testName;
        if (Inpt_IDnumber is not null) Inpt_IDnumber.Text = testNumber;
    }

    public void OnInpt_NameEndEdit(string value) => name = value.Trim();
    public void OnInpt_IDnumberEndEdit(string value) => idNumber = value.Trim();

    public void OnBtn_IDcheckClick()
    {
        // What is typed counts even when the field was not left before the tap.
        if (Inpt_Name is not null) name = Inpt_Name.Text.Trim();
        if (Inpt_IDnumber is not null) idNumber = Inpt_IDnumber.Text.Trim();
        isInWhiteList = m_WhiteList.CheckIsInWhiteList(idNumber, name);
        var age = IdentityNumber.Age(idNumber);
        // Written before the service answers. An age of 17 is stored; 18 writes nothing and leaves
        // any earlier value in place.
        if (age <= 17) PlayerPrefs.SetInt("AuthenticationNonage", age);
        requestCount = 0;
        // Ends a poll still waiting from an earlier submit, which would otherwise run beside the
        // new request and raise the same counter.
        StopRoutine(nameof(QueryIdCard));
        // The hash identifies the request: QueryIdCard must derive it from the number in the same
        // way to ask about this submit.
        Authentication.GetIdCard(name, idNumber, Tools.md5(idNumber), OnResponse);
    }

    public void OnResponse(Authentication.ResponseData data)
    {
        // The answer comes later, when the pop may be gone; it is then dropped, with nothing saved
        // and no action run.
        if (!Node.IsAlive()) return;
        if (data.errcode != 0)
        {
            NativeLoadingDialog.HideLoading();
            Log.w(string.Format(System.Globalization.CultureInfo.InvariantCulture, "实名认证请求失败 ErroCode:{0}  msg:{1}", data.errcode, Shorten(data.errmsg)));
            // Code -1 selects the network message, any other non-zero code the identity message.
            // Polling stops here and the form stays open for another submit.
            Authentication_Flow.ShowMsg(CompliancePieces.Text(data.errcode == -1 ? "RealName_FailNetwork" : "RealName_FailIdentity", data.errcode));
            return;
        }
        switch (data.status)
        {
            // Must precede the plain case, which takes counts 0 to 9. A submit is therefore
            // followed by at most ten polls, with at least five seconds of waiting in total,
            // before the player is told it is still pending.
            case 1 when requestCount >= 10:
                NativeLoadingDialog.HideLoading();
                Authentication_Flow.ShowMsg(CompliancePieces.Text("RealName_FailPending"));
                Log.i("超过10次查询结果仍然未成功 则默认失败 需要玩家重新发起认证请求");
                break;
            case 1:
                Log.i(string.Format(System.Globalization.CultureInfo.InvariantCulture, "第{0}次查询认证结果", requestCount));
                // Started under the name that a new submit uses to stop it.
                StartRoutine(QueryIdCard(), nameof(QueryIdCard));
                break;
            case 0:
                NativeLoadingDialog.HideLoading();
                // Everything is saved before Closed, because the close action may go straight to
                // the minors' check, which reads the number from AuthData.
                AuthData.SaveAuthentication(name, idNumber);
                AuthData.SavePi(data.pi);
                // This record is what a later IfNeedOpen examines to offer quick registration.
                var record = UserData.GetData();
                record.SetTkId(Tools.GetTkID());
                record.SetIDName(name);
                record.SetIDNumber(idNumber);
                Closed();
                break;
            // Status 2 and unknown values both count as refusal, and the unknown ones are also
            // logged. The code in the message is 0 here, since other codes returned earlier.
            default:
                NativeLoadingDialog.HideLoading();
                Authentication_Flow.ShowMsg(CompliancePieces.Text("RealName_FailIdentity", data.errcode));
                if (data.status != 2) Log.i(string.Format(System.Globalization.CultureInfo.InvariantCulture, "未知的认证结果类型:{0}", data.status));
                break;
        }
    }

    // An answer is the service's text; a long one is cut so a log line stays a line.
    static string Shorten(string text) => text.Length > 200 ? text[..200] + "…" : text;

    public IEnumerator QueryIdCard()
    {
        yield return new WaitSeconds(0.5f);
        // Raised before sending, so the answer to the tenth poll already sees 10.
        requestCount++;
        Authentication.QueryIdCard(Tools.md5(idNumber), OnResponse);
    }

    public void Closed()
    {
        if (closeAction is null) Log.i("==Pop_Authentication closeAction is null");
        // Cleared before the action runs, so an action that calls IfNeedOpen again is not turned
        // away by the check for an open form.
        instance = null;
        Authentication_Flow.RmoveChild(Node);
        closeAction?.Invoke();
    }
}
