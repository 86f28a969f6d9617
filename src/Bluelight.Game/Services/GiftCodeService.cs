using System.Globalization;
using System.Text;
using System.Text.Json;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Services;

/// <summary>
/// Trades a gift code for a gift at the maker's gift-code service. Granting it is the caller's work. With no service
/// configured every code answers "not valid" (none), as a code the service refused would.
/// </summary>
public static class GiftCodeService
{
    /// <summary>The service's address, without its query (<c>giftCodes.url</c> of the service settings unless set);
    /// empty: no service.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static string Endpoint
    {
        get => s_endpoint ?? ServiceSettings.Current.GiftCodesUrl;
        set => s_endpoint = value; // null: the settings' address again
    }
    static string? s_endpoint { get => GameWorld.Launch.Own<Address>().Set; set => GameWorld.Launch.Own<Address>().Set = value; }

    // The address the running launch was given, if any.
    sealed class Address
    {
        public string? Set;
    }

    /// <summary>The message of the progress dialog shown while the service is asked.</summary>
    public const string WaitMessage = "Please Wait...";

    /// <summary>The purchase catalogue's amounts by item ID; null when the catalogue lacks the ID. The desktop ships
    /// no purchase catalogue, so until one is loaded every ID is missing.</summary>
    public static Func<int, long?> BuyNumOf { get => s_buyNumOf.Value; set => s_buyNumOf.Value = value; }
    static readonly Seam<Func<int, long?>> s_buyNumOf = new(static _ => null);

    /// <summary>The amount of the catalogue item; -1, with a warning, when the catalogue lacks it.</summary>
    public static long GetBuyNumByID(int id)
    {
        if (BuyNumOf(id) is { } buyNum) return buyNum;
        GameWorld.Log.Warn($"Gift code answer: the catalogue has no item {id}");
        return -1;
    }

    /// <summary>Asks for the gift of <paramref name="code"/>; the callback hears it, or null when the code is not valid.</summary>
    public static void Exchange(string? code, Action<GiftInfo?> callback)
    {
        if (string.IsNullOrEmpty(code) || Endpoint.Length == 0 || GameWorld.Current is not { } world)
        {
            callback(null);
            return;
        }
        var web = world.GetService<WebRequests>() ?? new WebRequests(world.Log).Install(world);
        NativeLoadingDialog.ShowLoading("", WaitMessage);
        // The code is one escaped query value, so nothing typed can add a parameter or change the address.
        var request = WebRequest.Get(Endpoint.TrimEnd('/') + "/rizuvozodadeva.php?gameid=" + Uri.EscapeDataString(code) + "&exchange=yes");
        request.MaxBytes = 64 * 1024;
        web.Send(request);
        DelayCallAction.Instance.StartRoutine(Answer(request, callback));
    }

    static System.Collections.IEnumerator Answer(WebRequest request, Action<GiftInfo?> callback)
    {
        yield return request;
        NativeLoadingDialog.HideLoading();
        callback(request.IsSuccess ? Read(request.Text) : null);
    }

    /// <summary>The gift an answer body gives: Base64 of a JSON object with "propType", "num" and "status".</summary>
    public static GiftInfo? Read(string body)
    {
        string text;
        try { text = Encoding.UTF8.GetString(Convert.FromBase64String(body.Trim())); }
        catch (FormatException e)
        {
            GameWorld.Log.Warn("Gift code answer: " + e.Message);
            text = "";
        }
        if (text.Length == 0) return null;
        try
        {
            // An outside service's answer is read with the platform's reader, which keeps a number's text as sent ("0.10", "1e3").
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var gift = new GiftInfo();
            var valid = true;
            foreach (var field in doc.RootElement.EnumerateObject())
            {
                switch (field.Name)
                {
                    case "propType": gift.propType = Scalar(field.Value); break;
                    case "num":
                        var id = GiftInfo.Amount(Scalar(field.Value));
                        gift.value = GetBuyNumByID((int)id).ToString(CultureInfo.InvariantCulture);
                        break;
                    case "status": valid &= Scalar(field.Value) != "-1"; break;
                }
            }
            return valid && gift.value.Length > 0 ? gift : null;
        }
        catch (JsonException) { return null; }
    }

    static string Scalar(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => e.GetString() ?? "",
        JsonValueKind.Number => e.GetRawText(),
        _ => "",
    };
}
