using Bluelight.Engine;
using Bluelight.Game.UI.Police;
using Bluelight.Game.Core;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Settings;

// The frame with its ribbon: the player's badge card at the top, the two switches and the language below it, then
// the privacy and terms pages side by side, the problem report with its gift, and the version at the foot.
public sealed partial class Pop_Setting
{
    public static readonly Template Template = new(nameof(Pop_Setting), Build);

    const float W = 580, H = 900, Inner = W - 2 * Theme.Padding;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_Setting), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_Setting());
        var body = K.Column(Theme.Gap, PlayerCard(pop), Switches(pop), Pages(pop), Report(pop)).Anchored(Anchor.Top).At(0, -6);
        var ver = K.Literal("", Inner, 36, Theme.Small, TextStyle.Muted).BindTo(out pop.vetTxt).Anchored(Anchor.Bottom).At(0, 0);
        ver.Name = "Ver";
        ver.GetComponent<Label>()!.RaycastTarget = true;
        pop.m_UIBtn_Ver = ver.AddComponent(new UIButton { TargetGraphic = ver.GetComponent<Label>(), m_IsPlayClickSound = false });
        var frame = K.DialogFrame("Pop_Setting_1001", W, H, out pop.m_UIBtn_Close, body, ver);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    // The player's badge with the level on it; it leads to the wanted criminals once they are open, which its
    // magnifier shows.
    static Node PlayerCard(Pop_Setting pop)
    {
        var badge = K.Sprite("Badge", "icons/shield_badge", 130, 150);
        pop.UIBtn_PlayerLvUp = K.MakeButton(badge);
        badge.With(K.Literal("1", 90, 70, 48, TextStyle.Number).BindTo(out pop.lvTxt).At(0, 6),
            K.Icon("magnifier", 52, "Wanted").Anchored(Anchor.BottomRight).At(10, -6));
        pop.PPImg_PlayerLvUp = badge.Find("Wanted");
        var facts = K.Box("Facts", Inner - 190, 180).With(
            K.Literal("", Inner - 190, 52, Theme.Title, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out pop.nameTxt).Anchored(Anchor.Top).At(0, -8),
            K.Literal("", Inner - 190, 44, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out pop.caPSAwardBuffTxt).At(0, -4),
            K.Literal("", Inner - 190, 44, Theme.Body, TextStyle.Muted, TextAlign.MiddleLeft).BindTo(out pop.offlineLimitTxt).Anchored(Anchor.Bottom).At(0, 14));
        var card = K.Inset(Inner, 200, badge.Anchored(Anchor.Left).At(24, 0), facts.Anchored(Anchor.Right).At(-16, 0)).Prefer(Inner, 200);
        card.Name = "Player";
        return card;
    }

    static Node Switches(Pop_Setting pop)
    {
        // The button shows the language in use, written in that language, rather than a fixed word.
        var language = K.ButtonWith(ButtonKind.Plain, "Btn_Language", 230, 72, out pop.m_UIBtn_Language,
            K.Literal("", 190, 48, Theme.ButtonText, TextStyle.OnColor).BindTo(out pop.languageTxt));
        var switches = K.Inset(Inner, 270,
            Line("Music", "Pop_Setting_1002", Switch("Toggle_Music", out pop.musicToggle)).Anchored(Anchor.Top).At(0, -14),
            Line("Sound", "Pop_Setting_1003", Switch("Toggle_Sound", out pop.soundToggle)).At(0, 0),
            Line("Language", "Pop_Setting_1005", language).Anchored(Anchor.Bottom).At(0, 14)).Prefer(Inner, 270);
        switches.Name = "Switches";
        return switches;
    }

    static Node Line(string name, string labelId, Node control)
    {
        var line = K.Box(name, Inner - 40, 76);
        return line.With(K.Text(labelId, Inner - 320, 60, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).Anchored(Anchor.Left),
            control.Anchored(Anchor.Right));
    }

    static Node Switch(string name, out Toggle? toggle)
    {
        var node = K.Sprite(name, "toggle_off", 114, 66);
        var image = node.GetComponent<Image>()!;
        image.RaycastTarget = true;
        var on = K.Sprite("On", "toggle_on", 114, 66);
        node.With(on);
        toggle = node.AddComponent(new Toggle { TargetGraphic = image, Graphic = on.GetComponent<Image>() });
        return node;
    }

    static Node Pages(Pop_Setting pop) => K.Row(Theme.Gap,
        K.Button(ButtonKind.Plain, "Pop_Setting_1006", (Inner - Theme.Gap) / 2, 84, out pop.m_UIBtn_Privacy),
        K.Button(ButtonKind.Plain, "Pop_Setting_1008", (Inner - Theme.Gap) / 2, 84, out pop.m_UIBtn_Team));

    // The report's gift (diamonds, once) stands at the button's corner while it is still to be had.
    static Node Report(Pop_Setting pop)
    {
        var button = K.Button(ButtonKind.Confirm, "Pop_Setting_1010", Inner, 90, out pop.m_UIBtn_BugReport);
        var gift = K.Box("Gift", 64, 64).With(K.Icon("gem", 56), K.Badge(24).At(22, 22));
        gift.Find("RedDot")!.SetActive(true);
        button.With(gift.Anchored(Anchor.TopRight).At(12, 20));
        pop.m_BugReportGift = gift;
        return button;
    }
}
