namespace Bluelight.Game.Data;

/// <summary>Keys of values the running game shares but never saves; a key's text is its member name.</summary>
public enum ERunTimeDataKey
{
    PoliceStationCurPassCollectMoneyTime = 0,
    TrainCurPassCollectExpBookTime = 1,
    ViewMainBeforeFocusPSCamScale = 2,
    LastCitySpecialAwardType = 3,
    CitySpecialAwardTypeKeepTime = 4,
    CitySpecialAwardCount = 5,
    InTwoReportCollectMoneyCount = 6,
    InTwoReportUpPsLvInfo = 7,
    WaitRestoreInfo = 8,
    ViewDeDrugBeforeFocusPSCamScale = 9,
    ViewDeDrugPSCurPassCollectMoneyTime = 10,
    LastDeaSpecialAwardType = 11,
    DeaSpecialAwardTypeKeepTime = 12,
    DeaSpecialAwardCount = 13,
}
