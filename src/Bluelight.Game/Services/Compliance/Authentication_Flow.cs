using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.UI;

namespace Bluelight.Game.Services;

/// <summary>
/// The start-up compliance flow: the player's consent to the terms and the privacy policy, then, on a channel that
/// applies them, the real-name step and the minors' hours. The launcher waits for consent only; the rest runs on
/// the flow's overlay beside the loading game. The overlay also hosts the pops of other features that must stand
/// above every screen.
/// </summary>
public static partial class Authentication_Flow
{
    // The running launch's flow: its overlay, the launcher's end call and the pops hosted now.
    sealed class State
    {
        public AuthenticationRoot? Root;
        public Action? PrivacyAgreementCB;
        public bool ReqAuthenticationOk, UseSelf;
        public readonly List<Node> Children = new();
    }

    static State Running => GameWorld.Launch.Own<State>();

    public static bool isInit => Running.Root.IsAlive();
    public static AuthenticationRoot? root => Running.Root;
    public static IReadOnlyList<Node> childList => Running.Children;

    /// <summary>Set once the real-name settings have arrived, or were not needed.</summary>
    public static bool isReqAuthenticationOk { get => Running.ReqAuthenticationOk; set => Running.ReqAuthenticationOk = value; }
    /// <summary>The settings ask for the game's own real-name pop even where the store could check.</summary>
    public static bool isUseSelf { get => Running.UseSelf; set => Running.UseSelf = value; }

    /// <summary>Starts the flow; <paramref name="endCall"/> runs once consent is settled.</summary>
    public static void Init(Action? endCall)
    {
        Running.PrivacyAgreementCB = endCall;
        if (IsEn())
        {
            endCall?.Invoke();
            return;
        }
        CreateRootTransform();
        if (AuthData.IsUseAuthUser()) CheckGetUser();
        global::Kestrel.Authentication.AuthenticationAsset.OnAfterSceneLoadRuntimeMethod();
        root!.StartRoutine(IFlow(), "Authentication_Flow.IFlow");
    }

    /// <summary>True on a channel whose store does the checks: consent and the stand-in identity are stored.</summary>
    public static bool IsEn()
    {
        if (!AuthData.IsExemptChannel()) return false;
        PlayerPrefs.SetString("IsAgreement", "1");
        AuthData.SaveAuthentication();
        return true;
    }

    public static bool isAuth => Tools.GetChannelID() == ChannelID.GooglePlay || AuthData.HasAuthenticationSuc();

    /// <summary>The flow has nothing left to ask: the player passed the real-name check, or, on a channel without
    /// one, agreed to the terms.</summary>
    public static bool IsDone => isAuth || (!AuthData.IsUseAuthUser() && AuthData.IsAgreement());

    public static bool isNonage => IdentityNumber.Age(AuthData.GetIDNumber()) < 18;

    public static IEnumerator IFlow()
    {
        // The pops speak the player's language, whose tables the launcher would load only after consent. A player
        // who agreed at an earlier start can still meet the real-name and minors' pops, before the launcher's load.
        if (MayShowPop() && !Data.LanguageMgr.Instance.HasText("Consent_Title"))
        {
            Data.LanguageMgr.Instance.RefreshLanguageBySystem();
            yield return Data.GameDataMgr.Instance.IInitConfigData();
        }
        var agreed = false;
        ShowPrivacyPop(() =>
        {
            agreed = true;
            try { Running.PrivacyAgreementCB?.Invoke(); }
            catch (Exception e) { Log.w("Authentication_Flow", "the launcher's end call failed: " + e.Message); }
        });
        while (!agreed) yield return null;
        if (!AuthData.IsUseAuthUser())
        {
            // The default channel asks for consent only: nobody is checked, nobody is recorded as verified.
            DestroyRoot(false);
            yield break;
        }
        var started = (int)(GameWorld.Current?.Time.UnscaledTime ?? 0);
        while (!isReqAuthenticationOk && (int)(GameWorld.Current?.Time.UnscaledTime ?? 0) - started <= 10) yield return null;
        ShowAuthenticationPop(null, true);
    }

    /// <summary>True when this start may open a pop of the flow: the consent pop while there is something to agree
    /// to, or on a channel with the real-name step, whose pops can come at every start.</summary>
    static bool MayShowPop() => AuthData.IsUseAuthUser() || (!AuthData.IsAgreement()
        && (ServiceSettings.Current.UserAgreementUrl.Length > 0 || ServiceSettings.Current.PrivacyPolicyUrl.Length > 0));

    /// <summary>The consent step: the consent pop unless consent is stored. On the default channel there is
    /// something to agree to only once the terms or the privacy policy are configured; without them consent is
    /// recorded at once, and the game starts as it always did.</summary>
    public static void ShowPrivacyPop(Action endCall, bool cosUser = false)
    {
        _ = cosUser;
        if (IsEn() || AuthData.IsAgreement())
        {
            endCall();
            return;
        }
        var settings = ServiceSettings.Current;
        if (!AuthData.IsUseAuthUser() && settings.UserAgreementUrl.Length == 0 && settings.PrivacyPolicyUrl.Length == 0)
        {
            AuthData.SaveAgreement("1");
            endCall();
            return;
        }
        Pop_PermissionsRequest.Open(endCall);
    }

    /// <summary>The real-name step, then the minors' check.</summary>
    public static void ShowAuthenticationPop(Action? endCall, bool showQuickService)
    {
        if (!AuthData.IsUseAuthUser())
        {
            endCall?.Invoke();
            return;
        }
        if (isAuth && !isNonage)
        {
            Log.i("==如果已经实名过, 并且是成年,则直接跳过");
            endCall?.Invoke();
            return;
        }
        // The store's own check is a phone's; on this machine the game's own pop always runs.
        Pop_Authentication.IfNeedOpen(() => Pop_NonageTip.IfNeedOpen(() =>
        {
            endCall?.Invoke();
            DestroyRoot(false);
        }), showQuickService);
    }

    /// <summary>No store client that could check is installed here.</summary>
    public static bool isTapTapInstalled() => false;

    /// <summary>Fetches the identity record this device saved in the cloud, once.</summary>
    public static void CheckGetUser()
    {
        if (isTapTapInstalled() || AuthData.IsGetCosUser()) return;
        CosMgr.GetUser(_ =>
        {
            var current = UserData.GetData();
            if (UserData.ParseData() is { } fetched)
            {
                if (string.IsNullOrEmpty(current.idName)) current.idName = fetched.idName;
                if (string.IsNullOrEmpty(current.idNumber)) current.idNumber = fetched.idNumber;
                if (string.IsNullOrEmpty(current.tkId)) current.tkId = fetched.tkId;
            }
            AuthData.SaveGetCosUserState();
        });
    }

    /// <summary>Opens the age-rating pop; an empty text keeps the pop's own.</summary>
    public static void OpenAgeTip(string str) => Pop_AgeTip.Open(str);

    public static void ShowMsg(string msg)
    {
        if (isInit) AuthenticationToast.Show(msg);
    }

    /// <summary>
    /// Tells the player that a link found no browser: on the overlay while one of its pops is up (the game's own
    /// notice would lie beneath its mask), in the game's notice otherwise.
    /// </summary>
    public static void ShowLinkNotOpened()
    {
        if (isInit && Running.Root!.m_root is { ActiveSelf: true } && childList.Count > 0) ShowMsg(CompliancePieces.Text(LinkNotOpened));
        else UIMgr.ShowMessageCenter(LinkNotOpened);
    }

    const string LinkNotOpened = "Link_NotOpened";
}
