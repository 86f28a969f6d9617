namespace Bluelight.Game.Core;

/// <summary>An object that exists once per process and sets itself up once, right after it was made.</summary>
public interface ISingleton
{
    void OnSingletonInit();
}
