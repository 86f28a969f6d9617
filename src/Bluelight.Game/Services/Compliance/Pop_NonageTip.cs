using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using Kestrel;
using Newtonsoft.Json;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Services;

/// <summary>
/// The minors' check and its pop. An adult always plays; a minor (or a player with no identity number) plays only
/// from 20:00 to 20:59 on a day the holiday calendar allows, and otherwise is shown this pop, whose acknowledgement
/// ends the game.
/// </summary>
public sealed class Pop_NonageTip : AuthenticationPopBase
{
    sealed class Open_ { public Pop_NonageTip? Instance; }
    static Open_ Opened => GameWorld.Launch.Own<Open_>();
    public static Pop_NonageTip? instance { get => Opened.Instance; set => Opened.Instance = value; }

    public UIButton? Btn_Know;
    public Action? closeAction;

    public static Node Build()
    {
        var root = CompliancePieces.Holder(nameof(Pop_NonageTip));
        var pop = root.AddComponent(new Pop_NonageTip());
        // The notice for minors opens from the picture and from its link, when its page is configured.
        var notice = ServiceSettings.Current.Compliance.MinorsNoticeUrl;
        var icon = K.Icon("moon_clock", 110).Anchored(Anchor.Top).At(0, -6);
        // The link is as wide as its longest name (German) needs to sit in it with room at both ends.
        var link = K.Button(ButtonKind.Plain, "Nonage_Notice", 420, 64, out var linkButton).Anchored(Anchor.Bottom).At(0, 116);
        var frame = CompliancePieces.Frame("Nonage_Title", 560, notice.Length > 0 ? 640 : 560,
            icon,
            K.Text("Nonage_Body", 500, 220, Theme.Body).Anchored(Anchor.Top).At(0, -126),
            link,
            K.Button(ButtonKind.Confirm, "Nonage_Know", 260, 84, out pop.Btn_Know).Anchored(Anchor.Bottom).At(0, 16));
        link.SetActive(notice.Length > 0);
        var request = root.AddComponent(new NonageRequest { m_Url1 = notice, m_Button1 = linkButton });
        if (notice.Length > 0) request.m_Button2 = CompliancePieces.Tappable(icon);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    public static int CalculateAge(string idNumber) => IdentityNumber.Age(idNumber);

    public static void IfNeedOpen(Action? closeAction)
    {
        NonageChecker.Ensure();
        if (instance.IsAlive()) return;
        var number = AuthData.GetIDNumber();
        if (number.Length == 0 || (!Pop_Authentication.isInWhiteList && CalculateAge(number) < 18))
        {
            IsNotNonageTimeOpen(closeAction);
            return;
        }
        Authentication_Flow.DestroyRoot(false);
        closeAction?.Invoke();
    }

    /// <summary>The time check: the allowed hour on an allowed day, judged by the day's calendar.</summary>
    public static void IsNotNonageTimeOpen(Action? closeAction)
    {
        var now = Tools.GetServerTime();
        var local = now.ToDateTime(localTime: true) ?? DateTime.UnixEpoch;
        if (local.Hour != HolidayCalendar.AllowedHour)
        {
            Open(closeAction);
            return;
        }
        var stored = Stored();
        if (stored is { } copy && SameDay(copy.getTime, local))
        {
            Judge(local, copy.msg, closeAction);
            return;
        }
        FetchCalendar(text =>
        {
            PlayerPrefs.SetString(HolidayCalendar.PrefKey, JsonConvert.SerializeObject(new LocalHolidayAndNotRestDay { getTime = now, msg = text }));
            Judge(local, text, closeAction);
        });
    }

    static void Judge(DateTime local, string text, Action? closeAction)
    {
        if (HolidayCalendar.MayPlay(local, text) == true) closeAction?.Invoke();
        else Open(closeAction);
    }

    // The maker's holiday service when a web host is set; the built-in calendar otherwise.
    static void FetchCalendar(Action<string> onText)
    {
        var web = ServiceSettings.Current.Compliance.WebUrl;
        if (web.Length == 0)
        {
            onText(HolidayCalendar.BuiltIn());
            return;
        }
        Core.HttpClient.Get(web.TrimEnd('/') + "/api/getHolidayDate.php", ret =>
        {
            if (!ret.isOk) Log.w(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Version update request warning : www {0}", ret.msg));
            onText(ret.isOk ? ret.text : "");
        });
    }

    static bool SameDay(long getTime, DateTime local) =>
        (getTime.ToDateTime(localTime: true) ?? DateTime.UnixEpoch).ToString("yy-MM-dd", System.Globalization.CultureInfo.InvariantCulture)
        == local.ToString("yy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    static LocalHolidayAndNotRestDay? Stored()
    {
        var text = PlayerPrefs.GetString(HolidayCalendar.PrefKey, "");
        if (text.Length == 0) return null;
        try { return JsonConvert.DeserializeObject<LocalHolidayAndNotRestDay>(text); }
        catch (JsonException) { return null; }
    }

    public static void Open(Action? closeAction)
    {
        var node = Build();
        Authentication_Flow.AddChild(node);
        instance = node.GetComponent<Pop_NonageTip>();
        instance!.closeAction = closeAction;
    }

    protected override void OnStart() => ShowAnim();
    protected override void OnEnable() => Btn_Know?.onClick.AddListener(OnBtn_KnowClick);
    protected override void OnDisable() => Btn_Know?.onClick.RemoveListener(OnBtn_KnowClick);

    public void Closed()
    {
        instance = null;
        Authentication_Flow.RmoveChild(Node);
        closeAction?.Invoke();
    }

    /// <summary>Acknowledged: the game ends.</summary>
    public void OnBtn_KnowClick()
    {
        var world = World;
        Closed();
        Tools.ExitGame();
        world?.GetService<HostApp>()?.RequestQuit("the player acknowledged the notice on play time for minors");
    }
}

/// <summary>Opens the notice for minors, from the minors' pop.</summary>
public sealed class NonageRequest : Component
{
    public string m_Url1 = "";
    public UIButton? m_Button1, m_Button2;

    protected override void OnEnable()
    {
        m_Button1?.onClick.AddListener(OnClickButton1);
        m_Button2?.onClick.AddListener(OnClickButton1);
    }

    protected override void OnDisable()
    {
        m_Button1?.onClick.RemoveListener(OnClickButton1);
        m_Button2?.onClick.RemoveListener(OnClickButton1);
    }

    public void OnClickButton1()
    {
        Log.i("点击 未成年通知 按钮");
        KSDK.ShowWebView(m_Url1);
    }
}

/// <summary>The stored copy of the day's holiday answer.</summary>
public sealed class LocalHolidayAndNotRestDay
{
    public long getTime;
    public string msg = "";
}

/// <summary>Runs the minors' check again whenever the game comes back from the background with an identity stored.</summary>
public sealed class NonageChecker : Component
{
    sealed class Made { public NonageChecker? Instance; }
    static Made Running => GameWorld.Launch.Own<Made>();
    public static NonageChecker? instance => Running.Instance;

    public static void Ensure()
    {
        if (instance.IsAlive() || GameWorld.Current is not { } world) return;
        Running.Instance = world.Add(new Node(nameof(NonageChecker))).AddComponent(new NonageChecker());
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && AuthData.IsUseAuthUser() && AuthData.GetIDNumber().Length > 0) Pop_NonageTip.IfNeedOpen(null);
    }
}
