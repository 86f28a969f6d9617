using System.Globalization;
using Newtonsoft.Json;

namespace Bluelight.Engine;

/// <summary>Small key/value settings of the player (switches, language) that persist by themselves.</summary>
/// <remarks>
/// Each key holds a string, an int or a float. Changes are written at the end of the frame they were made in (and by
/// <see cref="Save"/>), the whole file replaced through a temporary file. A file that cannot be read is kept aside under
/// a dated name and the preferences start empty, so it is never overwritten unseen. Main thread only.
/// </remarks>
public sealed partial class Preferences : IFrameSystem
{
    readonly Stored _data;
    readonly EngineLog _log;
    bool _dirty;

    public Preferences(string path, EngineLog log, IHostClock? clock = null)
    {
        FilePath = Path.GetFullPath(path);
        _log = log;
        _data = Read(clock) ?? new Stored();
    }

    public string FilePath { get; }

    /// <summary>The largest preferences file read: a few switches and names fill a few kilobytes.</summary>
    public const long MaxFileBytes = 4L * 1024 * 1024;
    public FramePhase Phase => FramePhase.Draw;
    public int Order => int.MaxValue;

    public Preferences Install(World world)
    {
        world.SetService(this);
        world.AddSystem(this);
        return this;
    }

    public bool HasKey(string key) => _data.Strings.ContainsKey(key) || _data.Ints.ContainsKey(key) || _data.Floats.ContainsKey(key);

    /// <summary>The stored text, or the default when the key is absent or holds a number.</summary>
    public string GetString(string key, string defaultValue = "") => _data.Strings.GetValueOrDefault(key, defaultValue);
    public int GetInt(string key, int defaultValue = 0) => _data.Ints.GetValueOrDefault(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0) => _data.Floats.GetValueOrDefault(key, defaultValue);

    // A key holds one kind of value: setting it as another kind replaces it.
    public void SetString(string key, string value) { Clear(key); _data.Strings[key] = value ?? ""; _dirty = true; }
    public void SetInt(string key, int value) { Clear(key); _data.Ints[key] = value; _dirty = true; }
    public void SetFloat(string key, float value) { Clear(key); _data.Floats[key] = float.IsFinite(value) ? value : 0; _dirty = true; }

    public void DeleteKey(string key) { if (HasKey(key)) { Clear(key); _dirty = true; } }
    public void DeleteAll() { _data.Strings.Clear(); _data.Ints.Clear(); _data.Floats.Clear(); _dirty = true; }

    void Clear(string key) { _data.Strings.Remove(key); _data.Ints.Remove(key); _data.Floats.Remove(key); }

    /// <summary>Writes the changes now; false (and one error line) when the disk refused, and the changes wait for the next try.</summary>
    public bool Save()
    {
        if (!_dirty) return true;
        try
        {
            AtomicFile.WriteAllText(FilePath, _data.ToText());
            _dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences could not be written to {FilePath}", e);
            return false;
        }
    }

    void IFrameSystem.Run(World world) { if (_dirty) Save(); }

    Stored? Read(IHostClock? clock)
    {
        var bytes = OwnFile.Read(FilePath, MaxFileBytes, out var fault);
        if (bytes is null && fault is null) return null;
        try
        {
            return Stored.Parse(bytes ?? throw new InvalidDataException(fault));
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidDataException)
        {
            var stamp = (clock?.UtcNow ?? DateTime.UnixEpoch).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var aside = $"{FilePath}.unreadable-{stamp}";
            try { File.Move(FilePath, aside, overwrite: true); } catch (IOException) { }
            _log.Warn($"Preferences in {FilePath} could not be read ({e.Message}); kept as {Path.GetFileName(aside)}, starting empty");
            return null;
        }
    }
}
