using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.DevTools;

/// <summary>The root page: play time, the log viewer, on the store channel the reset of owned products, and the save
/// archives to make and to go back to.</summary>
public sealed class DevBase_Main : DeveloperButtonRegister
{
    protected override string foldRoot => "";
    public override int index => -999;

    public override void Init()
    {
        AddLabel("总游戏时长", () => "总游戏时长:" + Tools.GameTotalTime()._ToDayHourMin());
        AddLabel("本次游戏时长", () => string.Format(CultureInfo.InvariantCulture, "本次游戏时长:{0}秒", (long)(GameWorld.Current?.Time.UnscaledTime ?? 0)));
        AddDelegateButton("打开Reporter", () =>
        {
            DevLogViewer.Show();
            DeveloperManager.Instance?.Close();
        });
        if (Tools.GetChannelID() == ChannelID.GooglePlay) AddDelegateButton("重置非消耗项", ResetNonConsumable);
        AddPopButton("备份存档", () => Pop_ArchivName.Open());
        AddPopButton("恢复存档", () => Pop_ArchivList.Open());
    }

    // The store adapter of a developer build hands the value to the store at the next start and sets it back to 0.
    static void ResetNonConsumable()
    {
        PlayerPrefs.SetInt("ResetNonConsumable", 2);
        PlayerPrefs.Save();
        LogValue();
        DelayCallAction.Instance?.DelayStart(1f, () =>
        {
            LogValue();
            Tools.ExitGame();
        });
    }

    static void LogValue() =>
        Log.i(string.Format(CultureInfo.InvariantCulture, "===ResetNonConsumable{0}", PlayerPrefs.GetInt("ResetNonConsumable", 0)));
}
