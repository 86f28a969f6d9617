/*
 * Asks for a name and has DevUserDataBackups copy the save under it. Build makes the node tree and
 * fills the component's fields, Init wires the buttons and the field, and OnOpen blanks the name
 * each time. The confirm button passes the name on, shows the message that comes back, and closes
 * the pop only on success.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DevTools;

/// <summary>Developers' pop that copies the save records aside under a name.</summary>
public sealed class Pop_DevUserDataBackUp : PopBase, IDevPop
{
    public UIButton? m_UIBtn_Close, m_UIBtn_Yes;
    public InputField? m_Inpt_BackUpFileName;
    public string m_FileName = "";

    public static readonly Template Template = new(nameof(Pop_DevUserDataBackUp), Build);

    public static Pop_DevUserDataBackUp? Open() => DevPopLayer.Open<Pop_DevUserDataBackUp>();

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Yes.SetOnClick(OnUIBtn_YesClick);
        m_Inpt_BackUpFileName.SetOnEndEdit(text => m_FileName = text);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_FileName = "";
        // The field is cleared along with m_FileName, because the confirm button reads the field's
        // text over the stored name.
        if (m_Inpt_BackUpFileName is { } input) input.Text = "";
    }

    public void OnUIBtn_YesClick()
    {
        // A tap on the button may come before the field has ended its edit.
        if (m_Inpt_BackUpFileName is { } input) m_FileName = input.Text;
        var (done, message) = DevUserDataBackups.BackUp(m_FileName);
        UIMgr.ShowMessageCenter(message);
        // After a failed backup the pop stays open with the typed name, so it can be corrected and
        // tried again.
        if (done) Close();
    }

    static Node Build()
    {
        var root = Kit.Box(nameof(Pop_DevUserDataBackUp), 0, 0).Fill();
        // The component is made before its controls, so that the out arguments below can write
        // straight into its fields.
        var pop = root.AddComponent(new Pop_DevUserDataBackUp());
        var field = DevPopParts.NameField(440, out pop.m_Inpt_BackUpFileName, "备份名称");
        field.Name = "Inpt_BackUpFileName";
        var yes = DevPopParts.Button(ButtonKind.Confirm, "Btn_Yes", "备份", 220, 84, out var yesButton);
        pop.m_UIBtn_Yes = yesButton;
        var frame = DevPopParts.Frame("存档备份", 520, 380, out pop.m_UIBtn_Close,
            field.Anchored(Anchor.Top).At(0, -20), yes.Anchored(Anchor.Bottom).At(0, 16));
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }
}
