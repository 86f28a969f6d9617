using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.UI;

/// <summary>
/// The account login in front of the cloud archive. This game offers no login of its own: the button is never shown,
/// and the start it would run is only kept until cloud data arrives, which without a cloud service never happens.
/// </summary>
public sealed class LoginGame : Component
{
    /// <summary>The start kept until cloud data arrive, in the running launch.</summary>
    public static Action? OnLoginCallBack { get => Running.Start; set => Running.Start = value; }
    public static bool canGetData { get => Running.CanGetData; set => Running.CanGetData = value; }

    /// <summary>The running launch's login component.</summary>
    public static LoginGame? Instance { get => LaunchSlot<LoginGame>.Value; private set => LaunchSlot<LoginGame>.Value = value; }

    // What the running launch keeps of its login.
    sealed class Login
    {
        public Action? Start;
        public bool CanGetData = true;
    }

    static Login Running => GameWorld.Launch.Own<Login>();

    /// <summary>The cloud archive counts as switched on, so a start waits for it when a login is offered.</summary>
    public static bool IsOpenCloud => true;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        LaunchSlot<LoginGame>.Clear(this);
    }

    /// <summary>Keeps the start to run once cloud data is in; always answers that the login was taken care of.</summary>
    public static bool ShowLoginBtn(Func<bool>? check, Action? startCall, bool isFadeOut)
    {
        _ = (check, isFadeOut);
        OnLoginCallBack = startCall;
        canGetData = true;
        return true;
    }

    public static bool CanShowLoginBtn() => false;

    /// <summary>Runs the kept start when the cloud data arrive.</summary>
    public static void GetData() => CosData._onGetDataAction = ok =>
    {
        if (ok) OnLoginCallBack?.Invoke();
    };
}

/// <summary>The cloud-data requests; they only keep the answers' callbacks, which the cloud service would call.</summary>
public sealed class CosData
{
    /// <summary>The running launch's waiting answers.</summary>
    public static Action<bool>? _onCheckAction { get => Running.Check; set => Running.Check = value; }
    public static Action<bool>? _onGetDataAction { get => Running.GetData; set => Running.GetData = value; }

    sealed class Requests
    {
        public Action<bool>? Check, GetData;
    }

    static Requests Running => GameWorld.Launch.Own<Requests>();

    public static void CheckCloudData(Action<bool>? onAction) => _onCheckAction = onAction;
    public static void CheckCloudData() { }
    public static void GetData(Action<bool>? onAction) => _onGetDataAction = onAction;
    public static void GetData() { }

    public static void Logs(object? msg)
    {
        if (msg is not null) Log.i("==[LoginGame]" + msg);
    }
}
