using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Story;

/// <summary>
/// A scripted dialogue: each line is spoken by a role standing on the left or the right, in a bubble of the police or
/// of the gangs, and types itself out letter by letter. A tap shows a typing line whole, or goes on to the next one;
/// the skip button, when the opener shows it, ends the dialogue at once. Either way the pop closes, then runs the
/// opener's end action once.
/// </summary>
public sealed partial class Pop_Chat : PopBase
{
    public static string templateName => "PopUI";
    public const string LogTag = "Pop_Chat";

    /// <summary>One look of the bubble, chosen by the line's theme name (<see cref="EChatDialogThemeType"/>).</summary>
    public readonly record struct ChatDialogThemeInfo(
        EChatDialogThemeType m_ThemeType, Sprite? m_DialogBg, Color m_RoleNameColor, Color m_MsgColor, Color m_ContinueColor);

    public sealed class Pop_ChatOpenArgs
    {
        public bool m_IsShowSkip;
        public List<ChatMsgCfg> m_TempAllChatMsgL = new();
    }

    public ChatDialogThemeInfo[] m_DialogThemeInfos = [];
    public Node? m_Tran_Left, m_Tran_Right;
    public Image? m_PPImg_LeftRoleIcon, m_PPImg_LeftBg, m_PPImg_ContinueLeft;
    public Image? m_PPImg_RightRoleIcon, m_PPImg_RightBg, m_PPImg_ContinueRight;
    public Label? m_PPTxt_LeftRoleName, m_PPTxt_ChatMsgLeft, m_PPTxt_ContinueLeft;
    public Label? m_PPTxt_RightRoleName, m_PPTxt_ChatMsgRight, m_PPTxt_ContinueRight;
    public UIButton? m_UIBtn_Next, m_UIBtn_Skip;

    List<ChatMsgCfg> m_AllChatMsgL = new();
    int m_ChatIndex;
    ChatMsgCfg? m_CurChatMsgCfg;
    bool m_ShowMsgAnimEnd = true;
    bool m_IsShowSkip;
    // The typing of the current line and its looping sound.
    readonly LineTyping m_MsgTweener = new();
    Action? m_OnChatEnd;

    public int ChatIndex => m_ChatIndex;
    public bool ShowMsgAnimEnd => m_ShowMsgAnimEnd;
    public ChatMsgCfg? CurChatMsgCfg => m_CurChatMsgCfg;
    public bool IsShowSkip => m_IsShowSkip;

    public Pop_Chat() => isShowPlayInAnim = false;

    /// <summary>Plays the lines of a mayor-mission dialogue row; null, with an error, when there is no such row.</summary>
    public static Pop_Chat? OpenMMChat(string mmChatCfgID, bool isShowSkip)
    {
        if (GameDataMgr.MMChatCfgs?.GetConfig(mmChatCfgID) is { } row) return Open(row.ChatMsg, isShowSkip);
        Log.e(LogTag, "未查询到ID为:" + mmChatCfgID + "的主线剧情对话,打开对话窗口失败");
        return null;
    }

    /// <summary>Plays the lines of a wanted criminal's dialogue row; null, with an error, when there is no such row.</summary>
    public static Pop_Chat? OpenWantedChat(string wantedChatCfgID, bool isShowSkip)
    {
        if (GameDataMgr.WantedChatCfgs?.GetConfig(wantedChatCfgID) is { } row) return Open(row.ChatMsg, isShowSkip);
        Log.e(LogTag, "未查询到ID为:" + wantedChatCfgID + "的通缉令剧情对话,打开对话窗口失败");
        return null;
    }

    /// <summary>Plays lines given by the caller; null, and no pop, for a missing or empty list.</summary>
    public static Pop_Chat? OpenCustomerChat(IEnumerable<ChatMsgCfg>? chatMsgL, bool isShowSkip) =>
        chatMsgL?.ToList() is { Count: > 0 } lines ? Open(lines, isShowSkip) : null;

    static Pop_Chat? Open(IEnumerable<ChatMsgCfg> lines, bool isShowSkip) =>
        PopMgr.Instance.Open<Pop_Chat>(new Pop_ChatOpenArgs { m_IsShowSkip = isShowSkip, m_TempAllChatMsgL = lines.ToList() }, false);

    public Pop_Chat SetChatEndCall(Action? action)
    {
        m_OnChatEnd = action;
        return this;
    }

    public override void Init(object? data)
    {
        m_UIBtn_Next.SetOnClick(OnUIBtn_NextClick);
        m_UIBtn_Skip.SetOnClick(OnUIBtn_SkipClick);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        var args = data as Pop_ChatOpenArgs;
        m_AllChatMsgL = args?.m_TempAllChatMsgL ?? new List<ChatMsgCfg>();
        m_IsShowSkip = args?.m_IsShowSkip ?? true;
        m_ChatIndex = 0;
        m_ShowMsgAnimEnd = true;
        // A pop that was open before stopped its typing when it closed, so this only lets go of it.
        m_MsgTweener.Forget();
        m_CurChatMsgCfg = LineAt(m_ChatIndex);
    }

    public override void RefreshUI(object? data) => RefreshChatMsgInfoUI();

    ChatMsgCfg? LineAt(int index) => index >= 0 && index < m_AllChatMsgL.Count ? m_AllChatMsgL[index] : null;

