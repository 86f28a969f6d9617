using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>The service's dependency check, as it answers.</summary>
public enum DependencyStatus { Available, UnavailableDisabled, UnavailableInvalid, UnavailableMissing, UnavailablePermission, UnavailableUpdating, UnavailableUpdaterequired, UnavailableOther }

/// <summary>
/// The app-analytics and crash-report service: events with typed parameters, the ad impressions of the mediation,
/// and the errors logged before the service was ready, reported once it is.
/// </summary>
public sealed class FirebaseSdk : AnalyticsWrapper, IAnalytics_Firebase
{
    protected override string Tag => nameof(FirebaseSdk);

    public bool firebaseInitialized;
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public readonly Stack<Exception> m_CacheExceptionS = new();

    // Keeps the cache from growing without end while the service never becomes ready.
    const int MaxCachedExceptions = 64;

    public void Init() => InitSdk();

    void InitSdk()
    {
        Log.i(Tag, "开始初始化");
        EventCenter.AddEvent(this, EventCenterName.AppLovinAdRevenue, OnAppLovin);
        _deviceId = Tools.GetDeviceID();
        GameWorld.Log.AddListener(entry =>
        {
            if (entry.Level == Bluelight.Engine.LogLevel.Error) OnLogError(entry.Message, entry.StackTrace ?? "");
        });
        // On this machine the service has nothing to resolve: it answers at once.
        OnDependencies(DependencyStatus.Available);
    }

    /// <summary>The answer of the dependency check.</summary>
    public void OnDependencies(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            Log.e(Tag, "Could not resolve all Firebase dependencies: " + status);
            return;
        }
        Volatile.Write(ref firebaseInitialized, true);
        ServiceLine.Event("firebase", "user_id", new Dictionary<string, object> { ["id"] = Tools.GetDeviceID() });
        ReportCacheException();
    }

    /// <summary>An error of the game's log, kept while the service is not ready.</summary>
    /// <remarks>The log may be written from any thread.</remarks>
    public void OnLogError(string text, string stackTrace)
    {
        if (Volatile.Read(ref firebaseInitialized)) return;
        lock (m_CacheExceptionS)
            if (m_CacheExceptionS.Count < MaxCachedExceptions)
                m_CacheExceptionS.Push(new Exception("deviceid===>" + _deviceId + "\n" + text + "\n" + stackTrace));
    }

    // Read at the start: the device ID is kept in the preferences, which are the main thread's.
    string _deviceId = "";

    /// <summary>Reports every kept error as a non-fatal one, the last logged first.</summary>
    public void ReportCacheException()
    {
        List<Exception> cached;
        lock (m_CacheExceptionS)
        {
            cached = [.. m_CacheExceptionS];
            m_CacheExceptionS.Clear();
        }
        foreach (var e in cached)
            ServiceLine.Event("crashlytics", "non_fatal", new Dictionary<string, object> { ["message"] = e.Message });
    }

    public void OnEvent(string actionId) => ServiceLine.Event("firebase", actionId, []);

    public void OnEvent(string actionId, string value) =>
        ServiceLine.Event("firebase", actionId, new Dictionary<string, object> { [value] = value });

    public void OnEvent(string actionId, Dictionary<string, object> parameters) =>
        ServiceLine.Event("firebase", actionId, parameters.Select(p => new KeyValuePair<string, object>(p.Key, Typed(p.Value))));

    // Floating and integer values keep their kind (widened); anything else goes as its text.
    static object Typed(object value) => value switch
    {
        float f => (double)f,
        double d => d,
        int i => (long)i,
        long l => l,
        _ => AsText(value),
    };

    /// <summary>An ad revenue notice of the mediation, logged as an ad impression.</summary>
    public void OnAppLovin(object? info)
    {
        if (info is not AdInfo ad) return;
        ServiceLine.Event("firebase", "ad_impression", new Dictionary<string, object>
        {
            ["ad_platform"] = ad.ad_platform,
            ["ad_source"] = ad.ad_source,
            ["ad_unit_name"] = ad.ad_unit_name,
            ["ad_format"] = ad.ad_format,
            ["value"] = ad.revenue,
            ["currency"] = ad.currency,
        });
        Log.i(Tag, "OnAppLovin_AppLovinAdRevenue");
    }

    public void SetDynamicPropGetFun(Func<Dictionary<string, object>> getDynamicProperty) => NotOffered("SetDynamicPropGetFun");
    public void Register(string actionId) => NotOffered("Register");
    public void Login(string actionId) => NotOffered("Login");
    public void SetUserData(Dictionary<string, (string property, object value)> propertyDic) => NotOffered("SetUserData");
    public void SetUserDataOnce(string actionId, string propertyName, object propertyValue) => NotOffered("SetUserDataOnce");
}
