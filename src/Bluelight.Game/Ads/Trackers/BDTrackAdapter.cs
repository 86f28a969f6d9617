namespace Bluelight.Game.Ads;

/// <summary>
/// The second conversion tracker. This build does not carry it: its start only checks that the channel's settings do
/// not name it, and its reports are lines of the local analytics file.
/// </summary>
public static class BDTrackAdapter
{
    const string Kind = "bd_track";

    /// <summary>Warns, with the settings' alert, when the channel configures the tracker; nothing is started.</summary>
    public static void Init() => AnalyzeAsset.CheckBDAction(AnalyzeAsset.GetConfig());

    public static void registerEvent(string method) => TrackerLine.Write(Kind, "register", ("method", method));
    public static void loginEventByMethod(string method) => TrackerLine.Write(Kind, "login", ("method", method));
    public static void updateLevelEventWithLevel(int level) => TrackerLine.Write(Kind, "update_level", ("level", level));

    public static void questEventWithQuestID(string questID, string questType, string questName, int questNumer, string description) =>
        TrackerLine.Write(Kind, "quest", ("quest_id", questID), ("type", questType), ("name", questName), ("number", questNumer), ("description", description));

    public static void checkoutEvent(string type, string contentName, string contentID, int contentNumber, int currency_amount) =>
        TrackerLine.Write(Kind, "checkout", ("type", type), ("content_name", contentName), ("content_id", contentID),
            ("number", contentNumber), ("amount", currency_amount));

    public static void purchaseEvent(string type, string contentName, string contentID, int contentNumber, string paymentChannel, int currency_amount) =>
        TrackerLine.Write(Kind, "purchase", ("type", type), ("content_name", contentName), ("content_id", contentID),
            ("number", contentNumber), ("payment_channel", paymentChannel), ("amount", currency_amount));

    public static void EventV3(string sEventID, Dictionary<string, string> param) =>
        TrackerLine.Write(Kind, sEventID, [.. param.Select(p => (p.Key, (object)p.Value))]);
}
