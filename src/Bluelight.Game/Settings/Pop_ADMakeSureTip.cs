using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.UI.Widgets.Language;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Settings;

/// <summary>
/// Asks before an ad is played: a title, a line, and the agree and cancel buttons, each shown only while it has a
/// text. Every text and action can be replaced by the caller; the pop never closes itself, its actions do.
/// </summary>
public sealed class Pop_ADMakeSureTip : PopBase
{
    public UIButton? m_UIBtn_Cancel, m_UIBtn_Agree;
    public Label? m_PPTxt_Cancel, m_PPTxt_Agree, m_PPTxt_Title, m_ImgTxt_Content;
    public string titleTxt = "", contentTxt = "", cancelTxt = "", agreeTxt = "";
    public Action<Pop_ADMakeSureTip>? onCancel, onAgree;

    /// <summary>Opens the tip with its own texts and no actions yet, drawn; the caller chains its own and redraws.</summary>
    public static Pop_ADMakeSureTip? OpenAdMakeSure()
    {
        var pop = PopMgr.Instance.Open<Pop_ADMakeSureTip>();
        pop?.SetTitle("Pop_ADMakeSureTip_1001").SetContent("Pop_ADMakeSureTip_1002")
            .SetAgreeButtonTxt("Pop_ADMakeSureTip_1004").SetCancelButtonTxt("Pop_ADMakeSureTip_1003").RefreshUI(null);
        return pop;
    }

    public Pop_ADMakeSureTip SetTitle(string id) { titleTxt = id; return this; }
    public Pop_ADMakeSureTip SetContent(string id) { contentTxt = id; return this; }
    public Pop_ADMakeSureTip SetAgreeButtonTxt(string id) { agreeTxt = id; return this; }
    public Pop_ADMakeSureTip SetCancelButtonTxt(string id) { cancelTxt = id; return this; }
    public Pop_ADMakeSureTip SetAgreeAction(Action<Pop_ADMakeSureTip>? action) { onAgree = action; return this; }
    public Pop_ADMakeSureTip SetCancelAction(Action<Pop_ADMakeSureTip>? action) { onCancel = action; return this; }

    public static readonly Template Template = new(nameof(Pop_ADMakeSureTip), Build);

    static Node Build()
    {
        const float w = 540, h = 440;
        var root = K.Box(nameof(Pop_ADMakeSureTip), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_ADMakeSureTip());
        var art = K.Icon("ad_standin", 96).Anchored(Anchor.Top).At(0, -6);
        var content = K.Literal("", w - 2 * Theme.Padding - 20, 120, Theme.Heading).BindTo(out pop.m_ImgTxt_Content).Anchored(Anchor.Top).At(0, -110);
        var buttons = K.Row(24,
            K.Button(ButtonKind.Plain, "Pop_ADMakeSureTip_1003", 210, 84, out pop.m_UIBtn_Cancel).BindTo(out pop.m_PPTxt_Cancel),
            K.Button(ButtonKind.Reward, "Pop_ADMakeSureTip_1004", 210, 84, out pop.m_UIBtn_Agree, "ad_standin").BindTo(out pop.m_PPTxt_Agree))
            .Anchored(Anchor.Bottom).At(0, 10);
        var frame = K.DialogFrame("", w, h, out var close, art, content, buttons);
        close.Node.SetActive(false); // the tip is answered by its two buttons only
        pop.m_PPTxt_Title = frame.Find("TitleRibbon")!.GetComponentInChildren<Label>();
        // The texts are the caller's to choose, so the labels do not follow fixed IDs of their own.
        foreach (var label in new[] { pop.m_PPTxt_Title, pop.m_PPTxt_Cancel, pop.m_PPTxt_Agree })
            if (label?.Node.GetComponent<LanguageTextComponent>() is { } fixedText) fixedText.Enabled = false;
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    public override void Init(object? data)
    {
        m_UIBtn_Agree.SetOnClick(() => onAgree?.Invoke(this));
        m_UIBtn_Cancel.SetOnClick(() => onCancel?.Invoke(this));
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        titleTxt = contentTxt = cancelTxt = agreeTxt = "";
        onAgree = onCancel = null;
    }

    public override void RefreshUI(object? data)
    {
        if (m_PPTxt_Title is not null) m_PPTxt_Title.Text = Localized(titleTxt);
        if (m_ImgTxt_Content is not null) m_ImgTxt_Content.Text = Localized(contentTxt);
        ShowButton(m_UIBtn_Agree, m_PPTxt_Agree, agreeTxt);
        ShowButton(m_UIBtn_Cancel, m_PPTxt_Cancel, cancelTxt);
    }

    static string Localized(string id) => id.Length == 0 ? "" : id.ToLanguage();

    static void ShowButton(UIButton? button, Label? label, string id)
    {
        button?.Node.SetActive(id.Length > 0);
        if (label is not null) label.Text = Localized(id);
    }
}
