using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI;

// The title screen's tree: a police-blue sky, the shield and the game's name in the upper half, the green start
// button with its pulsing invitation below, the tip on a dark pill and the version at the bottom.
public sealed partial class Window_Start
{
    public static readonly Template Template = new(nameof(Window_Start), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Window_Start), 0, 0).Fill();
        var window = root.AddComponent(new Window_Start { m_WindowGroup = root.AddComponent(new CanvasGroup()) });
        var sky = K.Backdrop(Theme.Blue, "Sky");
        var tapAnywhere = sky.AddComponent(new HitArea());
        sky.AddComponent(new Widgets.UIButton { TargetGraphic = tapAnywhere, PressedScale = Vector2.One }).onClick.AddListener(window.Btn_StartGame);
        var haze = K.Sprite("Haze", "backdrop", 640, 560, Theme.Navy with { A = 0.35f }).Anchored(Anchor.Bottom);

        var start = K.Button(ButtonKind.Confirm, "Window_Start_1002", 300, 104, out var startButton);
        start.Name = "Start";
        startButton.onClick.AddListener(window.Btn_StartGame);
        window.m_StartText = K.Text("Window_Start_1001", 480, 50, Theme.ButtonText, TextStyle.OnColor).At(0, -300).Hidden();
        window.m_StartTextAnimator = StartWordAnimator(window.m_StartText);
        window.m_WindowAnim = ExitAnimator(root);

        window.m_GameTips = K.Sprite("Tips", "pill_dark", 580, 88).At(0, -440).With(
            K.Literal("", 540, 72, Theme.Body, TextStyle.OnColor).Bind(out Label tip));
        tip.OutlineWidth = 0;
        window.m_GameTipsText = tip;

        root.With(sky, haze,
            K.Icon("shield_badge", 220, "Shield").At(0, 300),
            K.Literal("BLUELIGHT", 600, 120, 96, TextStyle.Number).At(0, 110),
            K.Text("Window_Start_1003", 560, 50, Theme.Title, TextStyle.OnColor).At(0, 40),
            start.At(0, -200), window.m_StartText, window.m_GameTips,
            K.Literal("", 300, 36, Theme.Small, TextStyle.OnColor, TextAlign.MiddleRight).Bind(out Label version).At(150, -540),
            PermissionLink(window), PermissionPanel(window), AgeBadge(window));
        window.m_PPTxt_Ver = version;
        return root;
    }

    // The age rating, on the channels that rate the game by age: a badge in the top corner that opens what it means.
    static Node AgeBadge(Window_Start window)
    {
        var badge = K.Icon("age_badge_12", 88, "AgeBadge").Anchored(Anchor.TopLeft).At(24, -24);
        badge.GetComponent<Image>()!.RaycastTarget = true;
        badge.AddComponent(new Widgets.UIButton { TargetGraphic = badge.GetComponent<Image>() }).onClick.AddListener(window.OpenAgeTip);
        badge.SetActive(Services.AuthData.IsUseAuthUser());
        window.m_AgeBadge = badge;
        return badge;
    }

    // The invitation breathes until the player starts; it waits switched off until start may be pressed.
    static Animator StartWordAnimator(Node words)
    {
        var animator = words.AddComponent(new Animator());
        animator.AddState(StartWordState, new AnimationClip(StartWordState, 1.2f, loop: true)
            .Scale("", (0, Vector3.One), (0.6f, new Vector3(1.08f)), (1.2f, Vector3.One)));
        animator.Enabled = false;
        return animator;
    }

    // The title dims as it hands over; the clip's last moment tells the window, which passes the player on.
    static Animator ExitAnimator(Node root)
    {
        var animator = root.AddComponent(new Animator());
        animator.AddState("Idle", new AnimationClip("Idle", 0.1f));
        animator.AddState(ExitState, new AnimationClip(ExitState, 0.35f)
            .Alpha("", (0, 1f), (0.35f, 0.35f))
            .Event(0.35f, nameof(OnExitAnimEndCall)));
        return animator;
    }

}
