using Bluelight.Engine;

namespace Bluelight.Game.UI.Kit;

/// <summary>Marks a laid-out group whose shown children are cards of one kind, as a list's are: a patrol force's
/// equipment slots. A lesson's tip box that points at one of them keeps off the others, as it does in a list, since a
/// box over a card reads as being about that card.</summary>
public sealed class CardGroup : Component;
