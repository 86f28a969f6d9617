namespace Bluelight.Game.Core.Sdk;

/// <summary>The channel a build is published in; the member's name is the channel's text form.</summary>
public enum ChannelID
{
    None = 0, Oppo = 1, Vivo = 2, HuaWei = 3, Xiaomi = 4, TX = 5, UC = 6, MZ = 7, M4399 = 8, Samsung = 9, Baidu = 10,
    Nubia = 11, Qihoo360 = 12, YYH = 13, TapTap = 14, HYKB = 15, YLH = 16, M233 = 17, IOS_EN = 30, IOS_CN = 31,
    GooglePlay = 40, Marrow = 50, Bytedance_Ad = 51, ByteMini = 60, WxMini = 61, QQMini = 62, VivoMini = 63, OppoMini = 64,
    Other = 90, WhiteFree = 100, Quennet = 300,
}

public enum PlatformEnum { Marrow = 0, IOS_cn = 1, IOS_GP = 2, Pellam_cn = 3, Other = 4 }

/// <summary>The ad networks of the ad layer.</summary>
public enum ADTYPE
{
    A_Auto = 0, A_OPPO = 1, A_VIVO = 2, A_GDT = 3, A_M4399 = 4, A_TTAd = 5, A_Admob = 6, A_OrrinAd = 7, A_VungleAd = 8,
    A_Marrow = 9, A_FaceBook = 10, A_MTGAD = 11, A_PellamAD = 12, A_Xiaomi = 13, A_Config = 100,
}
