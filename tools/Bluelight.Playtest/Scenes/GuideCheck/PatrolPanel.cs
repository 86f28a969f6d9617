using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Playtest.Scenes.GuideCheck;

/// <summary>The check's screen: a patrol panel at the foot of the screen with "Build" and "Shop", and a counter of what
/// was tapped, so a journey can tell which tap went through.</summary>
sealed class PatrolPanel
{
    public readonly UIButton Build, Shop;
    readonly Label _status;
    int _built, _shop, _car;

    public PatrolPanel(Node canvas)
    {
        var frame = Kit.Sprite("Panel", "dialog_frame", 600, 300).At(0, 60);
        frame.SetParent(canvas);
        var title = Kit.Sprite("Ribbon", "title_ribbon", 380, 80).Anchored(Anchor.Top).At(0, 34);
        title.SetParent(frame);
        Kit.Literal("Patrol Force 1", 340, 64, Theme.Title, TextStyle.OnColor).At(0, 4).SetParent(title);
        var status = Kit.Literal("", 540, 50, Theme.Heading).At(0, 40);
        status.SetParent(frame);
        _status = status.GetComponent<Label>()!;
        var build = Kit.Button(ButtonKind.Confirm, "UI_Confirm", 250, 90, out Build).At(140, -70);
        build.Name = "Build";
        SetLabel(build, "Build");
        build.SetParent(frame);
        var shop = Kit.Button(ButtonKind.Reward, "UI_Confirm", 250, 90, out Shop).At(-140, -70);
        shop.Name = "Shop";
        SetLabel(shop, "Shop");
        shop.SetParent(frame);
        Build.onClick.AddListener(() => { _built++; Refresh(); });
        Shop.onClick.AddListener(() => { _shop++; Refresh(); });
        Refresh();
    }

    public void OnCarTapped()
    {
        _car++;
        Refresh();
    }

    void Refresh() => _status.Text = $"Built {_built} · Shop {_shop} · Car {_car}";

    // The check's own words, not the game's text tables: this screen is never shipped.
    static void SetLabel(Node button, string text)
    {
        var label = button.GetComponentInChildren<Label>()!;
        if (label.Node.GetComponent<Bluelight.Game.UI.Widgets.Language.LanguageTextComponent>() is { } language)
            Node.DestroyImmediate(language);
        label.Text = text;
    }
}
