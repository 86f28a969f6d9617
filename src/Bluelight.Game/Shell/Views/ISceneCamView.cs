namespace Bluelight.Game.Shell;

/// <summary>A view whose scene camera a page turns on and off: the city's runs only while its page shows.</summary>
public interface ISceneCamView
{
    void OpenSceneCam();
    void CloseSceneCam();
}
