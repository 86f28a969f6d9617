/*
 * Tests how an install referrer becomes a campaign id. The tests build a referrer string, pass it
 * to Parse, run some frames because results arrive late, and then compare the analytics events
 * gathered by Record. The decryption key comes from a built-in resource served in the constructor,
 * so Referrer encrypts with the same one. Parse works once per stored state, even across new
 * instances, so each test starts with its own fixture.
 */
using System.Security.Cryptography;
using System.Text;
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Tests.Core;

public sealed class InstallReferrerTests : IDisposable
{
    const string Key = "00112233445566778899aabbccddeeff";
    readonly GameFixture _g = new();
    readonly List<string> _events = new();

    public InstallReferrerTests()
    {
        DelayCallAction.ResetForNewWorld();
        _g.ServeBuiltIn(n => n == "FBInstallReferrerAsset" ? $"{{\"FB_Install_Referrer_Decryption_Key\":\"{Key}\"}}" : null);
        AnalyticsGA.Sent += Record;
    }

    public void Dispose()
    {
        // Detached while the fixture still stands, because listeners belong to the world that is
        // current.
        AnalyticsGA.Sent -= Record;
        _g.Dispose();
    }

    void Record(string id, string key, string value) => _events.Add($"{id} {key}={value}");

    /// <summary>
    /// Encrypts the JSON as the parser expects it: the tag directly follows the cipher bytes in
    /// "data", and both fields are hex. A plain text of 25 bytes gives 41 bytes, or 82 digits.
    /// </summary>
    static string Referrer(string plain, bool tamper = false)
    {
        var nonce = RandomNumberGenerator.GetBytes(12);
        var data = Encoding.UTF8.GetBytes(plain);
        var cipher = new byte[data.Length + 16];
        using (var gcm = new System.Security.Cryptography.AesGcm(Convert.FromHexString(Key), 16))
            gcm.Encrypt(nonce, data, cipher.AsSpan(0, data.Length), cipher.AsSpan(data.Length));
        // One changed bit makes the tag check fail while the hex and the JSON stay well formed, so
        // only decryption can go wrong.
        if (tamper) cipher[0] ^= 1;
        var content = $"{{\"source\":{{\"data\":\"{Convert.ToHexString(cipher)}\",\"nonce\":\"{Convert.ToHexString(nonce)}\"}}}}";
        // The first utm_content has no source on purpose: the parser must not stop there but use
        // the later one.
        return "utm_source=apps.facebook.com&utm_content={\"x\":1}&utm_content=" + content;
    }

    [Fact]
    public void The_campaign_becomes_a_user_property_a_second_later()
    {
        string? property = null;
        void OnProperty(string n, string v) => property = $"{n}={v}";
        AnalyticsGA.UserPropertySet += OnProperty;
        try
        {
            new GooglePlayInstallReferrer().Parse(Referrer("{\"campaign_group_id\":\"23850\"}"));
            // The fixture runs 60 frames to a second, so this is half a second and the property is
            // not yet due; the next 60 frames pass the mark.
            _g.Frames(30);
            Assert.Null(property);
            _g.Frames(60);
            Assert.Equal("campaign_id=23850", property);
            Assert.Equal(["GooglePlayReferrer SetUserProperty=23850"], _events);
        }
        finally { AnalyticsGA.UserPropertySet -= OnProperty; }
    }

    [Fact]
    public void A_referrer_without_campaign_is_reported_once_and_never_parsed_again()
    {
        new GooglePlayInstallReferrer().Parse("utm_source=google-play&utm_medium=organic");
        // This referrer is valid and goes to a new instance, yet it must add no event, because the
        // first call already used up the one parse.
        new GooglePlayInstallReferrer().Parse(Referrer("{\"campaign_group_id\":\"1\"}"));
        _g.Frames(90);
        Assert.Equal(["GooglePlayReferrer not_utm_content=1"], _events);
    }

    [Fact]
    public void Tampered_data_report_a_decrypt_error()
    {
        new GooglePlayInstallReferrer().Parse(Referrer("{\"campaign_group_id\":\"1\"}", tamper: true));
        _g.Frames(90);
        Assert.Equal(["GooglePlayReferrer DecryptError=1"], _events);
    }

    /// <summary>
    /// The rows lack the source, lack the nonce, or are not JSON. Unlike a referrer with no
    /// utm_content at all, they send no event, but the text is still stored.
    /// </summary>
    [Theory]
    [InlineData("utm_content={\"nosource\":1}")]
    [InlineData("utm_content={\"source\":{\"data\":\"00\"}}")]
    [InlineData("utm_content=not json")]
    public void Incomplete_campaign_data_end_quietly(string referrer)
    {
        new GooglePlayInstallReferrer().Parse(referrer);
        _g.Frames(90);
        Assert.Empty(_events);
        Assert.Equal(referrer, PlayerPrefs.GetString("InstallReferrer"));
    }

    [Fact]
    public void Hex_texts_need_pairs_of_digits()
    {
        // Upper and lower case digits may be mixed, and each pair gives one byte. An odd count
        // leaves half a byte and is refused.
        Assert.Equal(new byte[] { 0xAB, 0x01 }, GooglePlayInstallReferrer.HexStringToBytes("aB01"));
        Assert.Equal("Hex string must have an even length.", Assert.Throws<FormatException>(() => GooglePlayInstallReferrer.HexStringToBytes("abc")).Message);
    }
}
