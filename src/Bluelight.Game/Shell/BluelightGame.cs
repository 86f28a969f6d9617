using System.Collections.Immutable;
using System.Numerics;
using System.Reflection;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;

namespace Bluelight.Game.Shell;

/// <summary>
/// The game as the hosts run it: the boot scene is the game root with <see cref="GameMgr"/>, the UI camera and the
/// platform services; everything else is built by the procedures that <see cref="GameMgr"/> starts.
/// </summary>
public sealed class BluelightGame : IGame
{
    /// <summary>Where the UI camera stands, far from the city so neither sees the other.</summary>
    static readonly Vector3 UICameraPosition = new(0, -1000, 0);

    public void Boot(World world, HostContext host)
    {
        // The world's own launch: nothing of a launch that ran before in this process (a tool's, a test's) reaches it.
        GameWorld.Current = world;
        GameWorld.GameRoot = null;
        GamePaths.PersistentDataPath = host.DataFolder;
        var services = StandardServices.Install(world, host);
        RegisterTemplates(services.Assets);
        Tools.dev = host.IsDeveloper;

        var camera = new Node("UICamera") { LocalPosition = UICameraPosition, Layer = Layers.UI }.AddComponent(new Camera
        {
            Orthographic = true, OrthographicSize = Engine.UI.UIRoot.ViewHeight / 2, UseDepth = false, Depth = 10,
            CullingMask = 1 << Layers.UI, ClearColor = null,
        });
        // The UI draws over whatever the scene cameras drew (the city on its page); with no scene camera on, a plain
        // camera below everything clears the screen to navy.
        world.Add(new Node("ClearCamera") { LocalPosition = UICameraPosition + new Vector3(0, -500, 0) }.AddComponent(new Camera
        {
            Orthographic = true, OrthographicSize = 1, UseDepth = false, Depth = -100, CullingMask = 0, ClearColor = Color.Parse("#24407E"),
        }).Node);
        world.Add(camera.Node);
        var root = new Node(GameWorld.GameRootName);
        root.AddComponent(new GameRootMgr());
        var uiRoot = new Node("UIRoot");
        uiRoot.AddComponent(new UIRootMgr());
        root.AddChild(uiRoot);
        root.AddComponent(new GameMgr { m_UICamera = camera });
        GameWorld.GameRoot = root;
        world.Add(root);
        DevTools.DeveloperManager.InitAuto();
        Ads.FacebookInit.FacebookSDKRegister();
    }

    public void OnQuit()
    {
        GameDataMgr.Instance.SaveEverythingNow();
        PlayerPrefs.Save();
        GameWorld.Launch.End();
    }

    /// <summary>In the background the game may be ended without a word (minimised and then shut down, the machine
    /// going to sleep and losing power), so everything changed is written as the game leaves, as at quit.</summary>
    public void OnPause(bool paused)
    {
        if (!paused) return;
        GameDataMgr.Instance.SaveEverythingNow();
        PlayerPrefs.Save();
    }

    /// <summary>
    /// Screens and views are templates written in code. Each public static <see cref="Template"/> of the game (or
    /// array of them, for families such as effects) is registered under its name, so the resource map's bundles find it like any asset.
    /// </summary>
    public static void RegisterTemplates(AssetStore assets)
    {
        foreach (var template in AllTemplates()) assets.Register(template.Name, template);
    }

    public static IEnumerable<Template> AllTemplates() => s_templates.Value;

    /// <summary>Finds the templates before the first boot asks for them.</summary>
    public void Prepare() => _ = s_templates.Value;

    // The game's code does not change while it runs, so its templates are found once per process: walking every type
    // and running the constructors that make them is a good part of the start. A boot that comes while a worker is
    // still finding them waits for that worker's list rather than walking again.
    static readonly Lazy<Template[]> s_templates = new(FindTemplates, LazyThreadSafetyMode.ExecutionAndPublication);

    static Template[] FindTemplates() =>
        typeof(BluelightGame).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.FieldType == typeof(Template) || f.FieldType == typeof(Template[]) || f.FieldType == typeof(ImmutableArray<Template>)))
            .SelectMany(f => f.GetValue(null) switch
            {
                Template one => [one],
                Template[] many => many,
                ImmutableArray<Template> many => many,
                _ => (IEnumerable<Template>)[],
            })
            .ToArray();
}
