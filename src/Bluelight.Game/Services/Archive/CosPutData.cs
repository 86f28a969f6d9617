/*
 * Uploads the request's local file in one piece: the key exchange for "put" runs first, then the
 * file is read into memory, and a background task sends it before the outcome returns to the main
 * thread. PutObject is the full path; PutObject_Xml needs a request whose keys and cosPath are
 * already filled.
 */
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
        CosToken.WithKeys(request, "put", keyed => PutObject_Xml(keyed, callBack), () => callBack(new CosRet(-1, "GetToken fail")));
    }

    public static void PutObject_Xml(CosArgs request, Action<CosRet> callBack)
    {
        // Read only after the key exchange, because that step sets updateFilePath for the Data and
        // CrashLog types.
        var bytes = FileUtil.ReadFileByPathToByte(request.updateFilePath);
        // Null or zero bytes end the upload with -1 here, so an empty file does not replace the
        // stored object.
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
            else
            {
                // With no missing text given, even a 404 is logged as an error and reported to
                // analytics.
                var failed = CosRequest.Failed(outcome, "CosPut");
                callBack(new CosRet(failed.StatusOrCode, failed.Message));
            }
        });
    }
}
