using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>
/// The desktop's stand-in for the system's notifications: nothing is shown while the game is closed, but the plan is
/// kept, as a phone would keep it, in "notifications.json" of the data folder, where anyone can read it.
/// </summary>
public sealed class DesktopLocalNotification : ILocalNotificationPlatform
{
    public const string FileName = "notifications.json";
    const string Tag = "LocalNotification";

    readonly string _path;
    readonly List<DesktopGameNotification> _planned = new();
    bool _allowed;

    public DesktopLocalNotification(string folder) => _path = Path.Combine(folder, FileName);

    /// <summary>The plan as written to the file.</summary>
    public sealed class PlanFile
    {
        public string Note = "Planned only: the desktop delivers no notifications.";
        /// <summary>The player allowed the game's notifications when it asked.</summary>
        public bool Allowed;
        public List<DesktopGameNotification> Planned = new();
    }

    public IReadOnlyList<DesktopGameNotification> Planned => _planned;

    // A plan left by the last run stands until the game withdraws it, as the system's would.
    public void OnCreate()
    {
        _planned.Clear();
        _allowed = false;
        if (!File.Exists(_path)) return;
        try
        {
            var file = JsonUtil.FromJson<PlanFile>(File.ReadAllText(_path), FileName);
            _planned.AddRange(file?.Planned ?? []);
            _allowed = file?.Allowed ?? false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            Log.w(Tag, $"{_path} could not be read ({e.Message}); the plan starts empty");
        }
    }

    // A second notice under one ID replaces the first.
    public bool AddNotify(int id, string title, string content, DateTime date)
    {
        _planned.RemoveAll(n => n.id == id);
        _planned.Add(new DesktopGameNotification(id, title, content, date));
        return Write();
    }

    public bool RemoveNotify(IGameNotification notification) => _planned.RemoveAll(n => n.id == notification.id) > 0 && Write();

    public bool RemoveAllNotify()
    {
        _planned.Clear();
        return Write();
    }

    // Nothing is delivered, so nothing can have been tapped to open the game.
    public IGameNotification? GetClickNotify() => null;

    // There is no system settings page to send the player to: their "Allow" is the answer itself, kept with the
    // plan so that it stands at the next start. Nothing was opened, so the caller gets no return to wait for.
    public bool TurnToNotificationSetting()
    {
        _allowed = true;
        Write();
        return false;
    }

    public bool IsAuthorization() => _allowed;

    bool Write()
    {
        var text = JsonUtil.ToJson(new PlanFile { Allowed = _allowed, Planned = [.. _planned.OrderBy(n => n.fireDate)] }, prettyPrint: true);
        if (FileUtil.TryReplace(_path, text, out var error)) return true;
        Log.w(Tag, $"{_path} not written: {error}");
        return false;
    }
}
