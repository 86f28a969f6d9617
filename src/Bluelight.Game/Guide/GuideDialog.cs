using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Guide;

/// <summary>The side the speaker stands on.</summary>
public enum EGuideRolePos { RPos = 0, LPos = 1 }

public enum EGuideDialogThemeType { Theme1 = 0, Theme2 = 1 }

/// <summary>One look of the dialogue box; <c>Theme2</c> is the look of a villain speaking.</summary>
public readonly record struct GuideDialogThemeInfo(
    EGuideDialogThemeType m_ThemeType, Sprite? m_DialogBg, Color m_RoleNameColor, Color m_MsgColor, Color m_ContinueColor,
    Sprite? m_NamePlate = null);

/// <summary>
/// The tutorial's dialogue box: a speaker's portrait and name on one side and the lines typed out one by one. A tap
/// while a line types shows it whole; a tap on a whole line goes on; after the last line the box closes and calls back.
/// </summary>
public sealed partial class GuideDialog : GameBase
{
    public UIButton? m_UIBtn_Next;
    public Node? m_Tran_Right;
    public Image? m_PPImg_RightRoleIcon, m_PPImg_RightBg, m_PPImg_ContinueRight, m_PPImg_RightNamePlate;
    public Label? m_PPTxt_RightRoleName, m_PPTxt_ChatMsgRight, m_PPTxt_ContinueRight;
    public Node? m_Tran_Left;
    public Image? m_PPImg_LeftRoleIcon, m_PPImg_LeftBg, m_PPImg_ContinueLeft, m_PPImg_LeftNamePlate;
    public Label? m_PPTxt_LeftRoleName, m_PPTxt_ChatMsgLeft, m_PPTxt_ContinueLeft;
    public string m_DefaultRoleNameLanID = "";
    public string m_DefaultRoleIconRes = "";
    public GuideDialogThemeInfo[] m_DialogThemeInfos = [];

    int m_ChatIndex;
    bool m_ShowMsgAnimEnd;
    string m_CurGuideChatMsg = "";
    string m_RoleID = "";
    int m_RolePos;
    // The typing of the current line and its looping sound.
    readonly LineTyping m_MsgTweener = new();
    Action? m_OnMMChatEnd;
    GuideDialogThemeInfo m_CurTheme;
    string[] m_AllGuideChatMsg = [];

    public Node trans => Node;
    public int ChatIndex => m_ChatIndex;
    public bool ShowMsgAnimEnd => m_ShowMsgAnimEnd;
    /// <summary>The current line's language ID; empty past the last line.</summary>
    public string CurGuideChatMsg => m_CurGuideChatMsg;
    public string RoleID => m_RoleID;
    public int RolePos => m_RolePos;

    public GuideDialog Init(IEnumerable<string>? _msgs, Action? _onComplete, string? _roleID, int _dir)
    {
        m_AllGuideChatMsg = _msgs?.ToArray() ?? [];
        m_OnMMChatEnd = _onComplete;
        m_RoleID = _roleID ?? "";
        m_RolePos = _dir;
        InitData();
        return this;
    }

    public void InitData()
    {
        InitSharedData();
        InitCurGuideChatMsg();
    }

    void InitSharedData()
    {
        m_ChatIndex = 0;
        // A line still typing from the last dialogue is stopped, not just let go: left running it would type its
        // old text over the new line and mark the new line whole before its end.
        m_MsgTweener.Stop();
        m_ShowMsgAnimEnd = true;
        m_CurGuideChatMsg = "";
        m_CurTheme = m_DialogThemeInfos.Length > 0 ? m_DialogThemeInfos[0] : default;
    }

    void InitCurGuideChatMsg()
    {
        if (m_AllGuideChatMsg.Length == 0) return;
        m_CurGuideChatMsg = m_ChatIndex < m_AllGuideChatMsg.Length ? m_AllGuideChatMsg[m_ChatIndex] ?? "" : "";
    }

    public void Show()
    {
        Node.SetActive(true);
        RefreshChatMsgInfoUI();
    }

    public void Hide() => Node.SetActive(false);

    public void ForceComplete() => OnChatEnd();

    void OnChatEnd()
    {
        m_MsgTweener.Stop();
        Node.SetActive(false);
        var end = m_OnMMChatEnd;
        m_OnMMChatEnd = null;
        end?.Invoke();
    }

    public void OnUIBtn_NextClick()
    {
        if (m_ShowMsgAnimEnd)
        {
            m_ChatIndex++;
            InitCurGuideChatMsg();
            if (m_CurGuideChatMsg.Length == 0)
            {
                OnChatEnd();
                return;
            }
        }
        RefreshChatMsgInfoUI();
    }

    protected override void OnCreate() => AddListener();
    protected override void OnDestroy() => RemoveListener();

    void AddListener() => m_UIBtn_Next.SetOnClick(OnUIBtn_NextClick);

