namespace Bluelight.Game.UI.EmCase;

/// <summary>What the inquiry screens read of the running inquiry that is not a case or a force.</summary>
static class EMCaseScreens
{
    /// <summary>The icon of the run's clue goods, or empty.</summary>
    public static string ClueIconRes() => "";
}
