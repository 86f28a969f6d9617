using Bluelight.Game.Core;
using Bluelight.Game.Services;

namespace Bluelight.Playtest.Scripts;

// "expect cloud packed": the game packed a data archive for the cloud that holds save records; they are kept here,
// across relaunches, since the data folder that held the archive may be lost. "expect cloud restored": the save
// records on disk are those kept, record for record. Read right after the download put its files in place, before
// the game plays on from them.
sealed partial class ScriptRunner
{
    Dictionary<string, byte[]>? _packedForCloud;

    string? ExpectCloud(string what)
    {
        switch (what)
        {
            case "packed":
                var archive = CosZipUtil.DataArchive;
                if (!File.Exists(archive)) return "the game has packed no data archive for the cloud";
                // The archive holds the archive's data folder as its root, so the records lie under their path in it.
                var dataPath = CosMgr.cosArgsConfig?.dataPath ?? "";
                if (dataPath.Length == 0) return "the cloud archive is not configured";
                var prefix = Path.GetRelativePath(dataPath, KvDataConfig.fileSavePath).Replace('\\', '/') + "/";
                _packedForCloud = RecordsIn(archive, prefix);
                return _packedForCloud.Count > 0 ? null : $"the data archive holds no save records under {prefix}";
            case "restored":
                return _packedForCloud is { } kept ? SameRecords(kept, "the data archive that was uploaded") : "no data archive was kept ('expect cloud packed')";
            default:
                return $"'expect cloud' takes packed or restored, not '{what}'";
        }
    }
}
