using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Missions;

/// <summary>
/// The strip that lists missions just met, one sliding entry each; missions met while it shows join it. The entries
/// take their turns in one place, each once the one before has faded out, so two never lie over each other. It closes
/// once every entry has played, and the missions it showed leave the list of those waiting to be shown.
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
        StopRoutine(nameof(IShowWhenUncovered));
        StartRoutine(IShowWhenUncovered(), nameof(IShowWhenUncovered));
    }

    // Pops lie over the notices. A mission met with a pop open (an officer levelled on the officer's card) would
    // otherwise slide its strip in and out unseen beneath the pop, a sliver of it peeking out above the pop's title:
    // its entries wait until the pops are closed.
    // A page over the city (the officers, the station) has its title and headings where the strip stands: the
    // entries wait for the city as they wait for the pops.
    // A pop opened while an entry plays (a tap on a feature button, a rank-up after the reward) would hide the rest
    // of it: the entry is put away where it stands and plays out the rest once the player is back in the city, so
    // a mission's "Mission complete!" is told once, never a second time after the pop.
    // The strip is asked again whenever the city's focus changes, often with a pop already open (a mission's Go jumps
    // to a page and opens a card there): the routine starts anew then, so it puts the playing entry away before
    // its first wait as well, or that entry would play on under the pop and stay there until the city came back.
    IEnumerator IShowWhenUncovered()
    {
        yield return UntilUncovered();
        AddNewEntries();
        while (ShowInTurn())
        {
            StackBelowBanners();
            yield return null;
            yield return UntilUncovered();
        }
        Close();
    }

    // The city's dispatch banner stands where the strip starts, between the feature columns: while it shows, the
    // strip stacks below it rather than drawing "Mission complete!" over the banner's words.
    void StackBelowBanners()
    {
        if (m_SolContent is null) return;
        var top = BannerBottom() is { } bottom ? MathF.Max(Top, bottom + BannerGap) : Top;
        m_SolContent.Rect().AnchoredPosition = new System.Numerics.Vector2(0, -top);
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

    // Goes on at once when nothing covers the strip; otherwise the playing entry is put away until the city is back.
    IEnumerator UntilUncovered()
    {
        if (Uncovered()) yield break;
        HoldPlaying();
        yield return Wait.Until(Uncovered);
    }

    // An entry put away under a pop plays again later, but not once its reward is taken (on the mission's card, most
    // often the very pop that covered it): "Mission complete!" for a mission the player has finished with, a minute
    // into the next one, would only mislead.
    bool Played(Sol_NMDone entry) => entry.isEnd || (entry.cfg?.GetID() is { } id && m_Strategy?.IsClaimed(id) == true);

    static bool Uncovered() => !PopsShowing() && !PageOverCity();

    // Hidden, the entry that was playing counts as waiting its turn, and its next turn goes on where it stopped.
    void HoldPlaying()
    {
        foreach (var entry in m_Sol_NMDoneL)
            if (entry.IsAlive() && !entry.isEnd) entry.Hold();
    }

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
        if (!next.Node.ActiveSelf) next.Resume();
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

    static Node Build()
    {
        var root = K.Box(nameof(Notify_NMComplete), 0, 0).Fill();
        root.GetComponent<RectTransform>();
        var strip = root.AddComponent(new Notify_NMComplete());
        var content = K.Column(10);
        content.Name = "SolContent";
        content.Rect().Pivot = new System.Numerics.Vector2(0.5f, 1);
        strip.m_SolContent = content;
        var pre = Sol_NMDone.Template.Instantiate(content);
        strip.m_SolPre = pre.GetComponent<Sol_NMDone>();
        return root.With(content.Anchored(Anchor.Top).At(0, -Top));
    }
}
