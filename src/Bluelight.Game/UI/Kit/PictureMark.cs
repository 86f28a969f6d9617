using Bluelight.Engine;

namespace Bluelight.Game.UI.Kit;

/// <summary>Marks a stretched picture that a player reads as a picture, such as an empty slot's outline of a person.
/// What keeps clear of a screen's pictures (the lesson's tips and hand) counts it whole, as it counts the icons that
/// keep their shape; a plain stretched panel it lies on.</summary>
public sealed class PictureMark : Component;
