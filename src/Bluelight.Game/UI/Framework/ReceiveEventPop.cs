using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.UI;

/// <summary>Turns game events into pops: a failed check of the saved records' signature opens its tip, whose confirm closes the game.</summary>
[MonoSingleton("GameMgr/ReceiveEventPop")]
public sealed class ReceiveEventPop : MonoSingleton<ReceiveEventPop>, IMgr
{
    CallBack? _onSignError;

    public void Init()
    {
        _onSignError ??= OnUserDataSignError;
        MEventCentre.RemoveListener(MEventType.OnUserDataSignError, _onSignError);
        MEventCentre.AddListener(MEventType.OnUserDataSignError, _onSignError);
    }

    public void Clear()
    {
        if (_onSignError is not null) MEventCentre.RemoveListener(MEventType.OnUserDataSignError, _onSignError);
    }

    void OnUserDataSignError() =>
        Pop_CommonTip.OpenDataSignTip()?.SetAgreeAction(_ =>
        {
            Tools.ExitGame();
            World?.GetService<Bluelight.Engine.HostApp>()?.RequestQuit("the saved game failed its check, and the player acknowledged the notice");
        });
}
