/*
 * Drives the real-name client through its static entry points against a loopback service that
 * holds the same credentials. Configure publishes the settings and blanks the client's static
 * credentials, Check sends an identity and runs game frames until the callback has answered, and
 * the tests then compare the answer with what the service recorded. Settings and credentials are
 * static state shared by the tests, so the constructor sets them up afresh and Dispose resets the
 * settings. Further tests call the client's parsing, signing and settings-document code directly.
 */
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Core;
using Kestrel.Authentication;

namespace Bluelight.Game.Tests.Services.Compliance;

/// <summary>The real-name client against our loopback service, which checks signatures, time stamps and bodies.</summary>
public sealed class RealNameServiceTests : IDisposable
{
    const string Secret = "00112233445566778899aabbccddeeff", AppId = "a1f21ceeaab95adb242958711c60b9f0", BizId = "1199887766";
    const string Adult = "320502198511223013";

    /// <summary>
    /// The game clock starts at the present, because the service compares a request's stamp with
    /// its own time and refuses one that is an hour off.
    /// </summary>
    readonly GameFixture _g = new(startUtc: DateTime.UtcNow);
    readonly LoopbackRealNameService _service = new(Secret, AppId, BizId);

    public RealNameServiceTests()
    {
        GetServerTime.DataStandardTime(); // the device clock, as at start-up
        Configure(Secret);
    }

    public void Dispose()
    {
        _service.Dispose();
        // The settings are static: left in place, they would point the next test at a service that
        // is already closed.
        ServiceSettings.Reset();
        _g.Dispose();
    }

    /// <summary>
    /// Points the client at the loopback service with the given key. The service keeps the right
    /// key from its construction, so passing another one here makes the two sides disagree.
    /// </summary>
    void Configure(string secret)
    {
        ServiceSettings.Current = new ServiceSettings
        {
            Compliance = new ComplianceSettings
            {
                Channel = "TX", CheckUrl = _service.Url, QueryUrl = _service.Url, WebUrl = _service.Url,
                AppId = AppId, BizId = BizId, SecretKey = secret,
            },
        };
        (Authentication.secretKey, Authentication.appID, Authentication.bizId) = ("", "", "");
    }

    /// <summary>
    /// Sends one identity check and returns its answer. The identifier is the MD5 of the number, so
    /// a later query for the same person can be made from the number alone. The answer arrives
    /// through a callback while frames run, hence the wait; the wait's text names what was awaited.
    /// </summary>
    Authentication.ResponseData Check(string name, string number)
    {
        Authentication.ResponseData? answer = null;
        Authentication.GetIdCard(name, number, Bluelight.Game.Core.Sdk.Tools.md5(number), r => answer = r);
        _g.FramesUntil(() => answer is not null, "the identity check");
        return answer!;
    }

