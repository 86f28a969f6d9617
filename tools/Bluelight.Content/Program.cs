using System.Globalization;
using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Bluelight.Content;

/// <summary>
/// Compiles the content into the game's built-in resources: the tables into binary table files, the texts into
/// the language tables, and the resource map. Usage: Bluelight.Content CONTENT_FOLDER OUTPUT_FOLDER, or
/// Bluelight.Content check CONTENT_FOLDER to run every content rule and print "problems: N", or Bluelight.Content
/// pace CONTENT_FOLDER to print how many days of play a new player takes to reach level 21, or Bluelight.Content
/// event-pace CONTENT_FOLDER [SHARE] to print when an occurrence's milestones are reached (SHARE: the part of each
/// visit spent in the town, 1 when left out).
/// </summary>
static class Program
{
    static int Main(string[] args)
    {
        if (args is ["check", var folder]) return ContentChecker.Run(folder, Console.Out);
        if (args is ["pace", var paced]) return Pace.Run(paced, Console.Out);
        if (args is ["event-pace", var eventPaced]) return EventPace.Run(eventPaced, Console.Out);
        if (args is ["event-pace", var sharePaced, var share] && double.TryParse(share, NumberStyles.Float, CultureInfo.InvariantCulture, out var part))
            return EventPace.Run(sharePaced, Console.Out, part);
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: Bluelight.Content CONTENT_FOLDER OUTPUT_FOLDER | Bluelight.Content check|pace|event-pace CONTENT_FOLDER [SHARE]");
            return 2;
        }
        var problems = new Problems();
        var files = ContentBuild.Compile(args[0], problems);
        foreach (var line in problems.Lines) Console.WriteLine(line);
        if (problems.Count > 0) return 1;
        foreach (var (path, bytes) in files) WriteIfChanged(Path.Combine(args[1], path), bytes);
        return 0;
    }

    // Unchanged outputs keep their time stamps, so an incremental build of the game copies nothing.
    static void WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}

/// <summary>The whole compilation, from the content folder to the files of the built-in resources.</summary>
static class ContentBuild
{
    public const string TableFolder = "cfg_data/cfg_bytesdata/";

    /// <summary>Output path (relative) to bytes; empty when there are problems.</summary>
    public static Dictionary<string, byte[]> Compile(string contentFolder, Problems problems) =>
        Compile(contentFolder, problems, null);

    /// <summary>The same, recording every compiled table with its row sources in <paramref name="sources"/>.</summary>
    public static Dictionary<string, byte[]> Compile(string contentFolder, Problems problems, Dictionary<string, TableSource>? sources)
    {
        var tables = new Dictionary<string, byte[]>();
        var tableFolder = Path.Combine(contentFolder, "tables");
        var curves = Curves.Read(contentFolder, problems);
        if (Directory.Exists(tableFolder))
            foreach (var path in Directory.GetFiles(tableFolder, "*.json").Order(StringComparer.Ordinal))
                if (TableCompiler.Compile(path, "content/tables/" + Path.GetFileName(path), curves, problems) is { } table)
                {
                    tables[table.Name] = table.Bytes;
                    if (sources is not null) sources[table.Name] = table;
                }
        // A list table nobody has written rows for yet is shipped empty, so the game finds it and has no rows.
        // A single-row table is not: every reader needs its row, and the game's load error says it is missing.
        foreach (var (name, table) in TableCompiler.Tables)
            if (table.Fields.InDeclarationOrder()[0].IsRepeated && !tables.ContainsKey(name)) tables[name] = [];
        foreach (var (name, bytes) in TextCompiler.Compile(Path.Combine(contentFolder, "text"), "content/text", problems))
            tables[name] = bytes;
        var map = ResourceMapWriter.Build(contentFolder, problems);
        if (problems.Count > 0) return [];

        var files = tables.ToDictionary(t => TableFolder + t.Key + ".bytes", t => t.Value);
        files["ABResMap.json"] = System.Text.Encoding.UTF8.GetBytes(map);
        files["cfg_data/configfiles.json"] = Manifest(tables, contentFolder);
        return files;
    }

    // The list of the built-in tables with their digests, stamped with the time of the newest source, so that a
    // later set of downloaded tables can be told older or newer than what the game carries.
    static byte[] Manifest(Dictionary<string, byte[]> tables, string contentFolder)
    {
        var sources = new[] { "tables", "text" }.Select(f => Path.Combine(contentFolder, f)).Where(Directory.Exists)
            .SelectMany(f => Directory.GetFiles(f, "*.json"));
        var newest = sources.Select(File.GetLastWriteTimeUtc).DefaultIfEmpty(DateTime.UnixEpoch).Max();
        var manifest = new
        {
            data = Array.Empty<object>(),
            bytedata = tables.OrderBy(t => t.Key, StringComparer.Ordinal)
                .Select(t => new { name = t.Key + ".bytes", md5 = Convert.ToHexStringLower(MD5.HashData(t.Value)) }),
            _time = new DateTimeOffset(newest, TimeSpan.Zero).ToUnixTimeSeconds(),
        };
        return System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(manifest));
    }
}
