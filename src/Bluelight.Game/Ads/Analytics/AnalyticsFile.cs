using System.Globalization;
using System.Text;
using Bluelight.Game.Core;
using Bluelight.Game.Services;

namespace Bluelight.Game.Ads;

/// <summary>
/// The local analytics channel: one line per report in "analytics.log" of the data folder. When the file would pass
/// its size cap it is kept once as "analytics.old.log" and a new one starts, so the two never hold more than twice
/// the cap.
/// </summary>
public static class AnalyticsFile
{
    public const string FileName = "analytics.log";
    public const string OldFileName = "analytics.old.log";

    public static string PathNow => Path.Combine(GamePaths.PersistentDataPath, FileName);

    /// <summary>Appends one line (a time stamp, the kind, the name and what it carries).</summary>
    public static void Write(string kind, string name, string details)
    {
        var line = Clock() + " " + kind + " " + name + (details.Length > 0 ? " " + details : "") + "\n";
        var path = PathNow;
        try
        {
            var bytes = Encoding.UTF8.GetByteCount(line);
            var info = new FileInfo(path);
            if (info.Exists && info.Length + bytes > ServiceSettings.Current.AnalyticsMaxBytes)
                File.Move(path, Path.Combine(GamePaths.PersistentDataPath, OldFileName), overwrite: true);
            using var stream = Bluelight.Engine.OwnFile.OpenWrite(path, FileMode.Append);
            stream.Write(Encoding.UTF8.GetBytes(line));
        }
        catch (IOException e) { Log.w("Analytics", $"{path} not written: {e.Message}"); }
        catch (UnauthorizedAccessException e) { Log.w("Analytics", $"{path} not written: {e.Message}"); }
    }

    // The server's time once it is known; a report made before that (the social network's start comes first) is
    // stamped with the device's clock rather than with the seconds since start-up.
    static string Clock()
    {
        var time = GetServerTime.NTPServerTime < 1 && GameWorld.Clock is { } device
            ? device.UtcNow
            : DateTimeOffset.FromUnixTimeSeconds(Core.Sdk.Tools.GetServerTime()).UtcDateTime;
        return time.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
    }

    /// <summary>A value as the file shows it: numbers and times in the invariant form, texts quoted.</summary>
    public static string Show(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n") + "\"",
        bool b => b ? "true" : "false",
        DateTime d => d.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => Show(value.ToString()),
    };

    /// <summary>Parameters as "key=value" pairs in their order.</summary>
    public static string Show(IEnumerable<KeyValuePair<string, object>> parameters) =>
        string.Join(" ", parameters.Select(p => p.Key + "=" + Show(p.Value)));
}
