/*
 * Lets the player type a new name for a built patrol force and stores it once it passes the name
 * rules. Build makes the pop with the old name, an input field and two buttons; OnOpen takes the
 * force from OpenArgs and RefreshUI shows its present name. The typed text reaches m_TargetPFName
 * when the field ends its edit, so the agree handler ends the edit before it checks and stores the
 * name. Closing or cancelling leaves the stored name untouched.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Police;

/// <summary>
/// Gives a built patrol force a name of the player's own. A refused name keeps the pop open with the typed text,
/// so it can be corrected; nothing is stored until a name is accepted.
/// </summary>
public sealed class Pop_PFReName : PopBase
{
    public static string templateName => "PopUI";

    /// <summary>The longest name the field takes.</summary>
    public const int NameLimit = 14;

    public sealed class OpenArgs
    {
        public PFCfgsItem? m_PFCfg;
        public PFUserDataArgs? m_PFData;
    }

    public UIButton? m_UIBtn_Close, m_UIBtn_Cancel, m_UIBtn_Agree;
    public InputField? m_Inpt_Name;
    public Label? m_PPTxt_OldName, m_PPTxt_Cancel, m_PPTxt_Agree;
    /// <summary>
    /// Written when the field ends an edit, not on each letter, and empty until the first edit.
    /// </summary>
    public string m_TargetPFName { get; private set; } = "";
    public PFCfgsItem? pfCfg { get; private set; }
    public PFUserDataArgs? pfData { get; private set; }

    public static readonly Template Template = new(nameof(Pop_PFReName), Build);

    static Node Build()
    {
        const float w = 560, h = 440;
        var root = K.Box(nameof(Pop_PFReName), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_PFReName());
        var old = K.Row(10, K.Text("Pop_PFReName_1002", 170, 40, Theme.Body, TextStyle.Muted, TextAlign.MiddleRight),
                K.Literal("", 300, 44, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out pop.m_PPTxt_OldName))
            .Anchored(Anchor.Top).At(0, -10);
        var field = K.Sprite("Inpt_Name", "input_field", w - 80, 76).Anchored(Anchor.Top).At(0, -90);
        var image = field.GetComponent<Image>()!;
        // The field's background has to receive taps, as it is the graphic the input field works
        // with.
        image.RaycastTarget = true;
        var input = field.AddComponent(new InputField { TargetGraphic = image, CharacterLimit = NameLimit });
        var text = K.Literal("", w - 130, 60, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft);
        // Keeps the typed letters at one size, however long the name gets.
        text.GetComponent<Label>()!.BestFit = false;
        var hint = K.Text("Pop_PFReName_1003", w - 130, 60, Theme.Heading, TextStyle.Muted, TextAlign.MiddleLeft);
        // The caret, text and hint boxes are all 430 by 60 inside the 480 wide field, so they lie
        // exactly over one another. Change their sizes together.
        var caret = K.Box("Caret", w - 130, 60);
        input.TextLabel = text.GetComponent<Label>();
        input.Placeholder = hint.GetComponent<Label>();
        input.CaretGraphic = caret.AddComponent(new CaretGraphic());
        field.With(caret, text, hint);
        // It sits on the same node as the input field because CheckName finds it through
        // m_Inpt_Name.Node.
        field.AddComponent(new InputFieldHelp { _InputField = input });
        pop.m_Inpt_Name = input;
        var buttons = K.Row(24,
            K.Button(ButtonKind.Plain, "Pop_PFReName_1008", 210, 84, out pop.m_UIBtn_Cancel).BindTo(out pop.m_PPTxt_Cancel),
            K.Button(ButtonKind.Confirm, "Pop_PFReName_1009", 210, 84, out pop.m_UIBtn_Agree).BindTo(out pop.m_PPTxt_Agree))
            .Anchored(Anchor.Bottom).At(0, 10);
        var frame = K.DialogFrame("Pop_PFReName_1001", w, h, out pop.m_UIBtn_Close, old, field, buttons);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    public static Pop_PFReName? Open(PFCfgsItem pfCfg, PFUserDataArgs? pfData) =>
        PopMgr.Instance.Open<Pop_PFReName>(new OpenArgs { m_PFCfg = pfCfg, m_PFData = pfData });

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Cancel.SetOnClick(Close);
        m_UIBtn_Agree.SetOnClick(OnUIBtn_AgreeClick);
        // Added by method, not by lambda, so that OnRecycled can remove the same listener.
        m_Inpt_Name.SetOnEndEdit(OnInpt_NameEndEdit);
    }

    void OnInpt_NameEndEdit(string text) => m_TargetPFName = text;

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Without OpenArgs the earlier force stays, or none, in which case agreeing does nothing.
        if (data is not OpenArgs args) return;
        pfCfg = args.m_PFCfg;
        pfData = args.m_PFData;
    }

    public override void RefreshUI(object? data)
    {
        // Reads the stored name and not pfData; a missing name shows as an empty text.
        if (pfCfg is { } row && m_PPTxt_OldName is not null) m_PPTxt_OldName.Text = GameDataMgr._PFUserData?.GetPFName(row.ID) ?? "";
    }

    /// <summary>
    /// Each check that fails leaves before anything is stored. A force that is not built gets a
    /// message and the pop stays open; a name that is refused does the same, with its reason shown
    /// by CheckName.
    /// </summary>
    void OnUIBtn_AgreeClick()
    {
        if (pfCfg is not { } row || GameDataMgr._PFUserData is not { } forces) return;
        if (!forces.IsBuild_PF(row.ID))
        {
            UIMgr.ShowMessageCenter("Pop_PFReName_1005");
            return;
        }
        // The field ends its edit when the button takes the tap, so the name checked is the one on screen.
        m_Inpt_Name?.EndEdit();
        if (!CheckName(m_TargetPFName)) return;
        // The detail pop is not touched from here: it redraws its name on OnPFNameChanged_Args
        // when the ID is that of its own force.
        forces.ChangePFName(row.ID, m_TargetPFName);
        Close();
    }

    /// <summary>Whether the name may be used; when not, the reason is shown.</summary>
    public bool CheckName(string name)
    {
        // The rules return null for a name that may be used, otherwise the message to show. The
        // field's helper is passed along, or null if there is no field.
        var refusal = PFNameRules.Refusal(name, m_Inpt_Name?.Node.GetComponent<InputFieldHelp>());
        if (refusal is null) return true;
        UIMgr.ShowMessageCenter(refusal);
        return false;
    }

    public override void OnRecycled() => m_Inpt_Name?.OnEndEdit.RemoveListener(OnInpt_NameEndEdit);
}
