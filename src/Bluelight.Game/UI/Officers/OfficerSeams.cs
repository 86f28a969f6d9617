using Bluelight.Game.Core;
using Bluelight.Game.UI;

namespace Bluelight.Game.UI.Officers;

/// <summary>
/// Screens of other parts of the game that the officer screens open: the new-officer showcase (as
/// <c>Pop_NewPolice.Open(officer IDs)</c>) and the compound of officer cards. Their screens set these hooks; until
/// then the officer screens log that the screen is missing and carry on.
/// </summary>
public static class OfficerSeams
{
    /// <summary>Presents the officers just obtained, one after another.</summary>
    public static Action<List<string>> OpenNewPolice { get; set; } = ids => Missing("Pop_NewPolice");

    /// <summary>Opens the compound of officer cards.</summary>
    public static Action OpenPoliceCompound { get; set; } = () =>
    {
        Missing("Pop_PoliceCompound");
        UIMgr.ShowMessageCenter("Cond_1006_FX");
    };

    static void Missing(string screen) => Log.w(nameof(OfficerSeams), screen + " is not in the game yet");
}