    void RemoveListener() => m_MsgTweener.Stop();

    public void RefreshChatMsgInfoUI()
    {
        var text = m_CurGuideChatMsg.Length == 0 ? "" : m_CurGuideChatMsg.ToLanguage();
        if (!m_ShowMsgAnimEnd)
        {
            // A tap while typing: the line at once, whole.
            m_MsgTweener.Finish();
            m_ShowMsgAnimEnd = true;
            SetBoth(m_PPTxt_ChatMsgRight, m_PPTxt_ChatMsgLeft, l => l.Text = text);
            return;
        }
        StartLine(text);
    }

    void StartLine(string text)
    {
        foreach (var node in new Node?[]
                 {
                     m_PPImg_ContinueRight?.Node, m_PPImg_ContinueLeft?.Node, m_PPTxt_ContinueRight?.Node,
                     m_PPTxt_ContinueLeft?.Node, m_PPTxt_ChatMsgRight?.Node, m_PPTxt_ChatMsgLeft?.Node,
                 })
            node?.SetActive(true);
        var (name, portrait, villain) = Speaker();
        m_CurTheme = ThemeFor(villain ? EGuideDialogThemeType.Theme2 : EGuideDialogThemeType.Theme1);
        SetBoth(m_PPTxt_ChatMsgRight, m_PPTxt_ChatMsgLeft, l => l.Color = m_CurTheme.m_MsgColor);
        SetBoth(m_PPTxt_ContinueRight, m_PPTxt_ContinueLeft, l => l.Color = m_CurTheme.m_ContinueColor);
        foreach (var image in new[] { m_PPImg_ContinueRight, m_PPImg_ContinueLeft })
            if (image is not null) image.Color = m_CurTheme.m_ContinueColor;
        SetBoth(m_PPTxt_ChatMsgRight, m_PPTxt_ChatMsgLeft, l => l.Text = "");
        m_ShowMsgAnimEnd = false;
        var side = m_RolePos switch
        {
            0 => (root: m_Tran_Right, other: m_Tran_Left, nameText: m_PPTxt_RightRoleName, plate: m_PPImg_RightNamePlate, icon: m_PPImg_RightRoleIcon, bg: m_PPImg_RightBg, line: m_PPTxt_ChatMsgRight),
            1 => (root: m_Tran_Left, other: m_Tran_Right, nameText: m_PPTxt_LeftRoleName, plate: m_PPImg_LeftNamePlate, icon: m_PPImg_LeftRoleIcon, bg: m_PPImg_LeftBg, line: m_PPTxt_ChatMsgLeft),
            _ => default,
        };
        if (side.line is null) return;
        side.other?.SetActive(false);
        side.root?.SetActive(true);
        if (side.nameText is not null)
        {
            side.nameText.Text = name;
            side.nameText.Color = m_CurTheme.m_RoleNameColor;
        }
        if (side.plate is not null && m_CurTheme.m_NamePlate is { } plate) side.plate.Sprite = plate;
        ShowPortrait(side.icon, portrait);
        if (side.bg is not null && m_CurTheme.m_DialogBg is { } bg) side.bg.Sprite = bg;
        m_MsgTweener.Start(side.line, text, () => m_ShowMsgAnimEnd = true);
    }

    (string name, string portrait, bool villain) Speaker()
    {
        if (m_RoleID.Length > 0 && GameDataMgr.RoleCfgs?.GetConfig(m_RoleID) is { } role)
            return (role.NameID.ToLanguage(), role.HalfBodyIconRes, role.IsVillain);
        return (m_DefaultRoleNameLanID.ToLanguage(), m_DefaultRoleIconRes, false);
    }

    // A lesson's step names no look of its own, so the speaker decides it: a villain speaks in the gang's red, as the
    // story's dialogues draw them; everyone else in the first look. A box without a villain's look keeps the first.
    GuideDialogThemeInfo ThemeFor(EGuideDialogThemeType type)
    {
        foreach (var theme in m_DialogThemeInfos)
            if (theme.m_ThemeType == type) return theme;
        return m_DialogThemeInfos.Length > 0 ? m_DialogThemeInfos[0] : default;
    }

    static void SetBoth(Label? a, Label? b, Action<Label> set)
    {
        if (a is not null) set(a);
        if (b is not null) set(b);
    }

    // An image with no picture is drawn as a blank box, so a speaker whose portrait is still loading stays out of sight
    // until it has come, rather than showing the last speaker's face or a white square for a frame.
    static void ShowPortrait(Image? icon, string portrait)
    {
        if (icon is null) return;
        if (icon.Sprite?.Name != portrait)
        {
            icon.Sprite = null;
            icon.Enabled = false;
        }
        icon.LoadSpriteAsync(portrait, () => icon.Enabled = icon.Sprite is not null);
    }
}
