namespace Bluelight.Game.Data;

/// <summary>Flags a goods row carries in its <c>GoodsTag</c> column, one bit per member name.</summary>
[Flags]
public enum EGoodsTag
{
    None = 0,
    PoliceCard = 1,
    PoliceDebris = 2,
    RaffleTicket = 4,
    MoneyProp = 8,
    ExpBookProp = 16,
    DeDrug = 32,
    Main = 64,
    RandomDebris = 128,
}
