using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Newtonsoft.Json;

namespace Bluelight.Game.Services;

/// <summary>
/// Trades a stamped credential for short-lived storage keys at the key service, before each object request. The
/// game holds no storage keys of its own. Without a key service the exchange gives nothing at once, and the request
/// fails as an unreachable service would.
/// </summary>
public static class CosToken
{
    /// <summary>Gets keys for <paramref name="kind"/>, then shows the loading sign and runs <paramref name="keyed"/> with
    /// the filled request; a request that gets no keys, or no client for them, runs <paramref name="refused"/>.</summary>
    public static void WithKeys(CosArgs request, string kind, Action<CosArgs> keyed, Action refused) =>
        GetToken(request, kind, filled =>
        {
            if (filled is null || CosMgr.GetCosXml(filled) is null)
            {
                refused();
                return;
            }
            CosTips.ShowLoading("3", filled.showLoading);
            keyed(filled);
        });

    /// <summary>Fills <paramref name="request"/> with keys for <paramref name="kind"/> ("put", or empty for reading)
    /// and hands it on, or hands on null. Main thread.</summary>
    public static void GetToken(CosArgs request, string kind, Action<CosArgs?> callBack)
    {
        if (request.url.Length == 0)
        {
            LogMsg("临时密钥服务未配置");
            callBack(null);
            return;
        }
        CosTips.ShowLoading("1", request.showLoading);
        LogMsg("开始获取服务器时间");
        if (request.type == CosArgs.Type.User && GetServerTime.IsGetServerTime)
        {
            PostMsg((int)Tools.GetServerTime(), request, kind, callBack);
            return;
        }
        new CosTime().GetTime(request.region, time =>
        {
            if (time > 0) PostMsg(time, request, kind, callBack);
            else
            {
                LogMsg("服务器时间获取失败!");
                callBack(null);
            }
        });
    }

    public static void PostMsg(int time, CosArgs request, string kind, Action<CosArgs?> callBack)
    {
        var body = kind == "put" ? request.PutCosBytes(time) : request.GetCosBytes(time);
        CosTips.ShowLoading("2", request.showLoading);
        LogMsg("开始换取临时密钥");
        Core.HttpClient.Post(request.url, body, ret => OnAnswer(ret, request, callBack));
    }

    static void OnAnswer(HttpRet ret, CosArgs request, Action<CosArgs?> callBack)
    {
        if (!ret.isOk)
        {
            Log.w("CosToken", "tmpkey fail");
            Refused(ret.msg, ret.code.ToString(CultureInfo.InvariantCulture), callBack);
            return;
        }
        var answer = Read(ret.text);
        if (answer is null || answer.err_code >= 1 || answer.secretid.Length == 0)
        {
            Refused(ret.msg, (answer?.err_code ?? -1).ToString(CultureInfo.InvariantCulture), callBack);
            return;
        }
        (request.secretid, request.secretkey, request.expire_time, request.token) = (answer.secretid, answer.secretkey, answer.expire_time, answer.token);
        request.otherStr = ret.text;
        request.cosPath = ObjectKey(request);
        if (request.type == CosArgs.Type.Data) request.updateFilePath = Path.Combine(CosConst.putdataPath, CosConst.putdataFileName);
        else if (request.type == CosArgs.Type.CrashLog) request.updateFilePath = Path.Combine(CosConst.putlogPath, CosConst.putlogFileName);
        LogMsg("换取临时密钥成功!");
        callBack(request);
    }

    /// <summary>The object the request names, under the prefix the keys were granted for.</summary>
    public static string ObjectKey(CosArgs request) => request.type switch
    {
        CosArgs.Type.Data => request.GetAccessPath() + "/clouddata.zip",
        CosArgs.Type.User => request.GetAccessPath() + "/" + request.unionID + ".txt",
        _ => request.GetAccessPath() + "/logdata" + Tools.GetStringTime("yyyyMMddHHmmss") + ".zip",
    };

    static void Refused(string message, string code, Action<CosArgs?> callBack)
    {
        LogMsg("换取临时密钥失败! error:" + message + code);
        if (message.Length > 0) CosAnalytics.CosExc("CosPostToken", message);
        callBack(null);
    }

    // The answer names the keys; anything that is no such object is a refusal. The text holds secrets, so it is
    // never logged.
    static CosArgs? Read(string text)
    {
        try { return JsonConvert.DeserializeObject<CosArgs>(text); }
        catch (JsonException) { return null; }
    }

    public static void LogMsg(string text) => Log.i("CosToken", (object)text);
}
