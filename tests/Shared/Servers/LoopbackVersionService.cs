using System.Net;

namespace Bluelight.Tests;

/// <summary>
/// The maker's version document on loopback: the desktop's channel is offered a newer version, with its title and
/// the page its download button opens.
/// </summary>
public sealed class LoopbackVersionService() : LoopbackHttpService("loopback version service")
{
    public const string DownloadPage = "https://bluelight.example/download";
    public const string Title = "Version 2.0 is here\\nwith the harbour district";

    public string Url => Root + "/version.json";

    protected override Reply Answer(HttpListenerRequest request, string body) => request.Url!.AbsolutePath switch
    {
        "/version.json" => Reply.Json($$"""{"data":[{"name":"taptap","update":true,"version":20000,"title":"{{Title}}","url":"{{DownloadPage}}"}]}"""),
        _ => Reply.Json("{}", 404),
    };
}
