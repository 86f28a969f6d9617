/*
 * Learns whether one object exists from its metadata alone, without fetching the body; the keys
 * come first through CosToken.WithKeys, and the storage's answer is handed back on the main
 * thread.
 */
using Amazon.S3.Model;
using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>Asks whether an object exists.</summary>
public static class CosHeadData
{
    public static void Head(CosArgs request, Action<CosHeadRet> callBack) =>
        CosToken.WithKeys(request, "", keyed => Head_Editor(keyed, callBack), () => callBack(new CosHeadRet(0, -1)));

    public static void Head_Editor(CosArgs request, Action<CosHeadRet> callBack)
    {
        var client = CosMgr.GetCosXml(request)!;
        Log.i("开始查询数据");
        var asked = new GetObjectMetadataRequest { BucketName = request.bucket, Key = request.cosPath };
        CosRequest.Run(t => client.GetObjectMetadataAsync(asked, t), outcome =>
        {
            if (outcome.Answer is { } answer)
            {
                Log.i("Async HeadObject OK", (object)("length " + answer.ContentLength));
                callBack(new CosHeadRet());
            }
            else
            {
                // A missing object gives status 404 and so NoData; a lost connection gives status
                // 0 with the socket's code or -1, and so Error.
                var failed = CosRequest.Failed(outcome, "CosHead", missing: "未查询到数据");
                callBack(new CosHeadRet(failed.Status, failed.Code));
            }
        });
    }
}
