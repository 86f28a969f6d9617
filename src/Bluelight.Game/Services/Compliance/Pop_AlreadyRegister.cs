/*
 * Offers a stored identity for reuse. Open builds the pop, hands it to Authentication_Flow and
 * keeps the caller's close action in state held by the launch, so a later Open replaces it.
 * Confirming copies the record from UserData into AuthData and runs that action; declining leads
 * through Pop_Authentication and then Pop_NonageTip before the action runs.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using Kestrel;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Services;

/// <summary>Quick registration: offers the identity already known on this device, masked, or another one.</summary>
public sealed class Pop_AlreadyRegister : AuthenticationPopBase
{
    sealed class Pending { public Action? CloseAction; }
    static Pending Waiting => GameWorld.Launch.Own<Pending>();
    public static Action? closeAction { get => Waiting.CloseAction; set => Waiting.CloseAction = value; }

    public UIButton? Btn_Know, Btn_Cancel;
    public Label? cardID;

    public static Node Build()
    {
        var root = CompliancePieces.Holder(nameof(Pop_AlreadyRegister));
        var pop = root.AddComponent(new Pop_AlreadyRegister());
        var card = K.Sprite("Card", "input_field", 480, 130).Anchored(Anchor.Top).At(0, -210).With(
            K.Literal("", 440, 110, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).Bind(out Label card_));
        pop.cardID = card_;
        // The label is the card's single child, so index 0 finds it; a child placed ahead of it
        // would take this name instead.
        card.Children[0].Name = "cardID";
        var buttons = K.Row(24,
                K.Button(ButtonKind.Plain, "QuickRegister_Other", 220, 84, out pop.Btn_Cancel),
                K.Button(ButtonKind.Confirm, "QuickRegister_Use", 220, 84, out pop.Btn_Know))
            .Anchored(Anchor.Bottom).At(0, 16);
        buttons.Name = "Buttons";
        var frame = CompliancePieces.Frame("QuickRegister_Title", 560, 520,
            K.Icon("id_card", 88).Anchored(Anchor.Top).At(0, -6),
            K.Text("QuickRegister_Body", 480, 80, Theme.Body).Anchored(Anchor.Top).At(0, -104),
            card, buttons);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    public static Pop_AlreadyRegister Open(Action close)
    {
        var node = Build();
        Authentication_Flow.AddChild(node);
        closeAction = close;
        return node.GetComponent<Pop_AlreadyRegister>()!;
    }

    protected override void OnStart()
    {
        Btn_Know?.onClick.AddListener(OnBtn_KnowClick);
        Btn_Cancel?.onClick.AddListener(OnBtn_Cancel);
        var record = UserData.GetData(reload: true);
        // The second argument is the last index left readable: 0 keeps one character of the name,
        // 3 keeps four of the number. "ABCDEFGH" with 3 gives "ABCD****"; text no longer than the
        // kept part comes back unchanged.
        if (cardID is not null)
            cardID.Text = CompliancePieces.Text("QuickRegister_Name") + GetxxxString(record.idName ?? "", 0) + " \n"
                + CompliancePieces.Text("QuickRegister_Number") + GetxxxString(record.idNumber ?? "", 3);
        ShowAnim();
    }

    /// <summary>The characters up to <paramref name="startIndex"/> stay; every later one becomes "*".</summary>
    public static string GetxxxString(string Input, int startIndex) =>
        Input.Length <= startIndex + 1 ? Input : Input[..(startIndex + 1)] + new string('*', Input.Length - startIndex - 1);

    public void OnBtn_KnowClick()
    {
        // Read from the record again because the label holds masked text.
        var record = UserData.GetData();
        AuthData.SaveAuthentication(record.idName ?? "", record.idNumber ?? "");
        Closed();
    }

    public void Closed()
    {
        Authentication_Flow.RmoveChild(Node);
        closeAction?.Invoke();
    }

    public void OnBtn_Cancel()
    {
        Authentication_Flow.RmoveChild(Node);
        // Copied to a local because the property is shared: another Open before the form finishes
        // would change what the lambda runs.
        var close = closeAction;
        // False stops IfNeedOpen from offering this same pop again, since the record still holds
        // the declined identity.
        Pop_Authentication.IfNeedOpen(() => Pop_NonageTip.IfNeedOpen(() => close?.Invoke()), false);
    }
}
