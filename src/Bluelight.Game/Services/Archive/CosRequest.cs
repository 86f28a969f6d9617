using Amazon.Runtime;
using Amazon.S3;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Services;

/// <summary>
/// Runs one storage request off the main thread and hands its outcome back to it: the answer, the storage's refusal
/// (with its HTTP status), or a failure on this side (no connection, a cut answer).
/// </summary>
static class CosRequest
{
    /// <summary>How a request ended, as the caller's result types need it.</summary>
    public readonly record struct Outcome<T>(T? Answer, AmazonS3Exception? Server, Exception? Client);

    public static void Run<T>(Func<CancellationToken, Task<T>> work, Action<Outcome<T>> onMain)
    {
        Loom.Initialize();
        _ = Task.Run(async () =>
        {
            Outcome<T> outcome;
            try { outcome = new(await work(CancellationToken.None).ConfigureAwait(false), null, null); }
            catch (AmazonS3Exception e) when (e.StatusCode != 0) { outcome = new(default, e, null); }
            catch (Exception e) when (e is AmazonClientException or HttpRequestException or IOException or TaskCanceledException or AmazonServiceException)
            {
                outcome = new(default, null, e);
            }
            Loom.QueueOnMainThread(_ => onMain(outcome));
        });
    }

    /// <summary>A request that did not get its answer, as the results tell it: the storage's HTTP status, or 0 and the
    /// code of a failure on this side.</summary>
    public readonly record struct Failure(int Status, int Code, string Message)
    {
        /// <summary>The status of a refusal, or this side's code.</summary>
        public int StatusOrCode => Status != 0 ? Status : Code;
    }

    /// <summary>Logs the failure of <paramref name="step"/> and tells analytics of it. An object the storage does not
    /// have is an answer, not a fault: when <paramref name="missing"/> says so, it is only noted.</summary>
    public static Failure Failed<T>(Outcome<T> outcome, string step, string? missing = null)
    {
        if (outcome.Server is { } server)
        {
            var status = Status(server);
            if (missing is not null && status == 404) Log.i(step, (object)missing);
            else
            {
                Log.e(step + " Error serverEx", ServerError(server));
                CosAnalytics.CosExc(step, ServerError(server));
            }
            return new(status, 0, server.Message);
        }
        var client = outcome.Client!;
        var (code, message) = ClientError(client);
        Log.e(step + " Error clientEx", message);
        CosAnalytics.CosExc(step, message);
        return new(0, code, client.Message);
    }

    /// <summary>"code:C  msg:M" for a failure on this side; the code is the socket's or -1.</summary>
    public static (int code, string message) ClientError(Exception e)
    {
        var code = e.InnerException is System.Net.Sockets.SocketException s ? (int)s.SocketErrorCode : -1;
        return (code, $"code:{code}  msg:{e.Message}");
    }

    public static string ServerError(AmazonS3Exception e) => "code:" + e.ErrorCode + "  msg:" + e.Message;

    public static int Status(AmazonS3Exception e) => (int)e.StatusCode;

    /// <summary>Logs the step's progress at each quarter.</summary>
    public static void Progress(string tag, long done, long total, ref int lastQuarter)
    {
        if (total <= 0) return;
        var quarter = (int)(done * 4 / total);
        if (quarter == lastQuarter) return;
        lastQuarter = quarter;
        Log.i(tag, (object)string.Format(System.Globalization.CultureInfo.InvariantCulture, "progress = {0:##.##}%", done * 100.0 / total));
    }
}
