/*
 * Turns the store's install referrer into a campaign id and hands it to analytics. Parse drives
 * the path: ReadSource cuts the hexadecimal data and nonce out of the referrer, Decrypt opens them
 * with the key from the settings asset, and SetUserProperty reports the id found in the resulting
 * JSON a second later. The stored preference makes later runs stop early, while _referrer carries
 * the raw text from Parse to the delayed report. Failures that are handled along the way are
 * logged and end the attempt.
 */
using Bluelight.Game.Ads;
using Newtonsoft.Json.Linq;

namespace Bluelight.Game.Core.Sdk;

/// <summary>The settings asset holding the key of the campaign data (hexadecimal; empty when not configured).</summary>
public sealed class FBInstallReferrerAsset
{
    public string FB_Install_Referrer_Decryption_Key = "";

    /// <summary>
    /// Null when the text is missing or empty. Nothing is cached, so each call reads the resource
    /// again.
    /// </summary>
    public static FBInstallReferrerAsset? Load()
    {
        var text = BuiltInResources.LoadText("FBInstallReferrerAsset");
        return string.IsNullOrEmpty(text) ? null : JsonUtil.FromJson<FBInstallReferrerAsset>(text, nameof(FBInstallReferrerAsset));
    }
}

/// <summary>Reads the advertising campaign from the store's install referrer once per installation and reports it.</summary>
public sealed partial class GooglePlayInstallReferrer
{
    const string PrefKey = "InstallReferrer";
    const string Event = "GooglePlayReferrer";
    string _referrer = "";

    public void Parse(string referrer)
    {
        _referrer = referrer;
        Log.i("GooglePlayInstallReferrer->Parse:" + referrer);
        // A non-empty stored value means an earlier call already took a referrer, so this branch
        // ends repeat runs as well as empty input.
        if (PlayerPrefs.GetString(PrefKey, "").Length > 0 || string.IsNullOrEmpty(referrer))
        {
            Log.i("== referrer is NULL");
            return;
        }
        // Stored before any decoding: a referrer that fails later is not tried again.
        PlayerPrefs.SetString(PrefKey, referrer);
        var (data, nonce) = ReadSource(referrer);
        if (string.IsNullOrEmpty(data) || string.IsNullOrEmpty(nonce))
        {
            Log.i("GooglePlayInstallReferrer->Parse cipher Or nonce is NULL");
            return;
        }
        var key = FBInstallReferrerAsset.Load()?.FB_Install_Referrer_Decryption_Key;
        if (string.IsNullOrEmpty(key))
        {
            Log.w("====未配置 FB_Install_Referrer_Decryption_Key");
            return;
        }
        var plain = Decrypt(HexStringToBytes(data), HexStringToBytes(nonce), HexStringToBytes(key));
        if (plain is null)
        {
            Log.i("GooglePlayInstallReferrer->Decrypt Error");
            AnalyticsGA.OnEvent(Event, "DecryptError", "1");
            return;
        }
        var text = System.Text.Encoding.UTF8.GetString(plain);
        if (text.Length == 0)
        {
            Log.i("GooglePlayInstallReferrer->Decrypt Error 1");
            return;
        }
        // Only a JSON object with a campaign_group_id goes on; ToString then gives the same id for
        // 123 and "123".
        if (TryObject(text) is not { } campaign || campaign["campaign_group_id"] is not { } id) return;
        var campaignId = id.ToString();
        Log.i("== Parse campaign_group_id:" + campaignId);
        DelayCallAction.Instance?.DelayStart(1, () => SetUserProperty(campaignId));
    }

    (string? data, string? nonce) ReadSource(string referrer)
    {
        var parts = referrer.Split('&');
        if (parts.Length == 0)
        {
            Log.i("GooglePlayInstallReferrer->Parse Split Error");
            return (null, null);
        }
        // The last part holding the marker wins: "a=1&utm_content={...}" gives the second part.
        // Without one, the final part is taken just to be logged before the check below rejects
        // it.
        var part = parts.LastOrDefault(p => p.Contains("utm_content=")) ?? parts[^1];
        Log.i("GooglePlayInstallReferrer->Parse Last String:" + part);
        if (!part.Contains("utm_content="))
        {
            Log.i("GooglePlayInstallReferrer->Parse utm_content.Contains() false");
            AnalyticsGA.OnEvent(Event, "not_utm_content", "1");
            return (null, null);
        }
        var rest = part.Replace("utm_content=", "");
        Log.i("GooglePlayInstallReferrer->utm_content.Replace String:" + rest);
        // Nothing percent-decodes the text here, so it must already be plain JSON.
        if (TryObject(rest) is not { } content)
        {
            Log.i("GooglePlayInstallReferrer->utm_content Json.Deserialize Error");
            return (null, null);
        }
        if (content["source"] is not { } source)
        {
            Log.i("GooglePlayInstallReferrer->utm_content not have source");
            return (null, null);
        }
        // A JSON null passes this test as a token, but its text is empty, so Parse stops on it.
        if (source is not JObject s || s["data"] is null || s["nonce"] is null)
        {
            Log.i("GooglePlayInstallReferrer->utm_content not have data and nonce");
            return (null, null);
        }
        return (s["data"]!.ToString(), s["nonce"]!.ToString());
    }

    /// <summary>
    /// Null for malformed text and also for valid JSON that is not an object, such as "[1]".
    /// </summary>
    static JObject? TryObject(string json)
    {
        try { return JToken.Parse(json) as JObject; }
        catch (Newtonsoft.Json.JsonException) { return null; }
    }

    /// <summary>
    /// Runs from the delayed call, and Save writes the preference out at once.
    /// </summary>
    public void SetUserProperty(string campaignId)
    {
        AnalyticsGA.SetUserProperty("campaign_id", campaignId);
        Log.i("GooglePlayInstallReferrer-> campaign_id=" + campaignId);
        PlayerPrefs.SetString(PrefKey, _referrer);
        PlayerPrefs.Save();
        AnalyticsGA.OnEvent(Event, "SetUserProperty", campaignId);
    }

    /// <summary>
    /// Two digits make one byte, so "0aff" gives 10 and 255; an odd length or a non-hexadecimal
    /// digit throws FormatException.
    /// </summary>
    public static byte[] HexStringToBytes(string hex)
    {
        if (hex.Length % 2 != 0) throw new FormatException("Hex string must have an even length.");
        return Convert.FromHexString(hex);
    }

    /// <summary>AES-GCM with a 128-bit tag and the nonce as initialisation vector; null (logged) when authentication fails.</summary>
    public static byte[]? Decrypt(byte[] cipherWithTag, byte[] nonce, byte[] key)
    {
        try
        {
            if (cipherWithTag.Length < 16) throw new System.Security.Cryptography.CryptographicException("The campaign data are too short.");
            // The tag is the last 16 bytes: 40 bytes of input hold 24 of cipher text. Exactly 16
            // leave an empty result, which Parse treats as an error.
            var length = cipherWithTag.Length - 16;
            var plain = new byte[length];
            using var gcm = new System.Security.Cryptography.AesGcm(key, 16);
            gcm.Decrypt(nonce, cipherWithTag.AsSpan(0, length), cipherWithTag.AsSpan(length), plain);
            return plain;
        }
        catch (System.Security.Cryptography.CryptographicException e)
        {
            Log.i(e.Message);
            return null;
        }
    }
}
