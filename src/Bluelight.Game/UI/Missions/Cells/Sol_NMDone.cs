using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Missions;

/// <summary>One mission just met in the completion strip: it slides in, shows its name and reward, and tells the
/// strip when its animation is over. A tap opens the mission's detail pop.</summary>
public sealed class Sol_NMDone : SolBase, IAnimationEventReceiver
{
    public static string templateName => "SolCellUI";
    public static readonly Template Template = new(nameof(Sol_NMDone), Build);

    public const string AnimDone = "NormalMissionCellDone_Animation";
    // Narrow enough to stand between the city's columns of feature buttons (640 less two 126-unit columns).
    public const float W = 372, H = 96, Length = 2.6f;

    public Image? m_PPImg_BeforeIcon;
    public GoodsTemplate? m_Goods_Award;
    public Label? m_NMName;
    public Animator? m_AC;
    public UIButton? m_UIBtn;
    public Sol_NMDone_Strategy? m_Strategy;

    public INMCfg? cfg { get; private set; }
    public bool isEnd { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_UIBtn.SetOnClick(() => m_Strategy?.OnUIBtnClick(cfg));
    }

    public void Init(Sol_NMDone_Strategy strategy, string nmCfgID)
    {
        m_Strategy = strategy;
        cfg = strategy.GetNMCfg(nmCfgID);
        RefreshUI();
        Replay();
    }

    // How far the entry had played when a pop put it away: it goes on from there, so a mission is told once.
    float _heldAt;

    /// <summary>Plays the entry's animation from its start.</summary>
    public void Replay()
    {
        isEnd = false;
        _heldAt = 0;
        m_AC?.Play(AnimDone, 0, 0);
    }

    /// <summary>Hides the entry where its animation stands; <see cref="Resume"/> goes on from there.</summary>
    public void Hold()
    {
        if (Node.ActiveSelf && m_AC?.GetCurrentState() is { } state && state.IsName(AnimDone)) _heldAt = Math.Clamp(state.NormalizedTime, 0, 1);
        Node.SetActiveTry(false);
    }

    /// <summary>Shows the entry again and plays the rest of its animation: from its start when it never played.</summary>
    public void Resume()
    {
        Node.SetActive(true);
        isEnd = false;
        m_AC?.Play(AnimDone, 0, _heldAt);
    }

    void RefreshUI()
    {
        if (m_PPImg_BeforeIcon is not null) m_PPImg_BeforeIcon.Sprite = cfg is null ? null : Police.PoliceUI.Art(cfg.GetBeforeCompleteIcon());
        if (cfg is not null) m_Goods_Award?.Init(cfg.GetAwardGoodsID()).HideAmount().RefreshGoodsInfoUI();
        if (m_NMName is not null) m_NMName.Text = cfg?.GetName() ?? "";
    }

    public void OnAnimEnd() => isEnd = true;

    public void OnAnimationEvent(AnimationEvent e, Animator animator)
    {
        if (e.FunctionName == nameof(OnAnimEnd)) OnAnimEnd();
    }

    const float Glide = 8, Inset = 12, IconSize = 56, AwardSize = 60, TextX = Inset + IconSize + 10, TextW = W - TextX - AwardSize - 2 * Inset;

    // A navy strip with the mission's icon, "Mission complete!" over its name, and its reward with a green tick.
    static Node Build()
    {
        var root = K.Box(nameof(Sol_NMDone), W, H);
        var entry = root.AddComponent(new Sol_NMDone());
        // The whole entry fades, words, icon and reward with the panel: the panel's picture alone faded and left its
        // words standing over the city, under the next mission's entry.
        root.AddComponent(new CanvasGroup());
        var panel = K.Sprite("Panel", "art/normalmission/nm_strip", W, H);
        entry.m_UIBtn = K.MakeButton(panel);
        var icon = K.Icon("", IconSize, "BeforeIcon").Anchored(Anchor.Left).At(Inset, 0);
        entry.m_PPImg_BeforeIcon = icon.GetComponent<Image>();
        var texts = K.Column(0,
            K.Text("Notify_NMComplete_1001", TextW, 34, Theme.Body, TextStyle.OnColor, TextAlign.MiddleLeft),
            // A long name takes a second line: the small size is already the smallest the kit shrinks text to.
            K.Literal("", TextW, 50, Theme.Small, TextStyle.OnColor, TextAlign.MiddleLeft).Bind(out Label name));
        texts.GetComponent<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        entry.m_NMName = name;
        var award = GoodsTemplate.Build(AwardSize);
        entry.m_Goods_Award = award.GetComponent<GoodsTemplate>();
        award.With(K.Sprite("Check", "art/normalmission/nm_done_check", 32, 32).Anchored(Anchor.TopRight).At(8, 8));
        root.With(panel.With(icon, texts.Anchored(Anchor.Left).At(TextX, 0), award.Anchored(Anchor.Right).At(-Inset, 0)));
        entry.m_AC = root.AddComponent(new Animator());
        // It fades in and out with a short glide: sliding its whole width in and out, it crossed the columns of
        // buttons on either side and was cut by the screen's edges.
        entry.m_AC.AddState(AnimDone, new AnimationClip(AnimDone, Length)
            .Position("Panel", (0, new Vector3(-Glide, 0, 0)), (0.3f, new Vector3(Glide / 2, 0, 0)), (0.42f, Vector3.Zero), (Length - 0.35f, Vector3.Zero), (Length, new Vector3(Glide, 0, 0)))
            .Alpha("", (0, 0f), (0.2f, 1f), (Length - 0.3f, 1f), (Length, 0f))
            .Event(Length, nameof(OnAnimEnd)));
        return root;
    }
}
