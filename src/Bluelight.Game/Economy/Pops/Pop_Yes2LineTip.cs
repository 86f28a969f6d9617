/*
 * Holds the texts and actions of a confirmation and draws them on request. Open comes first,
 * because OnOpen clears everything; the chained setters then only store values, and RefreshUI must
 * follow to put the texts on screen. Clicks go to the stored actions, which receive the pop so
 * that they can close it.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Economy;

/// <summary>
/// A confirmation whose confirm button carries two lines: the action and, below it, a price or value with its icon.
/// The pop does not close itself; its actions do.
/// </summary>
public sealed partial class Pop_Yes2LineTip : PopBase
{
    /// <summary>
    /// These are language ids, and an empty one means the part is not wanted: its button or second
    /// line is hidden.
    /// </summary>
    public string titleTxt = "", contentTxt = "", agreeTxt = "", agree2Txt = "", cancelTxt = "";
    public Action<Pop_Yes2LineTip>? onAgree, onCancel, onClose;
    public Label? m_PPTxt_Title, m_PPTxt_Agree, m_PPTxt_Cancel;
    public CustomImageText? m_ImgTxt_Content, m_ImgTxt_Consume;
    public UIButton? m_UIBtn_Agree, m_UIBtn_Cancel, m_UIBtn_Close;

    public static Pop_Yes2LineTip? Open() => PopMgr.Instance.Open<Pop_Yes2LineTip>();

    /// <summary>Asks to repeat a mayor mission for its price: the icon and the value fill the second line.</summary>
    public static Pop_Yes2LineTip? OpenMayorMissionTip(string icon, string value)
    {
        var pop = Open();
        // The icon and value are formatted into the second line before it is stored. No actions
        // are set here, so the caller adds them to the returned pop, which may be null.
        pop?.SetTitle("Pop_MayorMissionTip_1001").SetContent("Pop_MayorMissionTip_1002")
            .SetAgreeButtonTxt("Pop_MayorMissionTip_1003", "Pop_MayorMissionTip_1004_F2".ToLanguageFormat(icon, value))
            .SetCancelButtonTxt("Pop_MayorMissionTip_1005").RefreshUI(null);
        return pop;
    }

    public Pop_Yes2LineTip SetTitle(string text) { titleTxt = text; return this; }
    public Pop_Yes2LineTip SetContent(string text) { contentTxt = text; return this; }
    public Pop_Yes2LineTip SetAgreeButtonTxt(string text, string secondLine) { (agreeTxt, agree2Txt) = (text, secondLine); return this; }
    public Pop_Yes2LineTip SetCancelButtonTxt(string text) { cancelTxt = text; return this; }
    public Pop_Yes2LineTip SetAgreeAction(Action<Pop_Yes2LineTip>? action) { onAgree = action; return this; }
    public Pop_Yes2LineTip SetCancelAction(Action<Pop_Yes2LineTip>? action) { onCancel = action; return this; }
    public Pop_Yes2LineTip SetCloseAction(Action<Pop_Yes2LineTip>? action) { onClose = action; return this; }

    public override void Init(object? data)
    {
        // The lambdas read the fields at the moment of the click, so actions set or replaced after
        // Init still take effect. A null action makes the click do nothing.
        m_UIBtn_Agree.SetOnClick(() => onAgree?.Invoke(this));
        m_UIBtn_Cancel.SetOnClick(() => onCancel?.Invoke(this));
        m_UIBtn_Close.SetOnClick(() => onClose?.Invoke(this));
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Without this reset, a pop opened again could show the previous question's texts or run
        // its actions.
        titleTxt = contentTxt = agreeTxt = agree2Txt = cancelTxt = "";
        onAgree = onCancel = onClose = null;
    }

    public override void RefreshUI(object? data)
    {
        if (m_PPTxt_Title is not null) m_PPTxt_Title.Text = Localized(titleTxt);
        m_ImgTxt_Content?.SetText(Localized(contentTxt), true);
        ShowButton(m_UIBtn_Agree, m_PPTxt_Agree, agreeTxt);
        var second = Localized(agree2Txt);
        // An empty price hides the whole line, and its old text is left alone because it can't be
        // seen.
        m_ImgTxt_Consume?.Node.SetActive(second.Length > 0);
        if (second.Length > 0) m_ImgTxt_Consume?.SetText(second, true);
        ShowButton(m_UIBtn_Cancel, m_PPTxt_Cancel, cancelTxt);
    }

    /// <summary>
    /// An empty id gives an empty text without a language lookup.
    /// </summary>
    static string Localized(string id) => id.Length == 0 ? "" : id.ToLanguage();

    static void ShowButton(UIButton? button, Label? label, string id)
    {
        // The id decides both visibility and text: an empty one hides the button and leaves the
        // label as it was.
        button?.Node.SetActive(id.Length > 0);
        if (label is not null && id.Length > 0) label.Text = id.ToLanguage();
    }
}
