namespace Bluelight.Game.UI.Widgets.Language;

/// <summary>A component that shows the content of one language ID and follows the player's language.</summary>
public interface ILanguageComponent
{
    string LanguageID { get; set; }
}
