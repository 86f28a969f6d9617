using Bluelight.Game.Core.Sdk;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets.Language;

namespace Bluelight.Game.UI.Cases;

/// <summary>Over a crime under inquiry: the inquiry's bar in the colour of its chance, the captain, and "-2s" rising on every tap.</summary>
public sealed class Bub_CaseDeal : CaseSiteBubble
{
    Image? m_PPImg_Pgs, m_PPImg_Captain, m_PPImg_IconBg;
    Node? m_PPImg_Up, m_PPImg_Add, m_PPImg_Auto, m_SpeedFXCont;
    Label? m_Time;
    LanguageTextComponent? m_Word;
    Tween? m_Tweener;
    public bool m_IsPausePgs;

    // The inquiry's people are what the player taps to speed it up: the bubble stands over them, not on them.
    protected override IReadOnlyList<Bounds> StandsAbove() => m_TrackCase?.crimeSite?.PeopleBoxes() ?? [];

    readonly SiteSeenThrough m_SiteSeen = new();

    /// <summary>Whether the scene the bubble names is drawn through the houses in front of it.</summary>
    public bool SeesSiteThrough => m_SiteSeen.Keeps;

    void KeepSiteInSight() => m_SiteSeen.Keep(m_TrackCase?.crimeSite?.Node, SceneCamera);

    // Off a column of buttons sideways, at the height it stands: the shortest way off, down, put it back on them. Only
    // while its scene is in sight: brought in from off the screen or from behind a bar, the bubble stood on a roof
    // with its scene hidden, naming nothing the player could see. There it goes out of sight with its scene: left at
    // its place, it stood under the top bar with the income line and the counters drawn across it.
    protected override void Settle()
    {
        var inSight = TargetInSight();
        ShowWhole(inSight);
        if (!inSight) return;
        KeepOnScreen();
        KeepClearOfBars();
        KeepClearOfColumns();
    }

    CanvasGroup? m_Sight;

    // Faded out rather than switched off, so that the layer keeps placing it and it comes back the frame its scene does.
    void ShowWhole(bool shown)
    {
        m_Sight ??= Node.GetComponent<CanvasGroup>() ?? Node.AddComponent(new CanvasGroup());
        m_Sight.Alpha = shown ? 1 : 0;
        m_Sight.BlocksRaycasts = shown;
    }

    /// <summary>Whether the bubble is drawn: not while the scene it names is behind a bar or off the screen.</summary>
    public bool Shown => m_Sight is not { Alpha: 0 };

    public void Show(CaseIns ins)
    {
        Track(ins);
        KeepSiteInSight();
        RefreshUpMark();
        RefreshBar(true);
        RefreshBadges();
    }

    public void RefreshUI()
    {
        RefreshUpMark();
        RefreshBar(true);
        RefreshBadges();
    }

    void RefreshBadges()
    {
        if (m_TrackCase is { } ins && ins.m_Data.PFID.Length > 0)
            Badges(ins.m_Data.PFID, m_PPImg_IconBg, m_PPImg_Captain, m_PPImg_Add, m_PPImg_Auto, m_PPImg_Up);
    }

    void RefreshUpMark()
    {
        if (m_TrackCase?.GetCurPFCfg() is { } pf && GameDataMgr._PFUserData is { } forces)
            m_PPImg_Up?.SetActive(pf.PFEquipCfgs.Any(e => forces.IsCanUp(pf.ID, e.ID)));
    }

    void RefreshBar(bool atOnce)
    {
        m_Tweener?.Kill();
        if (m_TrackCase is not { } ins || (ins.GetCurStatus() & (ECaseStatus.Inquiry | ECaseStatus.Arrest)) == 0) return;
        if (m_PPImg_Pgs is not null) m_PPImg_Pgs.Color = ins.GetSucColor();
        m_Word?.LanguageID = StageWord(ins.GetCurStatus());
        m_Tweener = Progress(m_PPImg_Pgs, null, ins.m_Data, atOnce);
        ShowTimeLeft(ins);
    }

