using Bluelight.Engine;

namespace Bluelight.Game.Core;

// The request of one attempt: method, body and headers.
public sealed partial class HttpClient
{
    const string ContentTypeName = "Content-Type";

    WebRequest Build()
    {
        var headers = m_headers ?? DefaultHeaders();
        headers.TryGetValue(ContentTypeName, out var contentType);
        byte[]? body = m_reqType switch
        {
            ReqType.Post when m_WebForm is not null => FormBody(m_WebForm),
            ReqType.Post or ReqType.Put => m_postData ?? [],
            _ => null,
        };
        // A content type needs content to travel in, so a GET or HEAD that names one sends an empty body.
        if (body is null && contentType is not null) body = [];
        // Headers go as given, the content type included, so its text reaches the server unchanged.
        var request = new WebRequest(Method(), m_url) { Body = body };
        foreach (var (name, value) in headers) request.Headers[name] = value;
        return request;
    }

    string Method() => m_reqType switch
    {
        ReqType.Get => "GET",
        ReqType.Post => "POST",
        ReqType.Put => "PUT",
        _ => "HEAD",
    };

    Dictionary<string, string> DefaultHeaders() => m_reqType switch
    {
        ReqType.Post when m_WebForm is not null => new() { [ContentTypeName] = "application/x-www-form-urlencoded" },
        ReqType.Post => new() { [ContentTypeName] = "application/json" },
        _ => new() { [ContentTypeName] = "application/json;charset=utf-8", ["Accept"] = "application/json" },
    };

    static byte[] FormBody(Dictionary<string, string> form) => System.Text.Encoding.UTF8.GetBytes(
        string.Join("&", form.Select(f => Uri.EscapeDataString(f.Key) + "=" + Uri.EscapeDataString(f.Value))));
}
