using Amazon.S3.Model;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Services;

/// <summary>Uploads a file as an object, read whole before it is sent.</summary>
public static class CosPutData
{
    public static void PutObject(CosArgs request, Action<CosRet> callBack)
    {
        // The identity file is written on first need, so a new player's identity can be kept too.
        if (request.type == CosArgs.Type.User && !File.Exists(request.updateFilePath))
        {
            var identity = UserData.GetData();
            identity.tkId = Tools.GetTkID();
            identity.Save();
        }
        CosToken.GetToken(request, "put", keyed =>
        {
            if (keyed is null || CosMgr.GetCosXml(keyed) is null)
            {
                callBack(new CosRet(-1, "GetToken fail"));
                return;
            }
            CosTips.ShowLoading("3", keyed.showLoading);
            PutObject_Xml(keyed, callBack);
        });
    }

    public static void PutObject_Xml(CosArgs request, Action<CosRet> callBack)
    {
        var bytes = FileUtil.ReadFileByPathToByte(request.updateFilePath);
        if (bytes is not { Length: > 0 })
        {
            Log.e("CosPutData Data is NULL");
            callBack(new CosRet(-1, "CosPutData Data is NULL"));
            return;
        }
        var client = CosMgr.GetCosXml(request)!;
        Log.i("开始上传数据:" + request.bucket + "," + request.cosPath + "," + request.updateFilePath);
        var sent = new PutObjectRequest
        {
            BucketName = request.bucket,
            Key = request.cosPath,
            InputStream = new MemoryStream(bytes, writable: false),
            UseChunkEncoding = false,
        };
        CosRequest.Run(t => client.PutObjectAsync(sent, t), outcome =>
        {
            if (outcome.Answer is not null)
            {
                Log.i("Async PutObject OK", (object)request.cosPath);
                callBack(new CosRet());
                Log.i("上传数据成功");
            }
            else if (outcome.Server is { } server)
            {
                Log.e("CosPutData Error serverEx", CosRequest.ServerError(server));
                CosAnalytics.CosExc("CosPut", CosRequest.ServerError(server));
                callBack(new CosRet(CosRequest.Status(server), server.Message));
            }
            else
            {
                var (code, message) = CosRequest.ClientError(outcome.Client!);
                Log.e("CosPutData Error clientEx", message);
                CosAnalytics.CosExc("CosPut", message);
                callBack(new CosRet(code, outcome.Client!.Message));
            }
        });
    }
}
