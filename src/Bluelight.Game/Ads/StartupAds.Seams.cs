namespace Bluelight.Game.Ads;

// Seams: the analytics manager and the rewarded-ad player as the start-up and restart call them. Nothing is sent or
// shown until they are built.

public static class MStatistics
{
    public static void Init() { }
    public static void Clear() { }
    public static void ReportLogin() { }
    public static void ReportRegister() { }
    public static void SetOnce_DeviceID() { }
    public static void SetOnce_DeviceLan() { }
    public static void SetOnce_RegisterTime() { }
    public static void ReportEnterMain(float seconds) => _ = seconds;
    public static void ReportLoginFail(string reason) => _ = reason;
}

public static class AdsPlayMgr
{
    public static void Init() { }
    public static void Clear() { }
}