    int m_ShownSeconds = -1;

    // The time turns the frame its second does, not on the bar's one-second beat, so that the lesson's countdown
    // tip, which counts alike, never reads a second apart from it.
    void ShowTimeLeft(CaseIns ins)
    {
        var seconds = ins.GetCurStatusSecondsLeft();
        if (m_Time is null || seconds == m_ShownSeconds) return;
        m_Time.Text = TimeHelper.FormatTime1(seconds);
        m_ShownSeconds = seconds;
    }

    protected override void OnUpdate()
    {
        if (!m_IsPausePgs && m_TrackCase is { } ins && (ins.GetCurStatus() & (ECaseStatus.Inquiry | ECaseStatus.Arrest)) != 0)
            ShowTimeLeft(ins);
    }

    protected override void OnEnable()
    {
        m_Btn?.SetOnClick(OnTap);
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPFCaptainChanged_Args, a => { if (a.msg == m_TrackCase?.m_Data.PFID) RefreshBadges(); });
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(this, MEventType.OnPFEquipLvChanged_Args, a =>
        {
            if (a.m_DataDic.GetValueOrDefault("PFID") as string == m_TrackCase?.m_Data.PFID) RefreshBadges();
        });
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPoliceLvChanged_Args, a =>
        {
            if (m_TrackCase is { } ins && GameDataMgr._PFUserData?.HavePFCaptain(ins.m_Data.PFID, out var c) == true && c?.ID == a.msg) RefreshUI();
        });
        MEventCentre.AddListener<OnGoodsCountChanged_Args>(this, MEventType.OnGoodsCountChanged_Args, a => { if (a.m_ID == Bag.Money.GoodsID && Visible) RefreshUpMark(); });
        MEventCentre.AddListener(this, MEventType.OnPlayerLvChanged_NoArgs, () => { if (Visible) RefreshUpMark(); });
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnCaseAddSpeedDurChanged_Args, OnSpeed);
        ClearSpeedTexts();
        StartRefreshCasePgs();
    }

    protected override void OnDisable()
    {
        m_SiteSeen.Release();
        MEventCentre.RemoveListener(this);
        m_Tweener?.Kill();
        ClearSpeedTexts();
    }

    // Once a second: the bar, and the scene's people who walked up since, seen through the houses with the rest.
    protected override void RefreshCasePgs()
    {
        if (!m_IsPausePgs) RefreshBar(false);
        KeepSiteInSight();
    }

    void OnSpeed(OnCommonStringArgs args)
    {
        if (!Visible || args.msg != m_TrackCase?.m_Data.InsID) return;
        RefreshBar(true);
        PlaySpeedText();
    }

    RisingTexts? m_SpeedTexts;

    // The texts rise 100 units in half a second and fade in the next half.
    RisingTexts? SpeedTexts => m_SpeedTexts ??= m_SpeedFXCont is { } cont ? new RisingTexts(cont, SpeedText, 100, 0.5f, 0.5f) : null;

    void PlaySpeedText()
    {
        if (SpeedTexts is not { } texts || World is null) return;
        var seconds = GameDataMgr.GameSettings?.data?.MainCasePerSpeed ?? 0;
        var (from, roof) = OverTapped() is { } head ? Place(head) : (null, null);
        texts.Show("-" + Tools.FormatSeconds(seconds), World, from, roof);
    }

    // Rising their whole way from a head, the texts crossed the bubble, which stands just over the people, and covered
    // its word and time. A text keeps over the person tapped: it rises under the bubble where there is room for a
    // short climb, else from the bubble's top, and never into the top bar. Heights are in the texts' own space.
    (Vector2? From, float? Roof) Place(Vector2 head)
    {
        if (m_SpeedFXCont?.GetComponent<RectTransform>() is not { } space) return (head, null);
        var bars = Placement.BarsIn(space).Where(b => Over(b, head) && b.min.Y > head.Y).Select(b => b.min.Y - RoofGap).ToList();
        float? barRoof = bars.Count > 0 ? bars.Min() : null;
        if (Placement.AreaIn(space) is not { } me || !Over(me, head)) return (head, barRoof);
        var under = me.min.Y - RoofGap;
        if (under - head.Y >= SpeedTextHeight + ShortClimb) return (head, Math.Min(under, barRoof ?? under));
        return (new Vector2(head.X, me.max.Y + RoofGap), barRoof);
    }

    // Whether an area stands over a text's column from the head up.
    static bool Over((Vector2 min, Vector2 max) area, Vector2 head) =>
        head.X + SpeedTextWidth / 2 > area.min.X && head.X - SpeedTextWidth / 2 < area.max.X && area.max.Y > head.Y;

    // The text rises from over the head of the person tapped, where the player's eye is, in the texts' own space;
    // from the bubble when the tap came another way (no person was hit).
    Vector2? OverTapped()
    {
        if (m_TrackCase?.crimeSite?.LastTappedHead is not { } head || SceneCamera is not { } cam || m_SpeedFXCont is null
            || Node.GetComponentInParent<Canvas>()?.RootCanvas is not { } canvas) return null;
        var at = m_SpeedFXCont.InverseTransformPoint(canvas.WorldPointOverScene(cam, head));
        return new Vector2(at.X, at.Y);
    }

    void ClearSpeedTexts() => m_SpeedTexts?.Clear();

    public int RisingSpeedTexts => m_SpeedTexts?.Count ?? 0;

    void OnTap()
    {
        if (m_TrackCase?.GetCurPFCfg() is { } pf) CaseLinks.OpenForceDetail(pf, null);
    }

    // A text's box; the room kept between a text and what it must not cover; the least climb worth showing.
    const float SpeedTextWidth = 110, SpeedTextHeight = 44, RoofGap = 4, ShortClimb = 24;

    static Node SpeedText()
    {
        var node = Kit.Kit.Literal("", SpeedTextWidth, SpeedTextHeight, Theme.Heading, TextStyle.OnColor);
        node.Name = "SpeedText";
        node.GetComponent<Label>()!.Color = Theme.Reward;
        return node;
    }

    public static Node Make()
    {
        // Wide enough for the word and the time side by side in every language ("Ermittelt 00:12"), and the word
        // starts clear of the captain's up mark, which stands out of the badge's top right corner.
        const float w = 236, badge = 62, inset = 1, margin = 6;
        var root = Kit.Kit.Box("Bub_CaseDeal", w, 70);
        var bub = root.AddComponent(new Bub_CaseDeal { m_Offset = new Vector3(0, 1.35f, 0) });
        var pill = Kit.Kit.Sprite("Panel", CaseArt.Piece("case_bubble_panel"), w, 70);
        bub.m_Btn = Kit.Kit.MakeButton(pill);
        var badgeX = -w / 2 + inset + badge / 2;
        var round = Round("Captain", badge, out var back, out var face, out var add, out var auto, out var up).At(badgeX, 0);
        (bub.m_PPImg_IconBg, bub.m_PPImg_Captain, bub.m_PPImg_Add, bub.m_PPImg_Auto, bub.m_PPImg_Up) = (back, face, add, auto, up);
        var stage = DealStage(badgeX + MarkReach(badge) + 4, w / 2 - margin, out bub.m_Time, out var fill, out var word);
        bub.m_Word = word;
        bub.m_PPImg_Pgs = fill;
        pill.With([round, .. stage]);
        bub.m_SpeedFXCont = Kit.Kit.Box("SpeedFX", SpeedTextWidth, SpeedTextHeight).At(40, 50);
        return root.With(pill, bub.m_SpeedFXCont);
    }
}
