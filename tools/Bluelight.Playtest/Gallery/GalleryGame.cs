using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Playtest.Gallery;

/// <summary>Boots what screens need (assets, sound, tables, texts in one language, the UI canvas) and nothing else.</summary>
sealed class GalleryGame(MultiLanguageType language) : IGame
{
    public World? World { get; private set; }
    public Canvas? Canvas { get; private set; }

    public void OnPause(bool paused) { }

    public void Boot(World world, HostContext host)
    {
        World = world;
        GameWorld.Current = world;
        GamePaths.PersistentDataPath = host.DataFolder;
        StandardServices.Install(world, host);
        ABResMapHelper.Init();
        // The bundles of art and sound, as the start-up loads them, so sprites named in texts and tables resolve.
        world.Add(new Node("GalleryBoot")).AddComponent<BootRoutine>();
        GameDataMgr.LoadConfig();
        GameDataMgr.Instance.OnConfigLoaded();
        LanguageMgr.Instance.ChangeLanguage(language);
        (_, Canvas) = UIRoot.Create(world, new System.Numerics.Vector3(0, 0, -10));
        Bluelight.Game.Audio.MAudioMgr.Instance.Init();
    }
}

/// <summary>Loads the launcher bundles that hold the kit's art and sounds, the event's art its mission bar shows, and
/// the skill icons that the game loads on entering play.</summary>
sealed class BootRoutine : Component
{
    protected override void OnStart() => StartRoutine(Load());

    static System.Collections.IEnumerator Load()
    {
        yield return AssetBundleMgr.Instance.Init();
        yield return ABLoadHelper.ILoadABRes([nameof(ABNames.uicore), nameof(ABNames.sounds), nameof(ABNames.wanted), nameof(ABNames.view_dedrug), nameof(ABNames.skill)]);
    }
}
