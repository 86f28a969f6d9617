namespace Bluelight.Game.Data;

/// <summary>A special award that a vehicle carries through a city: what the claim pop reads of it.</summary>
public interface ICitySpecialAwardCfg
{
    string GetNameID();
    string GetAwardGoodsID();
    string GetID();
    List<string> GetCountArgs();
    long GetFreeDouble();
    int GetADDouble();
    string GetADBtnDesID();
    int GetDiamondDouble();
    string GetDiamondBtnDesID();
    long GetDiamondCost();
}
