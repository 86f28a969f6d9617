using System.Diagnostics;
using System.Text.Json.Nodes;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Bluelight.Playtest.Verbs;

sealed partial record CrashDamage
{
    static readonly IContractResolver s_contracts = Newtonsoft.Json.JsonSerializer.CreateDefault().ContractResolver;

    /// <summary>Whether the game's reader requires <paramref name="name"/> in the object <paramref name="holder"/> of the
    /// record's text: the member's type is found by following the path from the record's class down, as the reader does.</summary>
    internal static bool IsRequiredMember(string record, JsonObject holder, string name)
    {
        var type = typeof(Bluelight.Game.Data.BaseUserData).Assembly.GetTypes().FirstOrDefault(t => t.Name == record && !t.IsAbstract);
        var path = new Stack<JsonNode>();
        for (JsonNode? n = holder; n?.Parent is not null; n = n.Parent) path.Push(n);
        foreach (var step in path)
        {
            if (type is null) return false;
            type = s_contracts.ResolveContract(type) switch
            {
                JsonArrayContract list => list.CollectionItemType,
                JsonDictionaryContract map => map.DictionaryValueType,
                JsonObjectContract members when step.Parent is JsonObject => members.Properties.GetClosestMatchProperty(step.GetPropertyName())?.PropertyType,
                _ => null,
            };
        }
        return type is not null && s_contracts.ResolveContract(type) is JsonObjectContract contract
            && contract.Properties.GetClosestMatchProperty(name) is { Required: not Required.Default };
    }

    /// <summary>Makes the file immutable, or mutable again: an immutable file refuses every write and every rename onto
    /// it, root's too, where a file's permissions would not stop a game run as root. False when the file system has no
    /// such flag.</summary>
    public static bool SetImmutable(string path, bool immutable)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [immutable ? "+i" : "-i", path])
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
