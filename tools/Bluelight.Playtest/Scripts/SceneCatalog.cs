/*
 * Maps the name a script gives to a factory that builds the `IGame` to play. Several names share
 * one scene class and differ only in constructor arguments: "city" and "city-late" both build
 * `CityScene`, with `late` false and then true. A lookup goes through `Find`, which hands back the
 * factory without running it, so no scene is built until the caller invokes the result. `Names`
 * gives the keys of the same table. The table is filled once, when the class is initialised, and
 * nothing in the class changes it afterwards, so a new scene needs just one entry here.
 */
using Bluelight.Desktop;
using Bluelight.Engine;
using Bluelight.Game.Guide;

namespace Bluelight.Playtest.Scripts;

/// <summary>What a script can play (its first line: <c>scene NAME</c>; the game by default). Scenes of the test suite
/// are listed here, so they are never shipped with the game.</summary>
static class SceneCatalog
{
    /// <summary>
    /// Keys are compared without regard to case. The entries are set through the indexer, so a key
    /// used twice, even in another casing, raises no error: the later factory silently replaces the
    /// earlier one. The entries that call a constructor make a new scene on each invocation, and
    /// the static lambdas capture nothing, so two runs share no instance through this table.
    /// Arguments left out fall back to the constructor's defaults: "emcase-lesson" passes
    /// `startAtOnce` and `lesson` but not `onePatrol`. "wanted-ready" sets `CasesIn` in an object
    /// initialiser, thus only after the `WantedScene` constructor has finished.
    /// </summary>
    static readonly Dictionary<string, Func<IGame>> s_scenes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["game"] = GameEntry.Create,
        ["patrol-ready"] = static () => new Scenes.PatrolReadyScene(),
        ["search-case"] = static () => new Scenes.SearchCaseScene(),
        ["case-help-lesson"] = static () => new Scenes.SearchCaseScene(lesson: true),
        ["fight-case"] = static () => new Scenes.FightCaseScene(),
        ["lesson-done"] = static () => new Scenes.LessonDoneScene(),
        ["city-cases"] = static () => new Scenes.Bench.CasesScene(withCases: true),
        ["city-no-cases"] = static () => new Scenes.Bench.CasesScene(withCases: false),
        ["pointer-check"] = static () => new Scenes.PointerCheckScene(),
        ["engine-check"] = static () => new Scenes.EngineCheck.EngineCheckScene(),
        ["rich"] = static () => new Scenes.Bench.RichScene(),
        ["story"] = static () => new Scenes.Bench.StoryScene(),
        ["city"] = static () => new Scenes.CityScene(late: false),
        ["city-late"] = static () => new Scenes.CityScene(late: true),
        ["city-check"] = static () => new Scenes.CityScene(late: false, checks: true),
        ["reward-ad"] = static () => new Scenes.RewardAdScene(),
        ["guide-check"] = static () => new Scenes.GuideCheck.GuideCheckScene(),
        ["stations"] = static () => new Scenes.StationScene(),
        ["stations-call"] = static () => new Scenes.StationScene(withCall: true),
        ["officers"] = static () => new Scenes.OfficersScene(),
        ["officers-level-1"] = static () => new Scenes.OfficersScene(playerLv: 1),
        ["captain-lesson"] = static () => new Scenes.CaptainLessonScene(),
        ["double-income-lesson"] = static () => new Scenes.MidGameLessonScene(Bluelight.Game.Guide.GuideGroupType.Guide05),
        ["level-up-lesson"] = static () => new Scenes.MidGameLessonScene(Bluelight.Game.Guide.GuideGroupType.Guide06),
        ["level-up-lesson-early"] = static () => new Scenes.MidGameLessonScene(Bluelight.Game.Guide.GuideGroupType.Guide06, inquiryWon: false),
        ["rank-up-lesson"] = static () => new Scenes.MidGameLessonScene(Bluelight.Game.Guide.GuideGroupType.Guide10),
        ["compound"] = static () => new Scenes.CompoundScene(lesson: false),
        ["compound-lesson"] = static () => new Scenes.CompoundScene(lesson: true),
        ["security"] = static () => new Scenes.SecurityScene(),
        ["security-lesson"] = static () => new Scenes.SecurityScene(lesson: true),
        ["mission-past-target"] = static () => new Scenes.MissionPastTargetScene(),
        ["mission-strip"] = static () => new Scenes.MissionStripScene(),
        ["emcase"] = static () => new Scenes.EMCaseScene(),
        ["emcase-direct"] = static () => new Scenes.EMCaseScene(startAtOnce: true),
        ["emcase-one-patrol"] = static () => new Scenes.EMCaseScene(startAtOnce: true, onePatrol: true),
        ["emcase-lesson"] = static () => new Scenes.EMCaseScene(startAtOnce: true, lesson: true),
        ["wanted"] = static () => new Scenes.WantedScene(passed: false),
        ["wanted-passed"] = static () => new Scenes.WantedScene(passed: true),
        ["wanted-ready"] = static () => new Scenes.WantedScene(passed: false) { CasesIn = true },
        // The poster's inquiry hint is still to be taught (and so is the first inquiry, which would end its need).
        ["wanted-hint"] = static () => new Scenes.WantedScene(false, GuideGroupType.Guide07, GuideGroupType.Guide14),
        ["recruit"] = static () => new Scenes.RecruitScene(),
        ["sign-in"] = static () => new Scenes.SignInScene(),
        ["online-rewards"] = static () => new Scenes.OnlineRewardScene(),
        ["arrest-lesson"] = static () => new Scenes.ArrestLessonScene(),
        ["promotion"] = static () => new Scenes.PromotionScene(),
        // The third arrest, with the lesson that level 4 opens still to come.
        ["promotion-level-4"] = static () => new Scenes.PromotionScene(3, GuideGroupType.Guide13),
        ["promotion-missions"] = static () => new Scenes.PromotionMissionScene(),
        ["mayor"] = static () => new Scenes.MayorScene(),
        // The second mission at level 4, where it opens, with the two patrols a player has by then.
        ["mayor-second-at-level-4"] = static () => new Scenes.MayorScene(level: 4, passed: 1, forces: ["PF_01", "PF_02"], gear: 4, officers: 6),
        ["one-time-server"] = static () => new Scenes.OneTimeServerScene(),
        ["cloud-archive"] = static () => new Scenes.CloudArchiveScene(),
        ["legal-pages"] = static () => new Scenes.LegalPagesScene(),
        ["real-name"] = static () => new Scenes.RealNameScene(),
        ["cross-promotion"] = static () => new Scenes.CrossPromotionScene(),
        ["version-update"] = static () => new Scenes.VersionUpdateScene(),
        ["training"] = static () => new Scenes.TrainingScene(lesson: false),
        ["training-lesson"] = static () => new Scenes.TrainingScene(lesson: true),
        ["training-then-recruit"] = static () => new Scenes.TrainingScene(lesson: true, recruit: true),
        ["bag"] = static () => new Scenes.BagScene(),
        ["shop"] = static () => new Scenes.ShopScene(),
        ["shop-page"] = static () => new Scenes.ShopScene(pageOpen: true),
        ["shop-city"] = static () => new Scenes.ShopScene(entered: true),
        ["shop-short"] = static () => new Scenes.ShopScene(diamonds: 5),
        ["shop-window"] = static () => new Scenes.ShopWindowScene(),
        ["shop-window-level-2"] = static () => new Scenes.ShopWindowScene(recruitOpen: false),
        ["store-off"] = static () => Scenes.StoreScene.Off(),
        ["store-pending"] = static () => Scenes.StoreScene.Pending(20),
        ["store-late"] = static () => Scenes.StoreScene.Pending(200),
        ["store-ads"] = static () => Scenes.StoreScene.WithAds(),
        ["air-drop"] = static () => new Scenes.AirDropScene(),
        ["waiting-call"] = static () => new Scenes.WaitingCallScene(),
        ["waiting-call-level-1"] = static () => new Scenes.WaitingCallScene(level: 1),
        ["two-calls"] = static () => new Scenes.WaitingCallScene(calls: 2),
        ["six-calls"] = static () => new Scenes.WaitingCallScene(calls: 6),
        ["disorder-call"] = static () => new Scenes.WaitingCallScene(level: 2, kind: "Disorder"),
        ["event"] = static () => new Scenes.EventScene(),
        ["event-inside"] = static () => new Scenes.EventScene(enter: true),
        ["event-lesson"] = static () => new Scenes.EventScene(lesson: true),
        ["event-inside-reached"] = static () => new Scenes.EventScene(enter: true, reached: true),
        ["event-inside-ending"] = static () => new Scenes.EventScene(enter: true, endsIn: 600, endsOnReturn: 15),
        ["event-inside-lessons"] = static () => new Scenes.EventScene(lessonsInside: true),
        ["event-auto"] = static () => new Scenes.EventScene(auto: true),
        ["event-city"] = static () => new Scenes.EventCityScene(built: false),
        ["event-city-built"] = static () => new Scenes.EventCityScene(built: true),
        ["event-city-staff"] = static () => new Scenes.EventCityScene(built: true, officers: true),
        ["event-city-late"] = static () => new Scenes.EventCityScene(built: true, late: true),
        ["event-city-award"] = static () => new Scenes.EventCityScene(built: true, awardCar: true),
    };

    /// <summary>
    /// Gives the dictionary's own key view rather than a copy, spelled as in the table and with
    /// "game" among them. Reading it touches no factory, so listing the names builds no scene.
    /// `Dictionary` does not promise an order for its keys, so a caller that shows them in a fixed
    /// order has to sort them itself.
    /// </summary>
    public static IEnumerable<string> Names => s_scenes.Keys;

    /// <summary>
    /// An unknown name gives null instead of an exception, so the caller must test the result
    /// before invoking it. Only case is forgiven: "City-Late" finds "city-late", while "city late"
    /// or a name with a space at its end finds nothing. The default scene is not applied here
    /// either: an empty name gives null, and a caller that wants the game has to ask for "game". A
    /// null name throws, as dictionary lookups do. Invoking the result again runs the factory
    /// again, so keep the `IGame` it returned if the same one is needed later.
    /// </summary>
    public static Func<IGame>? Find(string name) => s_scenes.GetValueOrDefault(name);
}
