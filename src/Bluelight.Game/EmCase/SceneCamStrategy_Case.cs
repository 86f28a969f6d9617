using Bluelight.Game.Scene;

namespace Bluelight.Game.EmCase;

/// <summary>The camera limits of the emergency-case scene: the setting and move rectangle of the run's city level,
/// under the scene's city area unless another is given.</summary>
public sealed class SceneCamStrategy_Case(CASceneData? caSceneData, int camSettingLv, Func<Bluelight.Engine.Node?>? areaRoot = null)
    : SceneCamStrategy_Level(caSceneData, camSettingLv, areaRoot ?? (() => EMCaseScene.Current?.cityAreaRoot));
