using Bluelight.Game.UI.Officers;

namespace Bluelight.Game.UI.Compound;

/// <summary>Lets the police page open the compound of cards once the UI exists.</summary>
public static class CompoundScreens
{
    public static void Install() => OfficerSeams.OpenPoliceCompound = () => Pop_PoliceCompound.Open();
}
