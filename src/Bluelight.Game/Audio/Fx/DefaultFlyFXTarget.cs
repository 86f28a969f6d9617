using Bluelight.Engine.UI;

namespace Bluelight.Game.Audio.Fx;

/// <summary>A place on the screen where a kind of goods is counted, such as the money counter.</summary>
public sealed class DefaultFlyFXTarget
{
    public enum EDefaultFlyFXTarget { Money = 0, Diamond = 1, ExpBook = 2, Security = 3, Bag = 4, Recruit = 5, DeaShop = 6 }

    public EDefaultFlyFXTarget Target;
    public RectTransform? RTran;
}
