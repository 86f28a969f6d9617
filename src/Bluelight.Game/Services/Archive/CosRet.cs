namespace Bluelight.Game.Services;

/// <summary>The outcome of a cloud archive operation: code 0 is success.</summary>
public class CosRet
{
    public int code;
    public string msg = "";

    public CosRet() { }

    public CosRet(int code, string msg) => (this.code, this.msg) = (code, msg);

    public virtual bool IsSuc => code == 0;

    public override string ToString() => $"code:{code} msg:{msg}";
}

/// <summary>Whether an object exists: it does only when the answer was a success.</summary>
public sealed class CosHeadRet : CosRet
{
    public enum HeadRetType { HasData = 0, NoData = 1, Error = 2 }

    public int statusCode;
    public int errorCode;
    readonly HeadRetType _type = HeadRetType.HasData;

    public HeadRetType Type => _type;

    public CosHeadRet() { }

    /// <summary>A failed answer: a missing object (404) is no data, anything else an error.</summary>
    public CosHeadRet(int statusCode, int errorCode, string msg = "")
    {
        _ = msg;
        (this.statusCode, this.errorCode) = (statusCode, errorCode);
        if (statusCode == 404) _type = HeadRetType.NoData;
        else (_type, code) = (HeadRetType.Error, -1);
    }

    public override bool IsSuc => code == 0 && _type == HeadRetType.HasData;
}
