/*
 * Fetches one stored object into a local file in three stages: the key exchange fills the request
 * with keys and cosPath, a background task streams the body to disk, and the outcome returns to
 * the main thread as a CosRet. GetData is the entry that obtains the keys, while GetData_Xml
 * expects a request that already carries them. A refused key exchange answers -1; a failed
 * download answers the HTTP status or, without one, this side's code.
 */
using Amazon.S3.Model;
using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>
/// Downloads an object into a file. The file is written beside its place and moved there only once the whole
/// object has arrived, so a cut download leaves what was there before.
/// </summary>
public static class CosGetData
{
    public static void GetData(CosArgs request, Action<CosRet> callBack) =>
        CosToken.WithKeys(request, "", keyed => GetData_Xml(keyed, callBack), () => callBack(new CosRet(-1, "GetToken fail")));

    public static void GetData_Xml(CosArgs request, Action<CosRet> callBack)
    {
        var client = CosMgr.GetCosXml(request)!;
        var folder = request.savePathDir.Length > 0 ? request.savePathDir : CosConst.downlocalDir;
        var file = Path.Combine(folder, request.savedFileName.Length > 0 ? request.savedFileName : CosConst.localFileName);
        Log.i("开始下载数据:" + request.bucket + "," + request.cosPath);
        Log.i(file);
        var asked = new GetObjectRequest { BucketName = request.bucket, Key = request.cosPath };
        CosRequest.Run(t => Download(client, asked, file, t), outcome =>
        {
            if (outcome.Answer)
            {
                Log.i("Async GetObject OK", (object)request.cosPath);
                callBack(new CosRet());
                Log.i("下载数据成功");
            }
            else
            {
                // A 404 is only noted in the log, yet the caller still gets a CosRet with code
                // 404, which is not a success.
                var failed = CosRequest.Failed(outcome, "CosGet", missing: "未发现有可下载数据");
                callBack(new CosRet(failed.StatusOrCode, failed.Message));
            }
        });
    }

    static async Task<bool> Download(Amazon.S3.AmazonS3Client client, GetObjectRequest asked, string file, CancellationToken cancel)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var part = file + ".part";
        try
        {
            using (var answer = await client.GetObjectAsync(asked, cancel).ConfigureAwait(false))
            await using (var target = File.Create(part))
            {
                var total = answer.ContentLength;
                var buffer = new byte[81920];
                long done = 0;
                var quarter = 0;
                int read;
                while ((read = await answer.ResponseStream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
                {
                    await target.WriteAsync(buffer.AsMemory(0, read), cancel).ConfigureAwait(false);
                    done += read;
                    CosRequest.Progress("CosGetData", done, total, ref quarter);
                }
                // A negative total skips this check. With a known length, 500 of 1000 bytes raises
                // an IOException, which CosRequest.Run turns into a failure on this side, and the
                // move below is not reached.
                if (total >= 0 && done != total) throw new IOException($"the download ended after {done} of {total} bytes");
                target.Flush(flushToDisk: true);
            }
            File.Move(part, file, overwrite: true);
            return true;
        }
        finally
        {
            // After a successful move there is nothing left to delete and the call does nothing;
            // after a failure it removes the partial bytes.
            File.Delete(part);
        }
    }
}
