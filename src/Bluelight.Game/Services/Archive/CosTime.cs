using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>
/// One time lookup for the key exchange: asks the archive's time services at once and takes the first good time. A
/// good answer that came 10 seconds or more after the start is too old to stamp a credential with, so the lookup
/// starts once more and takes whatever that attempt gives.
/// </summary>
public sealed class CosTime
{
    public int reqCount;
    public Action<int>? callBackTime;
    public string m_region = "";
    public float startTime;
    public int reTryCount = 2;

    const float StaleSeconds = 10f;

    // Unscaled seconds since the world started: a slow answer is slow whatever the game's speed.
    static float SinceStart => (float)(GameWorld.Current?.Time.UnscaledTime ?? 0);

    public void GetTime(string region, Action<int> callBack)
    {
        startTime = SinceStart;
        reqCount = 0;
        (callBackTime, m_region) = (callBack, region);
        var sources = ServiceSettings.Current.Archive.TimeSourcesOrDefault;
        if (sources.Count == 0)
        {
            Finish(0);
            return;
        }
        foreach (var source in sources)
        {
            reqCount++;
            // The attempt is captured, so an answer of a superseded attempt does not count against the new one.
            var attempt = startTime;
            Core.HttpClient.Get(source.Url, ret => { if (attempt == startTime) HttpCallBack(ret, source.Kind); }, maxBytes: AnswerLimits.Time);
        }
    }

    public void HttpCallBack(HttpRet ret) => HttpCallBack(ret, "kestrel");

    void HttpCallBack(HttpRet ret, string kind)
    {
        if (callBackTime is null) return;
        reqCount--;
        var time = ret.isOk ? kind.Equals("google", StringComparison.OrdinalIgnoreCase) ? Google_Parse(ret.text) : RequestParseTime.ParseText(kind, ret.text) : 0;
        if (time > 0 && time <= int.MaxValue)
        {
            if (SinceStart - startTime >= StaleSeconds && --reTryCount > 0)
            {
                GetTime(m_region, callBackTime);
                return;
            }
            Finish((int)time);
            return;
        }
        if (reqCount > 0) return;
        Log.e("CosToken", ret.url + " get time fail");
        if (ret.msg.Length > 0) CosAnalytics.CosExc("CosTimeError", ret.msg);
        Finish(0);
    }

    void Finish(int time)
    {
        var callBack = callBackTime;
        callBackTime = null;
        callBack?.Invoke(time);
    }

    /// <summary>A plain GET; not used by the lookup.</summary>
    public static void TimeReq(string url, Action<HttpRet> callBack) => Core.HttpClient.Get(url, callBack, maxBytes: AnswerLimits.Time);

    public static long Google_Parse(string text) => RequestParseTime.Google_Parse(text);

    public static long Kestrel_Parse(string text) => RequestParseTime.Kestrel_Parse(text);
}