    public void OnUIBtn_NextClick()
    {
        if (m_ShowMsgAnimEnd)
        {
            m_ChatIndex++;
            m_CurChatMsgCfg = LineAt(m_ChatIndex);
            if (m_CurChatMsgCfg is null)
            {
                End();
                return;
            }
        }
        RefreshChatMsgInfoUI();
    }

    public void OnUIBtn_SkipClick() => End();

    /// <summary>Closes the pop, then runs the end action; a second tap while closing runs nothing more.</summary>
    void End()
    {
        var end = m_OnChatEnd;
        m_OnChatEnd = null;
        m_MsgTweener.Stop();
        Close();
        end?.Invoke();
    }

    public override void OnRecycled()
    {
        m_MsgTweener.Stop();
        base.OnRecycled();
    }

    protected override void OnDestroy()
    {
        m_MsgTweener.Stop();
        base.OnDestroy();
    }

    public void RefreshChatMsgInfoUI()
    {
        m_UIBtn_Skip?.Node.SetActiveTry(m_IsShowSkip);
        if (m_CurChatMsgCfg is not { } line)
        {
            foreach (var node in Sides) node?.SetActiveTry(false);
            foreach (var node in LineParts) node?.SetActiveTry(false);
            return;
        }
        var text = line.MsgID.ToLanguage();
        if (!m_ShowMsgAnimEnd)
        {
            // A tap while the line types: all of it at once.
            m_MsgTweener.Finish();
            m_ShowMsgAnimEnd = true;
            SetBoth(m_PPTxt_ChatMsgLeft, m_PPTxt_ChatMsgRight, l => l.Text = text);
            return;
        }
        StartLine(line, text);
    }

    void StartLine(ChatMsgCfg line, string text)
    {
        foreach (var node in LineParts) node?.SetActiveTry(true);
        var role = string.IsNullOrEmpty(line.RoleID) ? null : GameDataMgr.RoleCfgs?.GetConfig(line.RoleID);
        var name = role is null ? "" : role.NameID.ToLanguage();
        var theme = ThemeFor(line.DialogThemeType);
        SetBoth(m_PPTxt_ChatMsgLeft, m_PPTxt_ChatMsgRight, l => l.Color = theme.m_MsgColor);
        SetBoth(m_PPTxt_ContinueLeft, m_PPTxt_ContinueRight, l => l.Color = theme.m_ContinueColor);
        foreach (var image in new[] { m_PPImg_ContinueLeft, m_PPImg_ContinueRight })
            if (image is not null) image.Color = theme.m_ContinueColor;
        SetBoth(m_PPTxt_ChatMsgLeft, m_PPTxt_ChatMsgRight, l => l.Text = "");
        m_ShowMsgAnimEnd = false;

        var side = line.RolePos switch
        {
            nameof(EChatRolePos.LPos) => (root: m_Tran_Left, other: m_Tran_Right, nameText: m_PPTxt_LeftRoleName, icon: m_PPImg_LeftRoleIcon, bg: m_PPImg_LeftBg, msg: m_PPTxt_ChatMsgLeft),
            nameof(EChatRolePos.RPos) => (root: m_Tran_Right, other: m_Tran_Left, nameText: m_PPTxt_RightRoleName, icon: m_PPImg_RightRoleIcon, bg: m_PPImg_RightBg, msg: m_PPTxt_ChatMsgRight),
            _ => default,
        };
        if (side.msg is null)
        {
            // A line that names no side shows whole on the left, so the player can still read and pass it.
            Log.w(LogTag, "对话行的位置未知:" + line.RolePos);
            m_ShowMsgAnimEnd = true;
            m_Tran_Right?.SetActiveTry(false);
            m_Tran_Left?.SetActiveTry(true);
            if (m_PPTxt_LeftRoleName is not null) m_PPTxt_LeftRoleName.Text = name;
            if (m_PPTxt_ChatMsgLeft is not null) m_PPTxt_ChatMsgLeft.Text = text;
            return;
        }
        side.other?.SetActiveTry(false);
        side.root?.SetActiveTry(true);
        if (side.nameText is not null)
        {
            side.nameText.Text = name;
            side.nameText.Color = theme.m_RoleNameColor;
        }
        if (side.icon is not null)
        {
            side.icon.Sprite = null;
            Wanted.WantedArt.LoadInto(side.icon, role?.HalfBodyIconRes);
        }
        if (side.bg is not null && theme.m_DialogBg is { } bg) side.bg.Sprite = bg;
        m_MsgTweener.Start(side.msg, text, () => m_ShowMsgAnimEnd = true);
    }

    /// <summary>The theme named by a line; the first one when none matches.</summary>
    public ChatDialogThemeInfo ThemeFor(string themeName)
    {
        foreach (var info in m_DialogThemeInfos)
            if (info.m_ThemeType.ToString() == themeName) return info;
        return m_DialogThemeInfos.Length > 0 ? m_DialogThemeInfos[0] : default;
    }

    IEnumerable<Node?> Sides => [m_Tran_Left, m_Tran_Right];

    IEnumerable<Node?> LineParts =>
    [
        m_PPTxt_ChatMsgLeft?.Node, m_PPTxt_ChatMsgRight?.Node, m_PPImg_ContinueLeft?.Node, m_PPImg_ContinueRight?.Node,
        m_PPTxt_ContinueLeft?.Node, m_PPTxt_ContinueRight?.Node,
    ];

    static void SetBoth(Label? a, Label? b, Action<Label> set)
    {
        if (a is not null) set(a);
        if (b is not null) set(b);
    }
}
