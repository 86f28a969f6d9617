/*
 * Announces a solved inquiry and passes control on when the player closes it. Open wraps the name
 * and picture in OpenArgs, OnOpen copies them into fields, and RefreshUI writes those fields into
 * the nodes that Build stored. The follow-up is attached separately through SetOnUIBtnClickCall
 * after Open returns, and both close buttons lead to it through OnCloseClick.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.EmCase;

/// <summary>A wanted inquiry that found every clue: the suspect is named and shown, and closing goes on to the arrest.</summary>
public sealed class Pop_EMCaseSucc : PopBase
{
    public sealed class OpenArgs
    {
        public string m_GangsMebName = "", m_GangsHalfBodyRes = "";
    }

    public static readonly Template Template = new(nameof(Pop_EMCaseSucc), Build);

    public UIButton? m_UIBtn_Close;
    /// <summary>
    /// The frame's own close button. It shares its handler with the confirm button, so neither way
    /// out skips the callback.
    /// </summary>
    UIButton? m_UIBtn_Frame;
    public Label? m_PPTxt_SucMsg;
    public Image? m_GangsHalfBody;
    public string m_GangsMebName = "", m_GangsHalfBodyRes = "";
    public Action? OnUIBtnClickCall;

    public string templateName => "PopUI";

    /// <summary>
    /// Null texts become empty strings, so the refresh has no null to deal with. The result can
    /// itself be null and needs a check before chaining.
    /// </summary>
    public static Pop_EMCaseSucc? Open(string gangsMebName, string gangsHalfBodyRes) =>
        PopMgr.Instance.Open<Pop_EMCaseSucc>(new OpenArgs { m_GangsMebName = gangsMebName ?? "", m_GangsHalfBodyRes = gangsHalfBodyRes ?? "" }, true);

    /// <summary>
    /// Replaces any earlier callback and returns the pop for chaining; null means that closing does
    /// nothing further.
    /// </summary>
    public Pop_EMCaseSucc SetOnUIBtnClickCall(Action? call) { OnUIBtnClickCall = call; return this; }

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(OnCloseClick);
        m_UIBtn_Frame.SetOnClick(OnCloseClick);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Copied before RefreshUI, which reads these fields and not its data argument.
        if (data is OpenArgs args) (m_GangsMebName, m_GangsHalfBodyRes) = (args.m_GangsMebName, args.m_GangsHalfBodyRes);
    }

    public override void RefreshUI(object? data)
    {
        if (m_PPTxt_SucMsg is not null) m_PPTxt_SucMsg.Text = "Pop_EMCaseSucc_1001_F1".ToLanguageFormat(m_GangsMebName);
        if (m_GangsHalfBody is not null) m_GangsHalfBody.Sprite = CaseArt.Icon(m_GangsHalfBodyRes);
    }

    // The pop goes first: the callback ends the inquiry and may open the next screen.
    void OnCloseClick()
    {
        // The callback moves to a local and the field is emptied before Close, so a second click
        // finds null and the follow-up runs once. The local keeps it alive whatever closing does
        // to the pop.
        var call = OnUIBtnClickCall;
        OnUIBtnClickCall = null;
        Close();
        call?.Invoke();
    }

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Pop_EMCaseSucc));
        var pop = root.AddComponent(new Pop_EMCaseSucc());
        var frame = EMCaseResultParts.Frame("Pop_EMCaseSucc_1000", 700, out var frameClose, out var body);
        pop.m_UIBtn_Frame = frameClose;
        pop.m_PopOpenTweenNode = frame;
        // The stamp starts 250 below the top, inside the 330-high picture, so it lies partly over
        // the portrait; the message follows at 350.
        body.With(
            EMCaseResultParts.Picture("GangsHalfBody", 320, 330, Theme.Reward, out var picture).Anchored(Anchor.Top).At(0, -4),
            Kit.Kit.Sprite("Stamp", EMCaseArt.Piece("emcase_stamp_found"), 170, 110).Anchored(Anchor.Top).At(150, -250),
            Kit.Kit.Literal("", EMCaseResultParts.W - 80, 110, Theme.Heading).Bind(out Label message).Anchored(Anchor.Top).At(0, -350),
            Kit.Kit.Button(ButtonKind.Confirm, "Pop_EMCaseSucc_1002", 280, 92, out var close).Anchored(Anchor.Bottom).At(0, 10));
        (pop.m_GangsHalfBody, pop.m_PPTxt_SucMsg, pop.m_UIBtn_Close) = (picture, message, close);
        root.With(frame);
        return root;
    }
}
