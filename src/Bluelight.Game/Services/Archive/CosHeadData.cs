using Amazon.S3.Model;
using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>Asks whether an object exists.</summary>
public static class CosHeadData
{
    public static void Head(CosArgs request, Action<CosHeadRet> callBack) =>
        CosToken.GetToken(request, "", keyed =>
        {
            if (keyed is null || CosMgr.GetCosXml(keyed) is null)
            {
                callBack(new CosHeadRet(0, -1));
                return;
            }
            CosTips.ShowLoading("3", keyed.showLoading);
            Head_Editor(keyed, callBack);
        });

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
            else if (outcome.Server is { } server)
            {
                var status = CosRequest.Status(server);
                if (status == 404) Log.i("CosHeadData", (object)"未查询到数据");
                else
                {
                    Log.e("Head Error serverEx", CosRequest.ServerError(server));
                    CosAnalytics.CosExc("CosHead", CosRequest.ServerError(server));
                }
                callBack(new CosHeadRet(status, 0));
            }
            else
            {
                var (code, message) = CosRequest.ClientError(outcome.Client!);
                Log.e("Head Error clientEx", message);
                CosAnalytics.CosExc("CosHead", message);
                callBack(new CosHeadRet(0, code));
            }
        });
    }
}
