/*
 * Checks what the archive client works out by itself: object keys, the encrypted credential, the
 * answers given without configuration, and the reading of the settings file. No frames are pumped
 * and no server runs, so an expected callback must arrive before the call returns. The settings
 * are static state shared with other tests, which is why they are reset after each one.
 */
using System.Text;
using System.Text.RegularExpressions;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Core;
using Newtonsoft.Json.Linq;

namespace Bluelight.Game.Tests.Services.Archive;

/// <summary>The archive's requests without a server: object keys, the credential, and the archive with nothing configured.</summary>
public sealed class ArchiveRequestTests : IDisposable
{
    readonly GameFixture _g = new();

    public void Dispose()
    {
        ServiceSettings.Reset();
        _g.Dispose();
    }

    /// <summary>
    /// The bucket decides the data layout: bluelight-archive puts keys under /data/, while the
    /// other bucket starts straight with the identity and has no leading slash. An empty identity
    /// drops the prefix too, leaving only /clouddata.zip.
    /// </summary>
    [Theory]
    [InlineData(CosArgs.Type.Data, "bluelight-archive", "U1", "/data/U1/clouddata.zip")]
    [InlineData(CosArgs.Type.Data, "quorra-hk-1250", "U1", "U1/clouddata.zip")]
    [InlineData(CosArgs.Type.User, "bluelight-archive", "U1", "user/U1.txt")]
    [InlineData(CosArgs.Type.Data, "bluelight-archive", "", "/clouddata.zip")]
    public void Objects_lie_under_the_access_path(CosArgs.Type type, string bucket, string union, string key) =>
        Assert.Equal(key, CosToken.ObjectKey(new CosArgs { type = type, bucket = bucket, unionID = union }));

    [Fact]
    public void A_log_archive_is_named_by_its_local_time()
    {
        // The time itself cannot be foreseen, so only its shape is checked: fourteen digits, the
        // length of a stamp from year to second.
        var key = CosToken.ObjectKey(new CosArgs { type = CosArgs.Type.CrashLog, unionID = "U1" });
        Assert.Matches(new Regex(@"^/crashlog/U1/logdata\d{14}\.zip$"), key);
    }

    [Fact]
    public void The_credential_is_the_tag_time_and_path_under_the_shared_key()
    {
        ServiceSettings.Current = new ServiceSettings { Archive = new ArchiveSettings { Key = "0123456789abcdef", Tag = "bluelight" } };

        // The time is passed in, not read from a clock, so the decrypted text can be compared
        // exactly.
        var body = JObject.Parse(Encoding.UTF8.GetString(new CosArgs { unionID = "U1" }.PutCosBytes(1767225600)));

        Assert.Equal(["action", "credential"], body.Properties().Select(p => p.Name));
        Assert.Equal("put", (string?)body["action"]);
        // The path in the credential is the folder /data/U1, not the full object key. Decrypting
        // with the same key gives back tag, time and path joined by colons.
        Assert.Equal("bluelight:1767225600:/data/U1", COSPostData.AesDecrypt_ECB((string?)body["credential"], "0123456789abcdef"));
        // The settings' text form must leave the key out, so printing them does not reveal it.
        Assert.DoesNotContain("0123456789abcdef", ServiceSettings.Current.Archive.ToString());
    }

    [Fact]
    public void With_nothing_configured_every_operation_answers_unavailable_at_once()
    {
        CosMgr.Init(CosMgr.CosProjectName.other, Path.Combine(_g.DataPath, "kestrel"), CosMgr.CosRegionType.CN);
        var answers = new List<CosRet>();

        // The four callbacks share one list, so their order and their arrival during the calls are
        // both tested.
        CosMgr.HeadData("U1", answers.Add);
        CosMgr.GetData("U1", answers.Add);
        CosMgr.PutData("U1", answers.Add);
        CosMgr.HeadUser(answers.Add);

        Assert.Equal([(-1, false), (-1, false), (-1, false), (-1, false)], answers.Select(a => (a.code, a.IsSuc)));
        Assert.Equal("GetToken fail", answers[1].msg);
        // Running without an archive is a normal state and must not be reported as a problem.
        Assert.Empty(_g.Warnings);
    }

    [Fact]
    public void Before_it_is_configured_only_the_identity_check_answers()
    {
        var answers = new List<CosRet>();
        // Init has not been called, so this request is dropped and its callback never runs; only
        // the identity check below adds an answer.
        CosMgr.GetData("U1", answers.Add);
        CosMgr.HeadUser(answers.Add);

        var head = Assert.IsType<CosHeadRet>(Assert.Single(answers));
        Assert.Equal((CosHeadRet.HeadRetType.Error, -1, -1), (head.Type, head.statusCode, head.code));
    }

    [Fact]
    public void Settings_name_the_archive_and_refuse_a_key_of_the_wrong_length()
    {
        var path = Path.Combine(_g.DataPath, ServiceSettings.FileName);
        // No key is given here, so the loader has to fall back on UserData.FileKey and still count
        // as configured.
        File.WriteAllText(path, """{"archive":{"storageUrl":"http://127.0.0.1:9","keyServiceUrl":"http://127.0.0.1:9/cos/tmpkey","tag":"t"}}""");
        var read = ServiceSettings.Load(path).Archive;
        Assert.Equal(("http://127.0.0.1:9", "t", Bluelight.Game.Core.UserData.FileKey, true), (read.StorageUrl, read.Tag, read.Key, read.IsConfigured));
        // With no time source listed, one is derived from the key service's address: same host and
        // port, with a different path.
        Assert.Equal("http://127.0.0.1:9/time_json.php", Assert.Single(read.TimeSourcesOrDefault).Url);

        // Five characters are not a usable key length. The archive is then left unconfigured and a
        // warning names the setting, instead of an exception being thrown.
        File.WriteAllText(path, """{"archive":{"storageUrl":"http://127.0.0.1:9","key":"short"}}""");
        Assert.False(ServiceSettings.Load(path).Archive.IsConfigured);
        Assert.Contains(_g.Warnings, w => w.Contains("archive.key", StringComparison.Ordinal));
    }
}
