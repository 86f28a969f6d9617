using Bluelight.Engine;

namespace Bluelight.Game.Core;

public enum ReqType { Get = 0, Post = 1, Put = 2, Head = 3 }

/// <summary>The received body of an answer.</summary>
public sealed class DownloadHandler(byte[] data)
{
    public byte[] data { get; } = data;
    public string text => System.Text.Encoding.UTF8.GetString(data);
}

/// <summary>The outcome of a request. The body is released when the callback returns: copy what you need inside it.</summary>
public sealed class HttpRet
{
    /// <summary>The HTTP status; 0 when no answer arrived.</summary>
    public int code;
    /// <summary>Why the request failed; "" on success.</summary>
    public string msg = "";
    public string url = "";
    public DownloadHandler? downloadHandler;
    public WebRequest? orrinWebRequest;

    public bool isOk => code is >= 200 and <= 299;
    public string text => downloadHandler?.text ?? "";
}
