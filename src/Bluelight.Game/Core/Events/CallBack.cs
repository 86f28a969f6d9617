namespace Bluelight.Game.Core.Events;

/// <summary>A listener without argument.</summary>
public delegate void CallBack();

/// <summary>A listener with one argument of exactly the class <typeparamref name="T"/>.</summary>
public delegate void CallBack<T>(T arg);

/// <summary>Marker of the argument classes of the game's events.</summary>
public interface IGameEventArgs { }
