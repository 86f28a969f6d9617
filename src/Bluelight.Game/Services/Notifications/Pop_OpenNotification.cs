using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Services;

/// <summary>
/// Asks the player to allow the game's notifications: its button takes the player to the system's notification
/// settings, and coming back from them closes the pop. Where there is no such page (the desktop) the answer is
/// recorded at once and the pop closes. The game itself never opens it: the desktop delivers no notifications, so a
/// player who allowed them would get nothing for it. The developer panel's SDK page opens it.
/// </summary>
public sealed class Pop_OpenNotification : PopBase
{
    const float W = 560, H = 660;

    public Node? Tran_PopBody, Tran_AwardContent;
    public Image? PPImg_TitleBg, PPImg_BodyBg, PPImg_Illustrations;
    public Label? PPTxt_Title, PPTxt_Get;
    public UIButton? UIBtn_Get, UIBtn_Close;
    public bool m_IsGoingtoSetting;

    public static readonly Template Template = new(nameof(Pop_OpenNotification), Build);

    public static Pop_OpenNotification? Open() => PopMgr.Instance.Open<Pop_OpenNotification>();

    static Node Build()
    {
        var root = K.Box(nameof(Pop_OpenNotification), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_OpenNotification());
        var illustration = K.Icon("notify_bell", 150, "Illustrations");
        pop.PPImg_Illustrations = illustration.GetComponent<Image>();
        var inset = K.Inset(W - 2 * Theme.Padding, 200, illustration);
        pop.PPImg_BodyBg = inset.GetComponent<Image>();
        pop.Tran_AwardContent = K.Text("Notify_Body", W - 2 * Theme.Padding - 20, 170, Theme.Body);
        pop.Tran_AwardContent.Name = "AwardContent";
        var get = K.Button(ButtonKind.Confirm, "Notify_Get", 260, 84, out pop.UIBtn_Get).BindTo(out pop.PPTxt_Get);
        var body = K.Column(24, inset, pop.Tran_AwardContent, get).Anchored(Anchor.Top).At(0, -8);
        var frame = K.DialogFrame("Notify_Title", W, H, out pop.UIBtn_Close, body);
        pop.Tran_PopBody = frame;
        pop.PPImg_TitleBg = frame.Find("TitleRibbon")?.GetComponent<Image>();
        pop.PPTxt_Title = frame.Find("TitleRibbon")?.GetComponentInChildren<Label>();
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    public override void Init(object? data)
    {
        UIBtn_Get.SetOnClick(OnGet, "SoundEffect_Click");
        UIBtn_Close.SetOnClick(Close, "SoundEffect_Click");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MEventCentre.AddListener(this, MEventType.OnComeBackInGame_NoArgs, OnComeBack);
    }

    protected override void OnDisable()
    {
        MEventCentre.RemoveListener(this);
        base.OnDisable();
    }

    void OnGet()
    {
        m_IsGoingtoSetting = MLocalNotificationMgr.TurnToNotificationSetting();
        // No settings page opened, so no return from one will close the pop: the answer is in, and it closes now.
        if (!m_IsGoingtoSetting) Close();
    }

    // Back from the settings (or from anywhere else): the question has had its answer.
    void OnComeBack() => Close();
}
