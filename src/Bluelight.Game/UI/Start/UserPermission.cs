using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI;

/// <summary>
/// The panel with the user-agreement and privacy-policy links. It is shown and hidden by the title's own controls;
/// while shown its text pulses between black and white, and the links open their pages.
/// </summary>
public sealed class UserPermission : Component
{
    public Label? m_Text;
    public UIButton? m_Button1;
    public string m_Url1 = "";
    public UIButton? m_Button2;
    public string m_Url2 = "";
    public CanvasGroup? m_CanvasGroup;
    public bool m_PlayAnim;
    public AnimationCurve? m_TextAnim;
    public float m_Timer;
    public bool m_RunFlag;
    public float m_Duration = 2;
    Tween? _fade;

    public bool IsShown => m_RunFlag;

    protected override void OnCreate()
    {
        SetTextColor(new Color(0, 0, 0, 0));
        if (m_CanvasGroup is not null) m_CanvasGroup.Alpha = 0;
    }

    protected override void OnEnable()
    {
        m_Button1?.onClick.AddListener(OnClickButton1);
        m_Button2?.onClick.AddListener(OnClickButton2);
        m_TextAnim = AnimationCurve.Linear((0, 0), (m_Duration / 2, 1), (m_Duration, 0));
    }

    protected override void OnDisable()
    {
        m_Button1?.onClick.RemoveListener(OnClickButton1);
        m_Button2?.onClick.RemoveListener(OnClickButton2);
    }

    public void Show()
    {
        m_Timer = (float)(World?.Time.Time ?? 0);
        m_RunFlag = true;
        SetTextColor(Color.White);
        m_Text?.SetActiveTry(true);
        _fade = m_CanvasGroup?.TweenAlpha(1, 1);
    }

    public void Hide()
    {
        _fade?.Kill();
        if (m_CanvasGroup is not null) m_CanvasGroup.Alpha = 0;
        m_RunFlag = false;
        SetTextColor(new Color(0, 0, 0, 0));
        m_Text?.SetActiveTry(false);
    }

    protected override void OnUpdate()
    {
        if (!m_PlayAnim || !m_RunFlag || m_TextAnim is null || m_Text is null || World is null) return;
        var t = (float)(m_Timer - World.Time.Time);
        t = Math.Clamp(t - MathF.Floor(t / m_Duration) * m_Duration, 0, m_Duration);
        var a = m_TextAnim.Evaluate(t);
        SetTextColor(new Color(a, a, a, 1));
    }

    public void OnClickButton1() => OpenPage("点击 用户协议 按钮", m_Url1);

    public void OnClickButton2() => OpenPage("点击 隐私政策 按钮", m_Url2);

    // The links answer only while the panel shows, so a tap through the faded panel opens nothing.
    void OpenPage(string what, string url)
    {
        if (!m_RunFlag) return;
        Log.i(what);
        KSDK.ShowWebView(url);
    }

    void SetTextColor(Color color)
    {
        if (m_Text is not null) m_Text.Color = color;
    }
}
