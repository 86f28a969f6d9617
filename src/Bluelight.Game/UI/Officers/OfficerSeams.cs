using Bluelight.Game.Core;
using Bluelight.Game.UI;

namespace Bluelight.Game.UI.Officers;

/// <summary>
/// A screen of another part of the game that the officer screens open: the compound of officer cards. Its screen
/// sets this hook; until then the police page logs that the screen is missing and says it is coming.
/// </summary>
public static class OfficerSeams
{
    /// <summary>Opens the compound of officer cards.</summary>
    public static Action OpenPoliceCompound { get => s_openPoliceCompound.Value; set => s_openPoliceCompound.Value = value; }
    static readonly Seam<Action> s_openPoliceCompound = new(() =>
    {
        Missing("Pop_PoliceCompound");
        UIMgr.ShowMessageCenter("Cond_1006_FX");
    });

    static void Missing(string screen) => Log.w(nameof(OfficerSeams), screen + " is not in the game yet");
}
