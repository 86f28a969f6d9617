namespace Bluelight.Game.Core.Events;

/// <summary>A table from event keys to their listeners, with synchronous sending.</summary>
public interface IGameEventCentre
{
    void AddListener(string key, CallBack callback);
    void AddListener<T>(string key, CallBack<T> callback);
    void Broadcast(string key);
    void Broadcast<T>(string key, T argument);
    void RemoveAllListeners(string key);
    void RemoveListener(string key, Delegate callback);
    void RemoveListener(string key, CallBack callback);
    void RemoveListener<T>(string key, CallBack<T> callback);
    void RemoveAll();
}
