using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases.Search;

namespace Bluelight.Playtest.Campaign;

// The case games: a patrol unsure of its case asks for help in the city's side list; the player taps the message,
// starts the game from the help pop, and in the search finds each object the list under the picture names.
sealed partial class CampaignBot
{
    /// <summary>A patrol's call for help in the side list, on the city page: tap it.</summary>
    bool AnswerHelpCall() =>
        OnCityPage(out var city) && city.m_Group_Case?.GetCurFirstCaseSideMsg() is { } help && hands.Tap(Shown(help.btn));

    /// <summary>The help pop a call for help opened: start its game.</summary>
    bool StartCaseGame(Pop_CaseHelp pop) => hands.Tap(Shown(pop.m_UIBtn_Yes)) || Close(pop);

    /// <summary>The search under way: the next object still to find, tapped where it lies in the picture.</summary>
    bool PlaySearch(Pop_Search search)
    {
        if (search.curGameStatus != ESearchGameStatus.Running || search.searchRoot is not { } picture) return false;
        var wanted = search.searchTargetL.FirstOrDefault(t => t.Node.ActiveInHierarchy && !t.isSearched);
        if (wanted is null) return false;
        var spot = picture.GetAllMarkButtons().FirstOrDefault(m => m.index == wanted.searchIndex && m.Node.ActiveInHierarchy);
        return spot is not null && hands.Tap(Shown(spot.uiBtn));
    }
}
