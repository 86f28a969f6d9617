using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>The cloud archive's configuration: where the objects lie, who hands out keys, and what is packed.</summary>
public sealed class CosArgsConfig
{
    public string region = "";
    public string bucket = "";
    public string url = "";
    public string projectName = "";
    public string dataPath = "";
}

/// <summary>
/// One object request: the temporary keys (filled in by the key exchange), where the object lies, and the local
/// file it comes from or goes to. Also the shape of the key service's answer.
/// </summary>
public sealed class CosArgs
{
    public enum Type { Data = 0, CrashLog = 1, User = 2 }

    public string secretid = "";
    public string secretkey = "";
    public string token = "";
    public string region = "ap-chengdu";
    public string bucket = "bluelight-archive";
    public string url = "";
    public Type type;
    public string projectName = "";
    public string cosPath = "";
    public int expire_time;
    public int start_time;
    public string savePathDir = "";
    public string savedFileName = "";
    public string updateFilePath = "";
    public string unionID = "";
    public string otherStr = "";
    public string err_msg = "";
    public int err_code;
    public bool showLoading = true;

    public CosArgs() { }

    /// <summary>A request of <paramref name="type"/> on the configuration's bucket, region and key service.</summary>
    public CosArgs(CosArgsConfig config, Type type)
    {
        (region, bucket, url, this.type) = (config.region, config.bucket, config.url, type);
    }

    /// <summary>The bucket of the first project that shares this archive code, whose objects lie under the bare
    /// union ID.</summary>
    public const string FirstProjectWord = "quorra";

    /// <summary>The prefix of the request's objects, which the key service grants access to.</summary>
    public string GetAccessPath()
    {
        if (type == Type.User) return "user";
        if (unionID.Length == 0)
        {
            Log.e("用户唯一标识为空");
            return "";
        }
        if (bucket.Contains(FirstProjectWord, StringComparison.Ordinal)) return unionID;
        // The project name is always empty, so the path starts with a slash: the stored objects and the key
        // service's grants are keyed that way.
        return projectName + "/" + TypeName + "/" + unionID;
    }

    string TypeName => type.ToString().ToLowerInvariant();

    public byte[] PutCosBytes(int time) => COSPostData.GetBytes(time, GetAccessPath(), "put");

    public byte[] GetCosBytes(int time) => COSPostData.GetBytes(time, GetAccessPath(), "get");
}
