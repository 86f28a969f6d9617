using Newtonsoft.Json.Linq;

namespace Bluelight.Game.Services;

/// <summary>
/// The start-up compliance flow's channel and services. On the default channel (none named) the flow asks for
/// consent once and applies no real-name step or minors' limit; a channel named here that applies them turns them
/// on, against the real-name service and the maker's web host given here.
/// </summary>
public sealed record ComplianceSettings
{
    /// <summary>The store channel the compliance rules follow (a channel's name, such as "TapTap" or "TX"); empty: the
    /// desktop's default channel.</summary>
    public string Channel { get; init; } = "";
    /// <summary>The real-name service's check host and query host.</summary>
    public string CheckUrl { get; init; } = "";
    public string QueryUrl { get; init; } = "";
    /// <summary>The maker's web host: the real-name settings document and the holiday dates.</summary>
    public string WebUrl { get; init; } = "";
    /// <summary>The page of the notice for minors, which the minors' pop links to; empty: no link.</summary>
    public string MinorsNoticeUrl { get; init; } = "";
    /// <summary>The game's credentials at the real-name service. The secret key is the service's AES key in
    /// hexadecimal; it is never logged.</summary>
    public string AppId { get; init; } = "5f0c2a9e7b4d48e1a36c9d2b8f1e07a4";
    public string SecretKey { get; init; } = "3c8e1f5a9b2d74e06a1c5f9b3e7d2a48";
    public string BizId { get; init; } = "1102003581";
    /// <summary>Test mode: the credentials below stand in for the game's, and a request given a case code of the
    /// service's test system goes to its test host.</summary>
    public bool Test { get; init; }
    public string TestUrl { get; init; } = "";
    public string AppIdTest { get; init; } = "";
    public string SecretKeyTest { get; init; } = "";
    public string BizIdTest { get; init; } = "";
    /// <summary>The case code the service's test system gave for the developer panel's test cases.</summary>
    public string TestCode { get; init; } = "";

    public override string ToString() => $"ComplianceSettings {{ Channel = {Channel}, CheckUrl = {CheckUrl}, QueryUrl = {QueryUrl}, WebUrl = {WebUrl}, Test = {Test}, TestUrl = {TestUrl} }}";
}

public sealed partial class ServiceSettings
{
    public ComplianceSettings Compliance { get; init; } = new();

    static ComplianceSettings ReadCompliance(JObject? section)
    {
        if (section is null) return new ComplianceSettings();
        var defaults = new ComplianceSettings();
        string TextOr(string name, string fallback) =>
            section.TryGetValue(name, out var v) ? Text(v, "compliance." + name) : fallback;
        var channel = TextOr("channel", "");
        if (channel.Length > 0 && !Enum.TryParse<Core.Sdk.ChannelID>(channel, out _))
            throw new SettingsException("compliance.channel", $"names no known channel \"{channel}\"");
        var secret = TextOr("secretKey", defaults.SecretKey);
        if (secret.Length != 32 || !secret.All(Uri.IsHexDigit))
            throw new SettingsException("compliance.secretKey", "must be 32 hexadecimal digits");
        var test = Flag(section, "test", "compliance", false);
        var secretTest = TextOr("secretKeyTest", "");
        if (test && (secretTest.Length != 32 || !secretTest.All(Uri.IsHexDigit)))
            throw new SettingsException("compliance.secretKeyTest", "must be 32 hexadecimal digits in test mode");
        return new ComplianceSettings
        {
            Channel = channel,
            CheckUrl = TextOr("checkUrl", ""),
            QueryUrl = TextOr("queryUrl", ""),
            WebUrl = TextOr("webUrl", ""),
            MinorsNoticeUrl = TextOr("minorsNoticeUrl", ""),
            AppId = TextOr("appId", defaults.AppId),
            SecretKey = secret,
            BizId = TextOr("bizId", defaults.BizId),
            Test = test,
            TestUrl = TextOr("testUrl", ""),
            AppIdTest = TextOr("appIdTest", ""),
            SecretKeyTest = secretTest,
            BizIdTest = TextOr("bizIdTest", ""),
            TestCode = TextOr("testCode", ""),
        };
    }
}
