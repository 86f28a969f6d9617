using Bluelight.Game.Core;
using HttpClient = Bluelight.Game.Core.HttpClient;

namespace Bluelight.Game.Data;

// Fetching the changed table files, one at a time, from the end of the list to its start.
public sealed partial class CheckNewConfig
{
    const int FileTimeout = 60;

    Action<ConfigDownState>? _state;

    /// <summary>Starts fetching the changed files; <paramref name="state"/> hears the progress.</summary>
    public void StartDown(Action<ConfigDownState> state, bool isReTry)
    {
        _state = state;
        if (newConfigName.Count == 0) return;
        var last = newConfigName[^1];
        tempGetName = [.. newConfigName];
        if (isReTry) _downState = new ConfigDownState { total = newConfigName.Count };
        WhileDown(last);
    }

    public void WhileDown(string fileName)
    {
        _downState.nowDownFile = fileName;
        _downState.current++;
        _state?.Invoke(_downState);
        var folder = _isProtobuf ? "cfg_bytesdata/" : "cfg_jsondata/";
        HttpClient.Get(_Url + folder + fileName, FileTimeout, maxBytes: AnswerLimits.Content, callBack: ret =>
        {
            if (!ret.isOk || ret.downloadHandler is null)
            {
                GameWorld.Log.Error("配置文件下载失败:" + fileName);
                _downState.isDownFail = true;
                _state?.Invoke(_downState);
                return;
            }
            Directory.CreateDirectory(_savePath);
            FileUtil.WriteFileToByte(_savePath + fileName, ret.downloadHandler.data);
            tempGetName.Remove(fileName);
            if (tempGetName.Count > 0)
            {
                WhileDown(tempGetName[^1]);
                return;
            }
            _downState.isDownSuc = true;
            // The manifest is replaced only now, so that an interrupted download keeps the older stamp.
            FileUtil.WriteFileByPath(_savePath + _compareFile, remoteConfigfiles);
            _state?.Invoke(_downState);
        });
    }
}
