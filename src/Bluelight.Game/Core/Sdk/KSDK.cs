using System.Collections;
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Ads;
using Bluelight.Game.Services;

namespace Bluelight.Game.Core.Sdk;

/// <summary>The SDK layer's entry on the node "K_SDK": starts the platform services once per process.</summary>
public sealed partial class KSDK : Component
{

    /// <summary>Forgets the old world's SDK entry when its launch is let go of; the new world makes its own.</summary>
    /// <summary>Whether a splash ad may show in this run; the start-up procedure sets it from its preference.</summary>
    public static bool IsShowSplashAd { get => Running.ShowSplashAd; set => Running.ShowSplashAd = value; }
    static bool alertIsShow { get => Running.AlertShown; set => Running.AlertShown = value; }

    // The running launch's entry and its switches.
    sealed class Entry
    {
        public KSDK? Made;
        public bool ShowSplashAd = true;
        public bool AlertShown;
    }

    static Entry Running => GameWorld.Launch.Own<Entry>();
    static KSDK? m_Instance { get => Running.Made; set => Running.Made = value; }

    public bool IsSdkInit { get; private set; }
    /// <summary>Switches the network check on; nothing sets it, so the check never reports.</summary>
    public bool StartNetWorkCheck;
    /// <summary>Seconds between two additions of the play-time counter.</summary>
    public int interval = 5;
    public Action<string>? OnAlertCallBack;
    public Action? OnPrivacyCall;
    public Action<bool, string>? OnUnZipCallBack;
    bool _backWasDown;

    /// <summary>The entry; made on the node "K_SDK" while the game runs. Null (with a warning) without a world.</summary>
    public static KSDK? Instance
    {
        get
        {
            if (m_Instance.IsAlive()) return m_Instance;
            var world = GameWorld.Current;
            if (world is null || !GameWorld.IsPlaying)
            {
                Log.w(" KSDK is NUll");
                return null;
            }
            var node = world.Find("K_SDK") ?? world.Add(new Node("K_SDK"));
            return m_Instance = node.GetComponent<KSDK>() ?? node.AddComponent(new KSDK());
        }
    }

    /// <summary>The one-time start of the platform services; later calls return at once.</summary>
    public void Init()
    {
        if (IsSdkInit) return;
        Log.i("===KSDK init");
        Log.i($"===渠道:{Tools.GetChannelStr()} --渠道ID:{(int)Tools.GetChannelID()}");
        Log.i("===版本:" + Tools.GetAppVersion() + "_" + Tools.GetAppVersionCode());
        Loom.Initialize();
        GetServerTime();
        RemoteConfig.StartFetch();
        SelfADRequest.Init();
        AnalyzeInit.Init();
        AdManager.Create();
        IAPManager.Create();
        _ = RateMgr.Instance;
        _ = TimeMgr.Instance;
        EventCenter.AddEvent(this, EventCenterName.PlayVideoName, a => Log.i("KSDK====播放激励 " + a + " 广告"));
        EventCenter.AddEvent(this, EventCenterName.PlayInterstitialName, a => Log.i("KSDK====播放插页 " + a + " 广告"));
        DelayCallAction.Instance.DelayStart(0.5f, Tools.InitSelfCrash);
        UserData.GetData(false).AddStartCount();
        IsSdkInit = true;
    }

    /// <summary>Starts the server-time query while no time base is known.</summary>
    public static void GetServerTime()
    {
        if (Services.GetServerTime.NTPServerTime < 1) Services.GetServerTime.DataStandardTime();
    }

    public static bool IsHardCore() => Tools.IsHardCore();
    public static string ChannelName() => Tools.ChannelName();
    public static bool CheckSupportASTC() => true;

    /// <summary>1 for Chinese, 6 for Japanese, 2 for any other system language.</summary>
    public static int GetNowLanguage() => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName switch
    {
        "zh" => 1,
        "ja" => 6,
        _ => 2,
    };

    protected override void OnStart()
    {
        StartRoutine(NetworkCheck());
        StartRoutine(PlayTimeCounter());
    }

    protected override void OnDestroy() => EventCenter.RemoveEvent(this);

    // The play time counted in memory is written before the game goes to the background or closes.
    protected override void OnPause(bool paused)
    {
        if (paused) UserData.GetData(false).FlushPlayTime();
    }

    protected override void OnQuit() => UserData.GetData(false).FlushPlayTime();

    // The Back key of a phone is the Escape key here; releasing it asks the ad networks to let the player go.
    protected override void OnUpdate()
    {
        var down = World?.GetService<InputState>()?.IsKeyDown(Key.Escape) ?? false;
        if (_backWasDown && !down) ExitGame();
        _backWasDown = down;
    }

    public void ExitGame() => AdManager.Instance?.m_AdCtr?.OnExitGame();

    IEnumerator NetworkCheck()
    {
        var wait = new WaitSeconds(3);
        while (true)
        {
            yield return wait;
            CheckAndShowNetworkError();
        }
    }

    IEnumerator PlayTimeCounter()
    {
        var wait = new WaitSeconds(interval);
        while (true)
        {
            UserData.GetData(false).AddTotalTime(interval);
            yield return wait;
        }
    }
}
