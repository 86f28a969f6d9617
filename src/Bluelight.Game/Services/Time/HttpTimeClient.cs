namespace Bluelight.Game.Services;

/// <summary>Asks the HTTP time sources one at a time, once each per pass, until the time is agreed.</summary>
public static class HttpTimeClient
{
    /// <summary>The running launch's sources, in the order they are asked, and the next one to ask.</summary>
    public static List<HttpTimeSource> sortUrls { get => Running.Sources; set => Running.Sources = value; }
    public static int index { get => Running.Next; set => Running.Next = value; }

    // The running launch's asking: its sources, where it stands and the pass under way.
    sealed class Asking
    {
        public List<HttpTimeSource> Sources = new();
        public int Next;
        public Pass Pass = new(null);
    }

    static Asking Running => Core.GameWorld.Launch.Own<Asking>();

    // One pass over the list: how many sources it asked, and whom to tell when it is through.
    sealed class Pass(Action? onDone)
    {
        public int asked;
        public Action? onDone = onDone;
        public void Finish() => Interlocked.Exchange(ref onDone, null)?.Invoke();
    }

    static Pass s_pass { get => Running.Pass; set => Running.Pass = value; }

    /// <summary>Starts a pass over the configured sources; <paramref name="onPassDone"/> hears when every one answered or failed.</summary>
    public static void GetHttpTimeAsync(Action? onPassDone = null)
    {
        index = 0;
        sortUrls = ServiceSettings.Current.TimeHttp.ToList();
        s_pass = new Pass(onPassDone);
        RequestHttpTime();
    }

    /// <summary>Asks the next source of the pass; also what every request of it calls when it is done.</summary>
    public static void RequestHttpTime() => Next(s_pass);

    // Asking again straight after an answer, without end, sent a source dozens of requests a second: a pass asks each
    // source once and leaves the repeat to the caller's back-off.
    static void Next(Pass pass)
    {
        if (GetServerTime.IsGetServerTime || pass.asked >= sortUrls.Count)
        {
            pass.Finish();
            return;
        }
        pass.asked++;
        var source = sortUrls[index];
        index = (index + 1) % sortUrls.Count;
        new RequestParseTime(source, () => Next(pass)).RequestTimeAsync();
    }
}
