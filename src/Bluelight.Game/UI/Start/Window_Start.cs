using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Economy;
using Bluelight.Game.Services;

namespace Bluelight.Game.UI;

/// <summary>
/// The title screen: title music, the version and a tip, and the start button, which lets the player in once the
/// server time and the version information are known. Until then a loading pop waits for them, and a network error
/// tip says what is missing.
/// </summary>
public sealed partial class Window_Start : WindowBase, IAnimationEventReceiver
{
    const string StartWordState = "GameStartWord_Active";
    const string ExitState = "GameStart_Animation_Exit";

    public Node? m_StartText;
    public Animator? m_StartTextAnimator;
    public Animator? m_WindowAnim;
    public Label? m_PPTxt_Ver;
    public Node? m_GameTips;
    public Label? m_GameTipsText;
    public CanvasGroup? m_WindowGroup;
    bool m_CanTouchStart;
    Action<Window_Start>? m_OnEntryGameCall;
    bool _exiting;

    public bool CanTouchStart => m_CanTouchStart;

    public static Window_Start? Open() => WindowMgr.Instance.Open<Window_Start>();

    public override void RefreshUI(object? data)
    {
        base.RefreshUI(data);
        m_GameTips?.SetActiveTry(Tools.GetChannelID() is not (ChannelID.IOS_EN or ChannelID.GooglePlay));
        if (m_GameTipsText is not null) m_GameTipsText.Text = UITransitions.RandomTip();
        m_PermissionLink?.SetActiveTry(HasPermissionPages);
        if (m_PPTxt_Ver is not null) m_PPTxt_Ver.Text = Tools.GetAppVersion() + "_" + Tools.GetAppVersionCode();
    }

    /// <summary>The music of the title.</summary>
    public const string TitleMusic = "BGM_Start";

    protected override void OnStart()
    {
        MAudioMgr.Instance?.PlayBGM(TitleMusic);
        DelayCallAction.Instance?.DelayStart(0.1f, ShowLoginBtn);
    }

    /// <summary>Invites the player to start: the start words pulse, and start may be pressed.</summary>
    public void ShowLoginBtn()
    {
        if (!Node.IsAlive()) return;
        m_StartText?.SetActiveTry(true);
        if (m_StartTextAnimator is { } words)
        {
            words.Enabled = true;
            words.Play(StartWordState);
        }
        m_CanTouchStart = true;
    }

    public void Btn_StartGame()
    {
        if (!m_CanTouchStart || _exiting) return;
        if (StartCheck())
        {
            PlayExitAnimation();
            return;
        }
        Pop_Loading.Open("Pop_Loading_1001".ToLanguage(), 10, StartCheck)
            ?.SetOnLoadingSucCall(OnCheckLoadingSuc)
            .SetOnLoadingFailedCall(OnCheckLoadingFailed);
    }

    public static bool StartCheck() => Tools.IsGetServerTime() && UpdateVersionHelper.IsVersionInfoSettled;

    public void OnCheckLoadingSuc() => Btn_StartGame();

    public void OnCheckLoadingFailed()
    {
        var hasTime = Tools.IsGetServerTime();
        if (hasTime && UpdateVersionHelper.IsVersionInfoSettled) return;
        var reason = hasTime ? "未获取到版本更新信息" : "未获取到服务器时间";
        Pop_CommonTip.OpenNetError()?.SetAgreeAction(tip =>
        {
            tip.Close();
            Btn_StartGame();
        });
        MStatistics.ReportLoginFail(reason);
    }

    public void SetOnEntryGameCall(Action<Window_Start>? callback) => m_OnEntryGameCall = callback;

    public void OnExitAnimEndCall() => m_OnEntryGameCall?.Invoke(this);

    /// <summary>The age-rating button of the channels that have one.</summary>
    public void OpenAgeTip() => Authentication_Flow.OpenAgeTip("");

    public Node? m_AgeBadge;

    // The window dims from the start of its exit clip; the clip's end hands over to the login procedure.
    void PlayExitAnimation()
    {
        _exiting = true;
        if (m_WindowAnim is null || World is null)
        {
            OnExitAnimEndCall();
            return;
        }
        m_WindowAnim.Play(ExitState, 0, 0);
    }

    public void OnAnimationEvent(AnimationEvent e, Animator animator)
    {
        if (e.FunctionName == nameof(OnExitAnimEndCall)) OnExitAnimEndCall();
    }
}
