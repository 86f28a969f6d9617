using Bluelight.Engine;
using Bluelight.Game.DevTools;

namespace Bluelight.Playtest.Gallery;

/// <summary>The developers' save pops: naming a backup, and the list of backups with one made beforehand, so the list
/// shows a backup's row beside the row that wipes the save; the goods, case, search and wanted pops on their tables;
/// and the save archives' naming pop and list.</summary>
static class DevPages
{
    public static IEnumerable<(string name, Func<Node> build)> All()
    {
        yield return (nameof(Pop_DevUserDataBackUp), () => GameScreens.WithRecords(() =>
            GameScreens.Screen<Pop_DevUserDataBackUp>(Pop_DevUserDataBackUp.Template, null, GameScreens.Dim)));
        yield return (nameof(Pop_DevUserDataOptions), () => GameScreens.WithRecords(() =>
        {
            if (DevUserDataBackups.List().Count == 0) DevUserDataBackups.BackUp("before-the-harbour");
            return GameScreens.Screen<Pop_DevUserDataOptions>(Pop_DevUserDataOptions.Template, null, GameScreens.Dim);
        }));
        yield return (nameof(Pop_DevAddGoods), () => GameScreens.WithRecords(() =>
            GameScreens.Screen<Pop_DevAddGoods>(Pop_DevAddGoods.Template, null, GameScreens.Dim)));
        yield return (nameof(Pop_DevCase), () => GameScreens.WithRecords(() =>
            GameScreens.Screen<Pop_DevCase>(Pop_DevCase.Template, null, GameScreens.Dim)));
        yield return (nameof(Pop_DevSearch), () => GameScreens.WithRecords(() =>
            GameScreens.Screen<Pop_DevSearch>(Pop_DevSearch.Template, null, GameScreens.Dim)));
        yield return (nameof(Pop_DevWanted), () => GameScreens.WithRecords(() =>
            GameScreens.Screen<Pop_DevWanted>(Pop_DevWanted.Template, null, GameScreens.Dim)));
        yield return (nameof(Pop_ArchivName), () => GameScreens.WithRecords(Pop_ArchivName.Build));
        // The list with two archives beside each other, made of the gallery's own records.
        yield return (nameof(Pop_ArchivList), () => GameScreens.WithRecords(() =>
        {
            foreach (var name in new[] { "before-the-harbour", "2027-01-02-09-30-00" })
                if (!File.Exists(ArchiveUtil.PathOf(name)))
                {
                    Directory.CreateDirectory(ArchiveUtil.ArchiveFolder);
                    File.WriteAllBytes(ArchiveUtil.PathOf(name), []);
                }
            return Pop_ArchivList.Build();
        }));
    }
}
