using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;

namespace Bluelight.Game.UI;

/// <summary>
/// The one notice and confirmation pop: a title, a content text, a confirm and a cancel button, each text a language
/// ID and each button shown only when it has one. Features open it through the named openers, then attach their
/// actions; the pop never closes itself, the actions do.
/// </summary>
public sealed partial class Pop_CommonTip : PopBase
{
    public Label? m_PPTxt_Title;
    public Label? m_ImgTxt_Content;
    public Button? m_UIBtn_Agree, m_UIBtn_Cancel;
    public Label? m_PPTxt_Agree, m_PPTxt_Cancel;

    public string titleTxt = "", contentTxt = "", agreeTxt = "", cancelTxt = "";
    public Action<Pop_CommonTip>? onAgree, onCancel;

    public string templateName => "PopUI";

    public Pop_CommonTip SetTitle(string msg) { titleTxt = msg; return this; }
    public Pop_CommonTip SetContent(string msg) { contentTxt = msg; return this; }
    public Pop_CommonTip SetAgreeButtonTxt(string msg) { agreeTxt = msg; return this; }
    public Pop_CommonTip SetCancelButtonTxt(string msg) { cancelTxt = msg; return this; }
    public Pop_CommonTip SetAgreeAction(Action<Pop_CommonTip>? callBack) { onAgree = callBack; return this; }
    public Pop_CommonTip SetCancelAction(Action<Pop_CommonTip>? callBack) { onCancel = callBack; return this; }

    public override void Init(object? data)
    {
        base.Init(data);
        AddListener();
    }

    void AddListener()
    {
        m_UIBtn_Agree?.OnClick.AddListener(() => Click(OnUIBtn_AgreeClick));
        m_UIBtn_Cancel?.OnClick.AddListener(() => Click(OnUIBtn_CancelClick));
    }

    static void Click(Action action)
    {
        MAudioMgr.Instance?.PlaySound("SoundEffect_Click");
        action();
    }

    /// <summary>Every open starts blank: no actions, no texts.</summary>
    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        onAgree = onCancel = null;
        titleTxt = contentTxt = agreeTxt = cancelTxt = "";
    }

    public override void RefreshUI(object? data)
    {
        SetLabel(m_PPTxt_Title, titleTxt);
        SetLabel(m_ImgTxt_Content, contentTxt);
        SetButton(m_UIBtn_Agree, m_PPTxt_Agree, agreeTxt);
        SetButton(m_UIBtn_Cancel, m_PPTxt_Cancel, cancelTxt);
    }

    public void OnUIBtn_AgreeClick() => onAgree?.Invoke(this);
    public void OnUIBtn_CancelClick() => onCancel?.Invoke(this);

    static void SetLabel(Label? label, string id)
    {
        if (label is not null) label.Text = id.Length == 0 ? "" : id.ToLanguage();
    }

    static void SetButton(Button? button, Label? label, string id)
    {
        var shown = id.Length > 0;
        button?.Node.SetActiveTry(shown);
        label?.Node.SetActiveTry(shown);
        if (shown) SetLabel(label, id);
    }
}
