using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>
/// Values of the remote configuration by key, read as text, flag, whole number or number. The values come from the
/// address in the settings (a JSON object of key to value), fetched once at start-up; until a fetch has completed, and
/// always when no address is set, every value reads as the empty text.
/// </summary>
public static partial class RemoteConfig
{
    [GeneratedRegex("^(1|true|t|yes|y|on)$", RegexOptions.IgnoreCase)]
    private static partial Regex TruePattern();

    [GeneratedRegex("^(0|false|f|no|n|off|)$", RegexOptions.IgnoreCase)]
    private static partial Regex FalsePattern();

    public static readonly Regex booleanTruePattern = TruePattern();
    public static readonly Regex booleanFalsePattern = FalsePattern();
    /// <summary>Whether the values have been fetched; readers poll it.</summary>
    public static bool isFetchComplete { get => Running.Complete; set => Running.Complete = value; }

    // The running launch's fetch: an answer lands in the launch that asked, even when another has started since.
    sealed class Fetch
    {
        public Dictionary<string, string> Values = new();
        public string Source = "";
        public bool Complete, Fetching;
    }

    static Fetch Running => GameWorld.Launch.Own<Fetch>();
    static Dictionary<string, string> s_values => Running.Values;
    static string s_source => Running.Source;

    /// <summary>Fetches the values once, when an address is set; an answer that does not read is logged and ignored.</summary>
    public static void StartFetch()
    {
        var url = ServiceSettings.Current.RemoteConfigUrl;
        var fetch = Running;
        if (url.Length == 0 || fetch.Complete || fetch.Fetching) return;
        fetch.Fetching = true;
        Core.HttpClient.Get(url, ret =>
        {
            fetch.Fetching = false;
            if (!ret.isOk)
            {
                Log.w("RemoteConfig", $"remote values from {url} not fetched: {ret.code} {ret.msg}");
                return;
            }
            if (Parse(ret.text, url) is not { } values) return;
            fetch.Values = values;
            fetch.Source = url;
            fetch.Complete = true;
            Log.i("RemoteConfig", $"{values.Count} remote values fetched from {url}");
        });
    }

    /// <summary>
    /// The values of an answer: texts, numbers and flags by their text. A key whose value is a list, an object or
    /// null is logged with the source and left out; an answer that is no JSON object gives nothing.
    /// </summary>
    public static Dictionary<string, string>? Parse(string text, string source)
    {
        try
        {
            // An outside service's answer is read with the platform's reader, which keeps a number's text as sent ("0.10", "1e3").
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.w("RemoteConfig", $"remote values from {source} ignored: the answer is no JSON object");
                return null;
            }
            var values = new Dictionary<string, string>();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String: values[p.Name] = p.Value.GetString()!; break;
                    case JsonValueKind.Number: values[p.Name] = p.Value.GetRawText(); break;
                    case JsonValueKind.True: values[p.Name] = "true"; break;
                    case JsonValueKind.False: values[p.Name] = "false"; break;
                    default:
                        Log.w("RemoteConfig", $"remote value \"{p.Name}\" from {source} ignored: {p.Value.ValueKind.ToString().ToLowerInvariant()} is no value");
                        break;
                }
            }
            return values;
        }
        catch (JsonException e)
        {
            Log.w("RemoteConfig", $"remote values from {source} ignored: {e.Message}");
            return null;
        }
    }

    static string getValue(string key)
    {
        if (!isFetchComplete)
        {
            Log.i("FirebaseRemoteConfig is not FetchComplete");
            return "";
        }
        return s_values.TryGetValue(key, out var v) ? v : "";
    }

    public static string GetString(string key) => getValue(key);

    /// <summary>The version information of the version check.</summary>
    public static string GetVersion() => GetString("Version");

    /// <exception cref="FormatException">The value is neither a true nor a false word.</exception>
    public static bool GetBoolean(string key)
    {
        var value = getValue(key);
        if (booleanTruePattern.IsMatch(value)) return true;
        if (booleanFalsePattern.IsMatch(value)) return false;
        Log.w("RemoteConfig", $"remote value \"{key}\" from {s_source} is no flag: \"{value}\"");
        throw new FormatException(string.Format(CultureInfo.InvariantCulture, "ConfigValue '{0}' is not a boolean value", value));
    }

    /// <exception cref="FormatException">The value is no whole number (the empty text included).</exception>
    public static long LongValue(string key) => long.Parse(getValue(key), CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">The value is no number (the empty text included).</exception>
    public static double DoubleValue(string key) => double.Parse(getValue(key), CultureInfo.InvariantCulture);

    /// <summary>Forgets the fetched values (tests).</summary>
    internal static void Reset()
    {
        GameWorld.Launch.Forget<Fetch>();
    }
}
