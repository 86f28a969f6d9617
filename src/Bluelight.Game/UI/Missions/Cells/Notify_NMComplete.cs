using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Missions;

/// <summary>
/// The strip that lists missions just met, one sliding entry each; missions met while it shows join it. The entries
/// take their turns in one place, each once the one before has faded out, so two never lie over each other, and each
/// plays once, over whatever screen is open. It closes once every entry has played, and the missions it showed leave
/// the list of those waiting to be shown.
/// </summary>
public sealed class Notify_NMComplete : NotificationBase
{
    public static readonly Template Template = new(nameof(Notify_NMComplete), Build);

    public Sol_NMDone? m_SolPre;
    public Node? m_SolContent;
    public readonly List<Sol_NMDone> m_Sol_NMDoneL = new();
    public Notify_NMComplete_Strategy? m_Strategy;

    public static void Open_DeDrug() => Open(new Notify_NMComplete_Strategy_DeDrug());
    public static void Open_Main() => Open(new Notify_NMComplete_Strategy_Main());

    public static void Open(Notify_NMComplete_Strategy strategy)
    {
        if (NotificationMgr.Instance.Find<Notify_NMComplete>() is { } shown && shown.IsAlive() && shown.Node.ActiveSelf)
            shown.CheckHaveNMCompleteNeedShow();
        else NotificationMgr.Instance.Open<Notify_NMComplete>(strategy, "ui");
    }

    public override void Init(object? data)
    {
        if (data is Notify_NMComplete_Strategy strategy) m_Strategy = strategy;
    }

    public override void OnOpen(object? data) => CheckHaveNMCompleteNeedShow();

    public override void RefreshUI(object? data) => m_SolPre?.Node.SetActiveTry(false);

    public override void OnClosed()
    {
        foreach (var entry in m_Sol_NMDoneL)
            if (entry.cfg?.GetID() is { } id) m_Strategy?.RemoveNewCompleteNMID(id);
    }

    public void CheckHaveNMCompleteNeedShow()
    {
        if (m_Strategy is null || m_SolPre is null) return;
        StopRoutine(nameof(IShowInTurn));
        StartRoutine(IShowInTurn(), nameof(IShowInTurn));
    }

    // A mission's strip plays once, as the mission is met, over whatever screen is open: it draws above the pops on a
    // canvas of its own (under a lesson's mask), so neither a card opened before it nor one opened while it plays
    // hides it or makes it play again. Over a pop or a page over the city it stands at the top of the screen, clear of
    // a pop's close button; over the city itself, between the city's columns of feature buttons, below the dispatch
    // banner.
    // The strip is asked again whenever the city's focus changes: the routine starts anew then, and the entry playing
    // plays on where it is, from where it was.
    IEnumerator IShowInTurn()
    {
        AddNewEntries();
        while (ShowInTurn())
        {
            Place();
            yield return null;
        }
        Close();
    }

    void Place()
    {
        if (m_SolContent is null) return;
        var covered = !Uncovered();
        var top = covered ? OverScreens : BannerBottom() is { } bottom ? MathF.Max(Top, bottom + BannerGap) : Top;
        m_SolContent.Rect().AnchoredPosition = new System.Numerics.Vector2(0, -top);
        // Over a pop it lets taps through to what it lies on (the pop's title, the top bar): a tap meant for them must
        // not open the mission instead. Over the city a tap on it opens the mission.
        if (Node.GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = !covered;
    }

    /// <summary>How far below the top of the strip's screen the shown dispatch banner ends, in its units.</summary>
    float? BannerBottom()
    {
        if (!WindowMgr.HasInstance || WindowMgr.Instance.Find<Economy.Window_City>()?.m_Group_Case?.ShownBanner() is not { } banner
            || banner.GetComponent<RectTransform>() is not { } rt || Node.GetComponent<RectTransform>() is not { } own) return null;
        var foot = Node.InverseTransformPoint(banner.TransformPoint(new System.Numerics.Vector3(0, rt.Rect.Y, 0)));
        return own.Rect.YMax - foot.Y;
    }

    const float BannerGap = 10;

    // An entry whose reward was taken meanwhile (the mission's card opened from the strip itself) has nothing left
    // to tell: "Mission complete!" for a mission the player has finished with would only mislead.
    bool Played(Sol_NMDone entry) => entry.isEnd || (entry.cfg?.GetID() is { } id && m_Strategy?.IsClaimed(id) == true);

    static bool Uncovered() => !PopsShowing() && !PageOverCity();

    /// <summary>Puts away the entries that have played and starts the first one waiting; false once none is left to
    /// play.</summary>
    bool ShowInTurn()
    {
        Sol_NMDone? next = null;
        foreach (var entry in m_Sol_NMDoneL)
        {
            if (!entry.IsAlive()) continue;
            if (Played(entry)) entry.Node.SetActiveTry(false);
            else next ??= entry;
        }
        if (next is null) return false;
        if (!next.Node.ActiveSelf)
        {
            next.Node.SetActive(true);
            next.Replay();
        }
        return true;
    }

    static bool PageOverCity() =>
        WindowMgr.HasInstance && WindowMgr.Instance.Find<Economy.Window_Main>() is { } main && main.IsAlive() && main.Node.ActiveInHierarchy
        && main.curPageType is not (Economy.EWindowMainPageType.City or Economy.EWindowMainPageType.None);

    static bool PopsShowing() =>
        (PopMgr.Instance?.GetNowActivePopAmount() ?? 0) > 0 || (StackPopMgr.Instance?.GetNowActivePopAmount() ?? 0) > 0;

    void AddNewEntries()
    {
        if (m_Strategy is not { } strategy || m_SolPre is null) return;
        foreach (var id in strategy.GetNewCompleteNMIDL().ToList())
        {
            if (m_Sol_NMDoneL.Any(e => e.cfg?.GetID() == id)) continue;
            var made = m_SolPre.Node.BuiltBy!.Instantiate(m_SolContent!);
            made.Prefer(Sol_NMDone.W, Sol_NMDone.H);
            made.Name = id;
            var entry = made.GetComponent<Sol_NMDone>()!;
            // The first waiting entry shows at once; one behind another waits hidden for its turn.
            made.SetActive(!m_Sol_NMDoneL.Any(e => e.IsAlive() && !e.isEnd));
            m_Sol_NMDoneL.Add(entry);
            entry.Init(strategy.GetSolNMDoneStrategy(), id);
        }
    }

    // Entries stack down from under the top bar, between the city's two columns of feature buttons: their tops
    // start where the columns do, and an entry is narrower than the room the columns leave.
    const float Top = 196;

    // Over a pop or a page: at the top of the screen, over the top bar's first row, between a tall pop's corners.
    const float OverScreens = 8;

    static Node Build()
    {
        var root = K.Box(nameof(Notify_NMComplete), 0, 0).Fill();
        root.GetComponent<RectTransform>();
        var strip = root.AddComponent(new Notify_NMComplete());
        root.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = TopResCT.AbovePops, SortingLayerName = "UI" });
        root.AddComponent(new GraphicRaycaster());
        root.AddComponent(new CanvasGroup());
        var content = K.Column(10);
        content.Name = "SolContent";
        content.Rect().Pivot = new System.Numerics.Vector2(0.5f, 1);
        strip.m_SolContent = content;
        var pre = Sol_NMDone.Template.Instantiate(content);
        strip.m_SolPre = pre.GetComponent<Sol_NMDone>();
        return root.With(content.Anchored(Anchor.Top).At(0, -Top));
    }
}
