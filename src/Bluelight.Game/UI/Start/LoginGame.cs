using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.UI;

/// <summary>
/// The account login in front of the cloud archive. This game offers no login of its own: the button is never shown,
/// and the start it would run is only kept until cloud data arrives, which without a cloud service never happens.
/// </summary>
public sealed class LoginGame : Component
{
    /// <summary>The start kept until cloud data arrive.</summary>
    public static Action? OnLoginCallBack { get => s_onLoginCallBack.Value; set => s_onLoginCallBack.Value = value; }
    static readonly Seam<Action?> s_onLoginCallBack = new(null);
    public static bool canGetData { get => GameWorld.Launch.Own<Login>().CanGetData; set => GameWorld.Launch.Own<Login>().CanGetData = value; }

    /// <summary>The running launch's login component.</summary>
    public static LoginGame? Instance { get => LaunchSlot<LoginGame>.Value; private set => LaunchSlot<LoginGame>.Value = value; }

    // What the running launch keeps of its login.
    sealed class Login
    {
        public bool CanGetData = true;
    }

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
    public static Action<bool>? _onCheckAction { get => s_onCheckAction.Value; set => s_onCheckAction.Value = value; }
    static readonly Seam<Action<bool>?> s_onCheckAction = new(null);
    public static Action<bool>? _onGetDataAction { get => s_onGetDataAction.Value; set => s_onGetDataAction.Value = value; }
    static readonly Seam<Action<bool>?> s_onGetDataAction = new(null);

    public static void CheckCloudData(Action<bool>? onAction) => _onCheckAction = onAction;
    public static void CheckCloudData() { }
    public static void GetData(Action<bool>? onAction) => _onGetDataAction = onAction;
    public static void GetData() { }

    public static void Logs(object? msg)
    {
        if (msg is not null) Log.i("==[LoginGame]" + msg);
    }
}
