/*
 * Turns user-action reports into named key and value pairs and passes them to TrackerLine.Write,
 * which writes a line and keeps it as the launch's last report. The class holds no state, and no
 * report depends on Init having run. Values go through as given, with no check of range or
 * content.
 */
namespace Bluelight.Game.Ads;

/// <summary>
/// The ad platform's user-action tracker. This build does not carry it: its start only checks that the channel's
/// settings do not name it, and its reports are lines of the local analytics file.
/// </summary>
public static class GDTActionTrackAdapter
{
    /// <summary>
    /// This is the tracker name handed on with each report, so it also opens
    /// TrackerLine.LastReport: after an upgrade to level 12 that text starts with "gdt_action
    /// upgrade_level".
    /// </summary>
    const string Kind = "gdt_action";

    /// <summary>Warns, with the settings' alert, when the channel configures the tracker; nothing is started.</summary>
    public static void Init() => AnalyzeAsset.CheckGDTAction(AnalyzeAsset.GetConfig());

    public static void registerEventByMethod(string method) => TrackerLine.Write(Kind, "register", ("method", method));
    public static void loginEventByMethod(string method) => TrackerLine.Write(Kind, "login", ("method", method));
    public static void reportBindSocialAccountEventByMethod(string type) => TrackerLine.Write(Kind, "bind_social_account", ("type", type));

    /// <summary>
    /// The description goes under the key "desc" here, while BDTrackAdapter's quest report uses
    /// "description", so a search of the file across both trackers needs both keys.
    /// </summary>
    public static void reportFinishQuestActionWithQuestID(string questID, string type, string name, int number, string desc) =>
        TrackerLine.Write(Kind, "finish_quest", ("quest_id", questID), ("type", type), ("name", name), ("number", number), ("desc", desc));

    public static void reportCreateRoleActionWithRole(string role) => TrackerLine.Write(Kind, "create_role", ("role", role));
    public static void reportUpgradeLevelActionWithLevel(int level) => TrackerLine.Write(Kind, "upgrade_level", ("level", level));

    public static void reportViewContentActionWithContentType(string type, string name, string contentID) =>
        TrackerLine.Write(Kind, "view_content", ("type", type), ("name", name), ("content_id", contentID));

    public static void reportAddingToCartActionWithContentType(string type, string name, string contentID, int number) =>
        TrackerLine.Write(Kind, "add_to_cart", ("type", type), ("name", name), ("content_id", contentID), ("number", number));

    /// <summary>
    /// Both currency types are written whatever isVirtualCurrency says; the flag is only one more
    /// pair and selects nothing.
    /// </summary>
    public static void reportCheckoutActionWithContentType(string type, string name, string contentID, int number,
        bool isVirtualCurrency, string virtualCurrencyType, string realCurrencyType) =>
        TrackerLine.Write(Kind, "checkout", ("type", type), ("name", name), ("content_id", contentID), ("number", number),
            ("virtual_currency", isVirtualCurrency), ("virtual_currency_type", virtualCurrencyType), ("real_currency_type", realCurrencyType));

    /// <summary>
    /// The real currency is written as "currency" here but as "real_currency_type" in the checkout
    /// report. The amount is passed on without any conversion of its unit.
    /// </summary>
    public static void reportPurchaseActionWithContentType(string type, string name, string contentID, int number,
        string channel, string realCurrency, long amount) =>
        TrackerLine.Write(Kind, "purchase", ("type", type), ("name", name), ("content_id", contentID), ("number", number),
            ("channel", channel), ("currency", realCurrency), ("amount", amount));

    public static void reportAddPaymentChannelActionWithChannel(string channel) => TrackerLine.Write(Kind, "add_payment_channel", ("channel", channel));
    public static void reportRateActionWithRate(float rate) => TrackerLine.Write(Kind, "rate", ("rate", rate));
    public static void reportShareActionWithChannel(string channel) => TrackerLine.Write(Kind, "share", ("channel", channel));
}
