using Bluelight.Game.Core;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Bluelight.Game.Data;

/// <summary>Finds a table's bytes (a downloaded copy, else the built-in one) and parses them.</summary>
public static class ProtobufLoader
{
    /// <summary>Where built-in tables lie among the resources, followed by the table's name.</summary>
    public const string BuiltinFolder = "cfg_data/cfg_bytesdata/";

    // Parsers keep no state between parses, so one serves every launch.
    static readonly JsonParser jsonParser = new(JsonParser.Settings.Default.WithIgnoreUnknownFields(true));

    /// <summary>Loads a table of class <typeparamref name="T"/> and builds its index; null (logged) when it fails.</summary>
    public static T? LoadConfig<T>(string args) where T : class, IMessage<T>, ICfgLoadable, new()
    {
        var table = Loader<T>(new T().Descriptor, args);
        if (table is null)
        {
            GameWorld.Log.Error("==配置表[" + typeof(T).Name + "]解析失败");
            return null;
        }
        table.Init(args);
        return table;
    }

    /// <summary>The table named <paramref name="fileName"/> (or after its class), or null.</summary>
    public static T? Loader<T>(MessageDescriptor descriptor, string fileName = "") where T : class, IMessage<T>
    {
        var name = string.IsNullOrEmpty(fileName) ? TableFileNames.Of(typeof(T).Name) : fileName;
        // Only a developer build takes tables from the developers' server: a release build plays the tables it was
        // built with, whatever lies in its data folder.
        if (Core.Sdk.Tools.IsDev() && !CheckNewConfig.Instance.IsLocalNew)
        {
            var downloaded = Path.Combine(CheckNewConfig.Instance._savePath, name + ".bytes");
            if (File.Exists(downloaded))
            {
                if (Loader<T>(descriptor, ReadAll(downloaded), name) is { } table) return table;
                // A download that does not parse would leave the game without the table: the built-in one stands in.
                GameWorld.Log.Warn($"Table {name}: the downloaded {downloaded} could not be read; the built-in table is used.");
            }
        }
        return Loader<T>(descriptor, BuiltInBytes.Load(BuiltinFolder + name, ".bytes"), name);
    }

    /// <summary>Parses table bytes; null for no bytes, and null (logged, naming row and field) for bad ones.</summary>
    public static T? Loader<T>(MessageDescriptor descriptor, byte[]? bytes, string? name = null) where T : class, IMessage<T>
    {
        if (bytes is null) return null;
        try
        {
            return descriptor.Parser.WithDiscardUnknownFields(true).ParseFrom(bytes) as T;
        }
        catch (InvalidProtocolBufferException e)
        {
            GameWorld.Log.Error($"{name ?? typeof(T).Name}: {TableBytesDiagnosis.Describe(descriptor, bytes)}: {e.Message}");
            return null;
        }
    }

    public static JsonParser GetJsonParser() => jsonParser;

    /// <summary>A table from the schema's JSON form; a new empty table when the text is empty or does not parse.</summary>
    public static T Convert<T>(MessageDescriptor descriptor, string? value) where T : class, IMessage<T>, new()
    {
        if (string.IsNullOrEmpty(value)) return new T();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        T? table = null;
        try { table = (T)GetJsonParser().Parse(value, descriptor); }
        catch (Exception e) when (e is InvalidProtocolBufferException or InvalidJsonException or FormatException)
        {
            GameWorld.Log.Error(e.Message);
        }
        GameWorld.Log.Info($":FromProtoBuf total: {watch.ElapsedMilliseconds} ms");
        return table ?? new T();
    }

    /// <summary>A table from the schema's JSON form, or null for empty text; a parse error reaches the caller.</summary>
    public static T? Convert_Json<T>(string? value) where T : class, IMessage<T>, new() =>
        string.IsNullOrEmpty(value) ? null : GetJsonParser().Parse<T>(value);

    public static byte[] _ToByteArray(IMessage message) => message.ToByteArray();

    static byte[]? ReadAll(string path) => FileUtil.ReadFileByPathToByte(path);
}
