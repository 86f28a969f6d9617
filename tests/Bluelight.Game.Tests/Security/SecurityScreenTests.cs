/*
 * Drives the security rating popup, the rating bubbles over citizens and the city's mission button
 * inside a running headless game. Each test builds its own game in a field initialiser and
 * disposes it afterwards, and the security tests unlock Sys_Security first. A test seeds the
 * static user data or raises an event through the observer, lets frames pass so the interface
 * catches up, then reads the nodes a player would see. The mission test is the exception: it steps
 * no frames, because its button has to change within the call.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Security;

namespace Bluelight.Game.Tests.Security;

/// <summary>The rating pop and the speech bubbles in the real game on the headless host.</summary>
public sealed class SecurityScreenTests : IDisposable
{
    readonly PlayingGame _game = new();

    public SecurityScreenTests() => GameDataMgr._SystemUnlockUserData!.SetSystemUnlock("Sys_Security");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The null-forgiving mark checks nothing, so a misspelt id comes back as null and only fails
    /// where the row is used.
    /// </summary>
    static SecurityRatingCfgsItem Row(string id) => GameDataMgr.SecurityRatingCfgs!.GetConfig(id)!;
    static Bluelight.Game.Security.SecurityObserver Observer => GameObserverMgr.Instance.SecurityObserver;

    /// <summary>
    /// Reads the ids from the cells on display, not from the stored record, so it shows the filter
    /// and order the popup really applied. A row without a live cell throws here instead of being
    /// left out.
    /// </summary>
    static List<string> Listed(Pop_SecurityRating pop) =>
        Enumerable.Range(0, pop.numberOfCellsInTableView())
            .Select(i => pop.m_TV_Rating!.GetCell(i)!.GetComponent<Sol_SecurityRatingCell>()!.cfg!.ID).ToList();

    [Fact]
    public void Each_tab_lists_its_ratings_newest_first_and_a_new_one_arrives_on_top()
    {
        var record = GameDataMgr._SecurityUserData!;
        // Cleared so that the exact lists and the percentage below depend only on the ratings
        // added here.
        record.RatingIDL.Clear();
        // Added oldest first, so the popup has to reverse the order: Good_2 went in last and must
        // be listed first.
        foreach (var id in new[] { "Rating_Case_Good_1", "Rating_Case_Bad_1", "Rating_Case_Good_2" }) record.AddSecurityRating(Row(id));
        var pop = Pop_SecurityRating.Open()!;
        _game.Frames(30);
        Assert.Equal(["Rating_Case_Good_2", "Rating_Case_Bad_1", "Rating_Case_Good_1"], Listed(pop));

        _game.Game.Tap(pop.m_UIBtn_Tab_GoodRate!.Node);
        _game.Frames(4);
        Assert.Equal(["Rating_Case_Good_2", "Rating_Case_Good_1"], Listed(pop));
        // The chosen tab hides its button and shows its background in the same place in the
        // hierarchy's active state, so both are checked.
        Assert.False(pop.m_UIBtn_Tab_GoodRate.Node.ActiveSelf);
        Assert.True(pop.m_Tran_Tab_GoodBg!.ActiveSelf);

        // Goes through the observer while the popup is open, unlike the seeding above, which was
        // done before it opened. The list must pick the rating up without being reopened.
        Observer.AddSecurityRating(Row("Rating_Case_Good_3"));
        _game.Frames(4);
        Assert.Equal("Rating_Case_Good_3", Listed(pop)[0]);

        _game.Game.Tap(pop.m_UIBtn_Tab_BadRate!.Node);
        _game.Frames(4);
        Assert.Equal(["Rating_Case_Bad_1"], Listed(pop));
        // Three good ratings and one bad are on record by now, and the figure expected is 3 * 100
        // / RatingLimit. The division is between integers and drops the fraction: a limit of 7
        // would give 42.
        Assert.Equal(MString.Format("{0}%", 3 * 100 / GameDataMgr.SecuritySettings!.data!.RatingLimit), pop.m_PPTxt_Security!.Text);
    }

    [Fact]
    public void Ratings_next_to_each_other_are_said_by_different_faces()
    {
        var record = GameDataMgr._SecurityUserData!;
        record.RatingIDL.Clear();
        // Good_1 is there twice in a row, so a face picked from the rating's id alone would repeat
        // and fail.
        foreach (var id in new[] { "Rating_Case_Good_1", "Rating_Case_Good_1", "Rating_Case_Good_2", "Rating_Case_Good_3" }) record.AddSecurityRating(Row(id));
        var pop = Pop_SecurityRating.Open()!;
        _game.Frames(30);
        var faces = Enumerable.Range(0, pop.numberOfCellsInTableView())
            .Select(i => pop.m_TV_Rating!.GetCell(i)!.GetComponent<Sol_SecurityRatingCell>()!.m_PPImg_Goods!.GetComponent<Image>()!.Sprite).ToList();
        // A single missing sprite would still count as distinct below, so nulls are ruled out
        // first.
        Assert.All(faces, Assert.NotNull);
        // Stricter than the neighbours alone: all four faces must differ.
        Assert.Equal(faces.Count, faces.Distinct().Count());
    }

    // German sets a percent sign apart from its figure, as the top bar and the income line under the shield do.
    [Fact]
    public void The_shield_writes_its_percent_the_languages_way()
    {
        // The language belongs to a shared singleton, so the finally block puts English back even
        // when the assertion fails. It is changed before the popup opens, so the first text
        // written is already German.
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.German);
        try
        {
            var pop = Pop_SecurityRating.Open()!;
            _game.Frames(4);
            Assert.Equal(SecurityUserData.GetNowSecurityPCT() + " %", pop.m_PPTxt_Security!.Text);
        }
        finally { LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English); }
    }

    /// <summary>
    /// The amount is the factor less one, in percent: 0.85 gives -15.0 and 1.141 gives +14.1. A
    /// factor of exactly 1 takes a plus sign and the gain colour.
    /// </summary>
    [Theory]
    [InlineData(0.85f, "-15.0", "#E5534B")]
    [InlineData(1f, "+0.0", "#2F9B3B")]
    [InlineData(1.141f, "+14.1", "#2F9B3B")]
    public void The_income_effect_is_signed_to_a_tenth_and_coloured_by_its_sign(float factor, string amount, string colour)
    {
        // The first colour is for gains and the second for losses. Only the coloured fragment is
        // matched, so the words around it may change.
        var text = Pop_SecurityRating.IncomeEffect(factor, Color.Parse("#2F9B3B"), Color.Parse("#E5534B"));
        Assert.Contains("<color=" + colour + ">" + amount + "%</color>", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_case_rating_is_said_in_a_bubble_over_the_nearest_citizen_and_goes_after_a_few_seconds()
    {
        var citizens = View_Main.GetSlot<Slot_ViewMain_Character>(ESlotViewMain.Character)!;
        // No citizen need be in view when the game starts, so frames run until the camera has one.
        _game.Game.StepUntil(() => citizens.GetNowInCamAllCharacter_CA_Agent().Count > 0, what: "a citizen in view");
        var near = citizens.GetNowInCamAllCharacter_CA_Agent()[0].Node;
        Observer.AddSecurityRating(Row("Rating_Case_Good_1"));
        // The search gets this citizen's own position, at distance zero, so the nearest speaker is
        // known in advance.
        Observer.TryFindCharacterAgentShowRating(Row("Rating_Case_Good_1"), near.Position);
        _game.Frames(3);
        var group = WindowMgr.Instance.FindActive<Window_City>()!.m_Group_Security!;
        // Single also fails on a second bubble for the same rating.
        var bubble = group.m_Tran_BubCont!.GetComponentsInChildren<Bub_SecurityRating>().Single();
        Assert.Same(near, bubble.m_TrackTran);
        Assert.True(bubble.m_Tran_Good!.ActiveInHierarchy);
        Assert.False(bubble.m_Tran_Bad!.ActiveInHierarchy);

        // That is 420 frames, or seven seconds at sixty frames a second, enough for the bubble to
        // run out.
        _game.Frames(60 * 7);
        Assert.Empty(Observer.allSecurityRatingBubDataL);
        Assert.False(bubble.Node.ActiveSelf);
    }

    // A citizen under the wanted poster's magnifier pin says a rating: the words rise clear of the pin, which marks
    // the poster's block and takes the player's taps.
    [Fact]
    public void A_citizens_words_keep_off_the_wanted_pin()
    {
        var window = WindowMgr.Instance.FindActive<Window_City>()!;
        // The group may still be null here. The whole chain then yields null, which is not equal
        // to true, and the stepping goes on.
        _game.Game.StepUntil(() => window.m_Group_Wanted?.m_Tran_BubCont?.Children.Any(c => c.ActiveInHierarchy) == true, what: "the wanted pin");
        var pin = window.m_Group_Wanted!.m_Tran_BubCont!.Children.First(c => c.ActiveInHierarchy);
        var cam = View_Main.GetCitySceneCam()!.targetCam!;
        var query = _game.Game.World.Service<IScreenQuery>();
        RectF Box(Node node) => query.TryGetScreenRect(node, out var box) ? box : throw new InvalidOperationException($"{node.Name} is not on the screen");
        // The comparisons are strict, so boxes that only touch do not overlap: one ending at x =
        // 10 and one starting at x = 10 are apart.
        static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
        // Measured once and used both to place the speaker and for the final check, so the pin
        // must stay where it is on screen in between.
        var pinBox = Box(pin);
        // A scene point a little under the pin's middle, where a citizen's head would carry words up onto it.
        Assert.True(cam.ScreenPointToPlane(new System.Numerics.Vector2(pinBox.Center.X, pinBox.YMax + 30), Planes.Ground(0), out var ground));
        var speakers = new[] { new Node("Speaker") };
        foreach (var speaker in speakers)
        {
            _game.Game.World.Add(speaker);
            speaker.Position = ground;
        }
        var group = window.m_Group_Security!;
        // The bubble is shown directly on a bare node, without the observer's search for a
        // citizen. ToList matters: without it the query would not run, and no bubble would exist,
        // until after the frames below.
        var bubbles = speakers.Select(s =>
        {
            var bubble = Bub_SecurityRating.Template.Instantiate(group.m_Tran_BubCont!).GetComponent<Bub_SecurityRating>()!;
            bubble.Show(new Bluelight.Game.Security.SecurityRatingBubData(0, Row("Rating_Case_Good_1"), s));
            return bubble;
        }).ToList();
        _game.Frames(30);

        // The pin is among the markers the words keep off, wherever the citizen stands.
        Assert.Contains(pin, new CityMarkerPlacement(bubbles[0].Node).CaseBubbles());
        var boxes = bubbles.Select(b => Box(b.Node)).ToList();
        Assert.All(boxes, box => Assert.False(Overlap(box, pinBox), $"words at {box} over the pin at {pinBox}"));
    }

    // The gallery shows two lines only; a translation of any other one that runs past the bubble would be cut off
    // over a citizen's head.
    [Theory]
    [InlineData(MultiLanguageType.English)]
    [InlineData(MultiLanguageType.German)]
    [InlineData(MultiLanguageType.Chinese)]
    public void Every_rating_line_fits_its_bubble(MultiLanguageType language)
    {
        var group = WindowMgr.Instance.FindActive<Window_City>()!.m_Group_Security!;
        var bubble = Bub_SecurityRating.Template.Instantiate(group.m_Tran_BubCont!).GetComponent<Bub_SecurityRating>()!;
        _game.Frames(1);
        LanguageMgr.Instance.ChangeLanguage(language);
        try
        {
            // Failures are gathered so that one run names each line that is too long, not just the
            // first.
            var cut = new List<string>();
            // Each row is tried in both labels, whichever kind of rating it is, so a line must fit
            // the narrower of the two.
            foreach (var row in GameDataMgr.SecurityRatingCfgs!.datas)
                foreach (var label in new[] { bubble.m_PPTxt_Good!, bubble.m_PPTxt_Bad! })
                {
                    label.Text = row.RatingMsgID.ToLanguage();
                    if (label.IsOverflowing) cut.Add(row.ID + ": " + label.Text);
                }
            Assert.True(cut.Count == 0, string.Join("\n", cut));
        }
        finally { LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English); }
    }
}

/// <summary>The city's mission button in the real game: it follows its mission as it is met.</summary>
public sealed class MissionButtonTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_mission_button_shows_at_once_that_its_mission_is_met()
    {
        // Single makes it a precondition that the bar holds exactly one mission.
        var mission = GameDataMgr._NMUserData!.GetNowInBarNMData().Single();
        var resident = WindowMgr.Instance.FindActive<Window_City>()!.m_Group_CityResident!;
        // Checked beforehand, so that the true state below is known to be a change.
        Assert.False(resident.m_Tran_NMTrue!.ActiveSelf);
        // The value is raised to the mission's goal before the condition is marked as met.
        mission.SetValue(mission.GetCfg()!.GetMainActionValue());
        mission.SetMeetCondition();
        // No frame passes in between, so the button has to be updated inside the call itself.
        Assert.True(resident.m_Tran_NMTrue.ActiveSelf);
        Assert.False(resident.m_Tran_NMFalse!.ActiveSelf);
    }
}
