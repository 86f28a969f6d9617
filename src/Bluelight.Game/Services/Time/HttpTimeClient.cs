namespace Bluelight.Game.Services;

/// <summary>Asks the HTTP time sources one at a time, cycling through them, until the time is agreed.</summary>
public static class HttpTimeClient
{
    public static List<HttpTimeSource> sortUrls = new();
    public static int index;

    public static void GetHttpTimeAsync()
    {
        index = 0;
        sortUrls = ServiceSettings.Current.TimeHttp.ToList();
        RequestHttpTime();
    }

    /// <summary>Asks the next source; also what every request calls when it is done.</summary>
    public static void RequestHttpTime()
    {
        if (GetServerTime.IsGetServerTime || sortUrls.Count == 0) return;
        var source = sortUrls[index];
        index = (index + 1) % sortUrls.Count;
        new RequestParseTime(source, RequestHttpTime).RequestTimeAsync();
    }
}
