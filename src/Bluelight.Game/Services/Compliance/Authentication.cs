using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Kestrel.Authentication;

/// <summary>
/// The real-name service's client: the identity check, the result query and the login and logout report, each
/// signed with the game's secret key and with its body enciphered under it (AES-GCM). The secret key and the
/// string that is signed are never logged.
/// </summary>
public static partial class Authentication
{
    /// <summary>What the service answered.</summary>
    public sealed class ResponseData
    {
        /// <summary>0: answered without error; -1: the request failed or its answer was unreadable; -2: refused before
        /// sending; any other value: the service's error code.</summary>
        public int errcode = -1;
        /// <summary>0 passed, 1 still being checked, 2 failed.</summary>
        public int status = -1;
        public string pi = "";
        public string errmsg = "";
    }

    // The running launch's credentials: the settings document's, or the configured ones.
    sealed class Credentials
    {
        public string SecretKey = "", AppId = "", BizId = "";
        public bool IsTest;
    }

    static Credentials Held => GameWorld.Launch.Own<Credentials>();

    public static string secretKey { get => Held.SecretKey; set => Held.SecretKey = value; }
    public static string appID { get => Held.AppId; set => Held.AppId = value; }
    public static string bizId { get => Held.BizId; set => Held.BizId = value; }
    public static bool isTest { get => Held.IsTest; set => Held.IsTest = value; }

    /// <summary>Fills the credentials the settings document has not: from the configuration; in test mode the test
    /// credentials, every time.</summary>
    public static bool InitConfig()
    {
        var settings = Bluelight.Game.Services.ServiceSettings.Current.Compliance;
        if (settings.Test)
        {
            (secretKey, appID, bizId, isTest) = (settings.SecretKeyTest, settings.AppIdTest, settings.BizIdTest, true);
            Logs("当前为测试模式, 请在AuthenticationAsset中取消选择测试");
            return true;
        }
        if (secretKey.Length == 0 || appID.Length == 0 || bizId.Length == 0)
            (secretKey, appID, bizId) = (settings.SecretKey, settings.AppId, settings.BizId);
        return true;
    }

    static Bluelight.Game.Services.ComplianceSettings Hosts => Bluelight.Game.Services.ServiceSettings.Current.Compliance;

    /// <summary>Asks the service to check a name and an identity number.</summary>
    public static void GetIdCard(string name, string cardID, string ai, Action<ResponseData> callAction, string testCode = "")
    {
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(cardID) || cardID.Length != 18)
        {
            callAction(new ResponseData { errcode = -2, errmsg = "姓名或身份证号不正确" });
            return;
        }
        if (!InitConfig()) return;
        var (headers, body) = GetArgs(name, cardID, ai);
        Logs("appId:" + appID);
        Logs("bizId:" + bizId);
        NativeLoadingDialog.ShowLoading("", "");
        var url = Endpoint(Hosts.CheckUrl, "/idcard/authentication/check", "/test/authentication/check/" + testCode, testCode);
        Bluelight.Game.Core.HttpClient.Post(url, body, ret => Answered(ret, "实名认证接口 请求错误", callAction), headers);
    }

    /// <summary>Asks for the result of a check still running.</summary>
    public static void QueryIdCard(string ai, Action<ResponseData> callAction, string testCode = "")
    {
        if (!InitConfig()) return;
        var url = Endpoint(Hosts.QueryUrl, "/idcard/authentication/query?ai=" + Uri.EscapeDataString(ai),
            "/test/authentication/query/" + testCode + "?ai=" + Uri.EscapeDataString(ai), testCode);
        Logs("Get:" + url);
        Bluelight.Game.Core.HttpClient.Get(url, ret => Answered(ret, "实名认证结果查询接口 请求错误", callAction), GetArgs2(ai));
    }

    /// <summary>Reports a login (<paramref name="bt"/> 1) or a logout (0); the answer is only logged.</summary>
    public static void Loginout(string ai, string pi, int bt, string testCode = "")
    {
        if (!InitConfig()) return;
        var (headers, body) = GetArgs3(ai, pi, bt);
        var url = Endpoint(Hosts.QueryUrl, "/behavior/collection/loginout", "/test/collection/loginout/" + testCode, testCode);
        Logs("Post:" + url);
        Bluelight.Game.Core.HttpClient.Post(url, body, ret => Logs(ret.isOk ? ret.text : "实名认证接口 请求错误"), headers);
    }

    // A case code of the service's test system, in test mode, sends the request to the test host's path for it.
    static string Endpoint(string host, string path, string testPath, string testCode) =>
        isTest && testCode.Length > 0 ? Hosts.TestUrl.TrimEnd('/') + testPath : host.TrimEnd('/') + path;

    static void Answered(HttpRet ret, string failure, Action<ResponseData> callAction)
    {
        ResponseData data;
        if (ret.isOk)
        {
            data = GetResult(ret.text);
            Logs(ret.text);
        }
        else
        {
            Logs(failure);
            data = new ResponseData { errcode = -1, errmsg = "实名认证接口 请求错误" };
        }
        callAction(data);
    }

    /// <summary>Reads an answer; anything but an object with "errcode" keeps the failure values.</summary>
    public static ResponseData GetResult(string ResponseStr)
    {
        var data = new ResponseData { errmsg = ResponseStr };
        try
        {
            using var doc = JsonDocument.Parse(ResponseStr);
            var top = doc.RootElement;
            if (top.ValueKind != JsonValueKind.Object || !top.TryGetProperty("errcode", out var code) || !code.TryGetInt32(out var errcode)) return data;
            data.errcode = errcode;
            if (errcode == 0 && top.TryGetProperty("data", out var d) && d.ValueKind == JsonValueKind.Object
                && d.TryGetProperty("result", out var result) && result.ValueKind == JsonValueKind.Object)
            {
                data.pi = result.TryGetProperty("pi", out var pi) ? pi.ValueKind == JsonValueKind.String ? pi.GetString() ?? "" : pi.GetRawText() : "";
                data.status = result.TryGetProperty("status", out var status) && status.TryGetInt32(out var s) ? s : -1;
            }
        }
        catch (JsonException) { }
        return data;
    }

    public static void Logs(string message) => Log.i("[实名认证]===" + message);
}
