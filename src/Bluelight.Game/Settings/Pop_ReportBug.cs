using Bluelight.Engine;
using Bluelight.Game.UI.Police;
using Bluelight.Game.Core;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Settings;

/// <summary>
/// The problem report: the player writes what went wrong and the desktop's mail program opens on a mail to the
/// support address with the text and the device's identifier. The first report from level 5 on pays diamonds, once
/// per save, and only when a mail program took the mail.
/// </summary>
public sealed class Pop_ReportBug : PopBase
{
    public Node? m_Tran_PopBody;
    public UIButton? m_UIBtn_Close, m_UIBtn_Submit;
    public Label? m_PPTxt_Title, m_ImgTxt_BugReportAward;
    public InputField? m_Inpt_Content;
    public string m_Msg = "";
    public const string m_ExtraInfo = "\nDeviceID:{0}";
    public static string[] email => [BuildSetting.SupportEmail];
    bool _sending;

    public static Pop_ReportBug? Open() => PopMgr.Instance.Open<Pop_ReportBug>();

    static long AwardAmount => GameDataMgr.GameSettings?.data?.BugReportAwardAmount ?? 0;

    /// <summary>Whether a report sent now would pay its diamonds.</summary>
    public static bool WillReward(int playerLevel) => playerLevel > 4 && !TempUserData.isAwardBugReport && AwardAmount > 0;

    public static readonly Template Template = new(nameof(Pop_ReportBug), Build);

    const float W = 580, H = 660;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_ReportBug), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_ReportBug());
        var field = K.Sprite("Inpt_Content", "input_field", W - 2 * Theme.Padding, 300).Anchored(Anchor.Top).At(0, -8);
        var image = field.GetComponent<Image>()!;
        image.RaycastTarget = true;
        var input = field.AddComponent(new InputField { TargetGraphic = image, CharacterLimit = 500, MultiLine = true });
        var text = K.Literal("", W - 90, 270, Theme.Body, TextStyle.OnPaper, TextAlign.UpperLeft);
        text.GetComponent<Label>()!.BestFit = false;
        var hint = K.Text("Pop_ReportBug_1002", W - 90, 270, Theme.Body, TextStyle.Muted, TextAlign.UpperLeft);
        var caret = K.Box("Caret", W - 90, 270);
        (input.TextLabel, input.Placeholder) = (text.GetComponent<Label>(), hint.GetComponent<Label>());
        input.CaretGraphic = caret.AddComponent(new CaretGraphic());
        field.With(caret, text, hint);
        pop.m_Inpt_Content = input;
        var award = K.Box("Award", W - 2 * Theme.Padding, 48).With(
            K.Literal("", W - 2 * Theme.Padding, 48, Theme.Heading, TextStyle.OnPaper).BindTo(out pop.m_ImgTxt_BugReportAward)).Anchored(Anchor.Top).At(0, -320);
        var submit = K.Button(ButtonKind.Confirm, "Pop_ReportBug_1003", 280, 90, out pop.m_UIBtn_Submit).Anchored(Anchor.Bottom).At(0, 8);
        var frame = K.DialogFrame("Pop_ReportBug_1001", W, H, out pop.m_UIBtn_Close, field, award, submit);
        pop.m_PPTxt_Title = frame.Find("TitleRibbon")!.GetComponentInChildren<Label>();
        (pop.m_Tran_PopBody, pop.m_PopOpenTweenNode) = (frame, frame);
        return root.With(frame);
    }

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Submit.SetOnClick(OnUIBtn_SubmitClick);
        m_Inpt_Content.SetOnEndEdit(OnEndEdit);
    }

    void OnEndEdit(string text)
    {
        m_Msg = text;
        RefreshUI(null);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_Msg = "";
        _sending = false;
    }

    public override void RefreshUI(object? data)
    {
        if (m_Inpt_Content is not null && m_Inpt_Content.Text != m_Msg) m_Inpt_Content.Text = m_Msg;
        var level = GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 1;
        m_ImgTxt_BugReportAward?.Node.Parent?.SetActive(WillReward(level));
        if (m_ImgTxt_BugReportAward is not null)
            m_ImgTxt_BugReportAward.Text = "Pop_ReportBug_1006_F1".ToLanguageFormat(AwardAmount.ToString(LanguageMgr.Instance.Culture));
    }

    void OnUIBtn_SubmitClick()
    {
        m_Inpt_Content?.EndEdit();
        if (m_Inpt_Content is not null) m_Msg = m_Inpt_Content.Text;
        if (m_Msg.Trim().Length == 0)
        {
            UIMgr.ShowMessageCenter("Pop_ReportBug_1004");
            return;
        }
        if (_sending) return;
        _sending = true;
        // The answer may come long after: the desktop's opener can stay until the mail program is closed. It is
        // awaited by the launch, not by the pop, so a player who closes the pop meanwhile is still paid.
        DelayCallAction.Instance.StartRoutine(Send(m_Msg));
    }

    // The mail program is started off the frame; the answer comes back to the routine, which then pays and closes,
    // or says that no mail program took it and keeps the text for another try.
    System.Collections.IEnumerator Send(string message)
    {
        var to = email[0];
        if (to.Length > 0) GameWorld.Current?.GetService<InputState>()?.SetClipboard(to);
        var body = message + string.Format(System.Globalization.CultureInfo.InvariantCulture, m_ExtraInfo, Tools.GetDeviceID());
        var host = GameWorld.Current?.GetService<HostApp>();
        var answer = Answer.Waiting;
        _ = Track(host?.OpenMail(to, "Pop_ReportBug_1001".ToLanguage(), body, GameWorld.Log) ?? Task.FromResult(false), a => answer = a);
        yield return Wait.Until(() => answer != Answer.Waiting);
        _sending = false;
        if (answer != Answer.Taken)
        {
            UIMgr.ShowMessageCenter("Pop_ReportBug_1007");
            yield break;
        }
        if (WillReward(GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 1)) DelayCallAction.Instance.DelayStart(1f, Reward);
        if (PopMgr.Instance.FindActive<Pop_ReportBug>() == this) Close();
    }

    enum Answer { Waiting, Taken, NotTaken }

    // The opener's task ends on a worker thread; only its answer crosses back, read by the routine on the next frame.
    static async Task Track(Task<bool> sending, Action<Answer> answer)
    {
        try { answer(await sending.ConfigureAwait(false) ? Answer.Taken : Answer.NotTaken); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameWorld.Log.Error("The problem report could not be sent: " + e.Message);
            answer(Answer.NotTaken);
        }
    }

    // Paid once per save: the flag is set with the diamonds, so a second report finds it set.
    static void Reward()
    {
        if (TempUserData.isAwardBugReport) return;
        var amount = AwardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Bag.Diamond.Add(amount);
        TempUserData.isAwardBugReport = true;
        if (PopMgr.Instance.FindActive<Pop_Setting>() is { m_BugReportGift: { } gift })
            UIFlyFx.FlyDiamondFx(amount, gift.Position);
        GameDataMgr.Instance.SaveEverythingNow();
    }

    public override void OnRecycled() => m_Inpt_Content?.OnEndEdit.RemoveListener(OnEndEdit);
}
