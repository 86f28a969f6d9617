using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>Keeps a save record's text that could not be read, under a dated name beside the records.</summary>
static class UnreadableRecords
{
    /// <summary>Writes the text to "KEY.unreadable-STAMP" in the save folder; returns the file's path, or a note when that failed.</summary>
    public static string KeepAside(string key, string text)
    {
        var folder = KvDataConfig.fileSavePath;
        if (string.IsNullOrEmpty(folder)) return "(no save folder)";
        var stamp = (GameWorld.Clock?.UtcNow ?? DateTime.UnixEpoch).ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"{key}.unreadable-{stamp}");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{key}.unreadable-{stamp}-{n}");
        return FileUtil.TryReplace(path, text, out var error) ? path : $"(not kept: {error})";
    }
}