    [Fact]
    public void A_signed_and_enciphered_check_of_a_good_identity_passes()
    {
        var answer = Check("王小明", Adult);

        Assert.Equal((0, 0), (answer.errcode, answer.status));
        Assert.StartsWith("pi-", answer.pi, StringComparison.Ordinal);
        // The service lists the name and number as it read them from the body, so equality shows
        // that the enciphering survived the round trip, Chinese characters included.
        Assert.Equal([("王小明", Adult)], _service.Passed);
        // The log must not carry the key in upper or lower case.
        Assert.DoesNotContain(_g.Lines, l => l.Message.Contains(Secret, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_pending_check_is_asked_for_again_until_it_passes()
    {
        // The service answers this many queries with status 1, still pending, before it passes the
        // identity. The check itself also answers 1, so the three queries below give 1, 1 and 0.
        _service.PendingQueries = 2;
        Assert.Equal(1, Check("王小明", Adult).status);

        var statuses = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            Authentication.ResponseData? answer = null;
            // The query names the person by the same MD5 that Check sent as identifier; with
            // another value the service could not match it to the pending check.
            Authentication.QueryIdCard(Bluelight.Game.Core.Sdk.Tools.md5(Adult), r => answer = r);
            _g.FramesUntil(() => answer is not null, "the result query");
            statuses.Add(answer!.status);
        }
        Assert.Equal([1, 1, 0], statuses);
    }

    [Fact]
    public void A_request_under_the_wrong_secret_key_is_refused_by_its_signature()
    {
        Configure("ffeeddccbbaa99887766554433221100");
        var answer = Check("王小明", Adult);
        Assert.Equal((1004, -1), (answer.errcode, answer.status));
    }

    [Fact]
    public void A_request_stamped_an_hour_off_is_refused()
    {
        // The service's clock is moved and the client's left alone: the stamp then looks 3600
        // seconds old.
        _service.Now = () => DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3600;
        Assert.Equal(1002, Check("王小明", Adult).errcode);
    }

    /// <summary>
    /// Either fault gives -2 from the client itself; the service's count of checks staying at 0
    /// shows that no request went out.
    /// </summary>
    [Theory]
    [InlineData("王小明", "32050219851122301")]  // 17 characters
    [InlineData("", Adult)]
    public void Input_that_cannot_be_right_is_refused_before_anything_is_sent(string name, string number)
    {
        var answer = Check(name, number);
        Assert.Equal(-2, answer.errcode);
        Assert.Equal(0, _service.Checks);
    }

    [Fact]
    public void An_answer_that_is_no_JSON_is_a_failed_request()
    {
        // The service now answers with HTML. The client reports -1 and hands the raw body on as
        // the message.
        _service.Garbage = true;
        var answer = Check("王小明", Adult);
        Assert.Equal((-1, "<html>busy</html>"), (answer.errcode, answer.errmsg));
    }

    /// <summary>
    /// Status is -1 where the answer has no result, and the identifier is empty where none is
    /// given. The message is the whole answer text, not its errmsg field: the third case yields the
    /// full JSON rather than "x".
    /// </summary>
    [Theory]
    [InlineData("""{"errcode":0,"data":{"result":{"status":1}}}""", 0, 1, "")]
    [InlineData("""{"errcode":0,"data":{"result":{"status":0,"pi":"p1"}}}""", 0, 0, "p1")]
    [InlineData("""{"errcode":1001,"errmsg":"x"}""", 1001, -1, "")]
    [InlineData("""[1]""", -1, -1, "")]
    public void Answers_are_read_for_their_code_status_and_identifier(string text, int errcode, int status, string pi)
    {
        var data = Authentication.GetResult(text);
        Assert.Equal((errcode, status, pi, text), (data.errcode, data.status, data.pi, data.errmsg));
    }

    [Fact]
    public void The_settings_document_gives_this_games_credentials()
    {
        // The flag is static and may still be true from earlier; cleared first, it makes the wait
        // below end on this load.
        Authentication_Flow.isReqAuthenticationOk = false;
        AuthenticationAsset.OnAfterSceneLoadRuntimeMethod();
        _g.FramesUntil(() => Authentication_Flow.isReqAuthenticationOk, "the settings document");

        Assert.Equal((AppId, BizId, Secret, true), (Authentication.appID, Authentication.bizId, Authentication.secretKey, Authentication_Flow.isUseSelf));
    }

    [Fact]
    public void The_query_signs_its_identifier_before_the_ids_and_the_stamp()
    {
        // Configure left the client's credentials blank; this fills them from the settings, and
        // without it the ids and key in the signed text would be empty.
        Authentication.InitConfig();
        var headers = Authentication.GetArgs2("abc");
        var stamp = headers["timestamps"];
        Assert.EndsWith("123", stamp, StringComparison.Ordinal);
        // The signed text is the key followed by name and value pairs without separators, in this
        // order: ai, appId, bizId, timestamps. The stamp is taken from the headers, since one
        // computed here could differ. Content-Type is sent but not signed.
        Assert.Equal(Authentication.SHA256(Secret + "ai" + "abc" + "appId" + AppId + "bizId" + BizId + "timestamps" + stamp), headers["sign"]);
        Assert.Equal(["Content-Type", "appId", "bizId", "timestamps", "sign"], headers.Keys);
    }

    [Fact]
    public void Test_mode_sends_a_case_to_the_test_host_under_the_test_credentials()
    {
        // These differ from the ordinary credentials, and the test host accepts its own set, so a
        // mix-up of the two would be refused.
        const string testSecret = "0fabf4db4fc9e28984e52b5d08b5f9df", testApp = "0123456789abcdef0123456789abcdef", testBiz = "9900000001";
        using var testHost = new LoopbackRealNameService(testSecret, testApp, testBiz);
        ServiceSettings.Current = new ServiceSettings
        {
            Compliance = ServiceSettings.Current.Compliance with
            {
                Test = true, TestUrl = testHost.Url, AppIdTest = testApp, SecretKeyTest = testSecret, BizIdTest = testBiz,
            },
        };
        Authentication.ResponseData? answer = null;
        // The last argument names the test case, which becomes the final segment of the request
        // path.
        Authentication.GetIdCard("王小明", Adult, "ai-1", r => answer = r, "c7");
        _g.FramesUntil(() => answer is not null, "the test case's check");

        Assert.Equal((0, 0), (answer!.errcode, answer.status));
        Assert.Equal(["/test/authentication/check/c7"], testHost.Paths);
        // The ordinary addresses are still configured through the copied settings, so a count of 0
        // shows that test mode did not use them.
        Assert.Equal(0, _service.Checks);
        Assert.Equal((testApp, testBiz, true), (Authentication.appID, Authentication.bizId, Authentication.isTest));
        Assert.DoesNotContain(_g.Lines, l => l.Message.Contains(testSecret, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The first document is readable but its entry has another name, so the self-check switch is
    /// taken from it while the credentials stay. The other three give no usable data and turn the
    /// switch off. In all four the finished flag is set, otherwise whoever waits for the document
    /// would wait on.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[{"name":"wdm","appID":"x","secretKey":"y","bizId":"z"}],"selfAntiAddiction":true}""", true)]
    [InlineData("""{"data":null}""", false)]
    [InlineData("""[1,2]""", false)]
    [InlineData("<html>busy</html>", false)]
    public void A_document_without_this_games_entry_leaves_the_credentials_and_ends_the_wait(string text, bool useSelf)
    {
        (Authentication.appID, Authentication.secretKey, Authentication.bizId) = (AppId, Secret, BizId);
        Authentication_Flow.isReqAuthenticationOk = false;
        AuthenticationAsset.Apply(text);
        Assert.Equal((AppId, BizId, Secret, true, useSelf),
            (Authentication.appID, Authentication.bizId, Authentication.secretKey, Authentication_Flow.isReqAuthenticationOk, Authentication_Flow.isUseSelf));
    }
}
