using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using Bluelight.Playtest.Scenes.EngineCheck;

namespace Bluelight.Playtest.Scenes.GuideCheck;

/// <summary>
/// The tutorial framework on a small scripted group of its own (never shipped): over a town block with a parked patrol
/// car and a patrol panel, the chief speaks, the player is led to tap "Build" on the panel (the only control that
/// takes a tap under the mask), then the patrol car in the street (lifted through the guide camera), then "Shop" (a
/// step that only lifts its button and ends on its click), and the chief closes. The lines and hints are the real tutorial rows.
/// </summary>
sealed class GuideCheckScene : IGame
{
    public void Boot(World world, HostContext host)
    {
        GameWorld.Current = world;
        GamePaths.PersistentDataPath = host.DataFolder;
        var services = StandardServices.Install(world, host);
        Game.Shell.BluelightGame.RegisterTemplates(services.Assets);
        ABResMapHelper.Init();
        GameDataMgr.LoadConfig();
        GameDataMgr.Instance.OnConfigLoaded();
        LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        GameDataMgr._GuideUserData = new GuideUserData();
        Game.Audio.MAudioMgr.Instance.Init();

        var camera = EngineCheckScene.CityCamera(world, new Vector3(4.4f, 0, -4.4f));
        // The town is the focused view, so the hand follows a lifted scene object through its camera.
        camera.Node.AddComponent(new TownView { Camera = camera }).Focus();
        world.Add(StreetBlock.Build());
        var car = ParkedCar(new Vector3(10.8f, 0, -5.5f));
        world.Add(car);
        var (_, canvas) = UIRoot.Create(world, new Vector3(0, -200, 0));
        var panel = new PatrolPanel(canvas.Node);
        world.Add(new Node("GuideCheckBoot")).AddComponent(new Starter { Canvas = canvas, Camera = camera, Car = car, Panel = panel });
    }

    /// <summary>A patrol car standing still at a kerb, with the scene button a tap reaches it through.</summary>
    static Node ParkedCar(Vector3 at)
    {
        var car = Car.Create("Patrol car", Color.Parse("#F4F7FC"), [at, at + new Vector3(0.001f, 0, 0)], 0, 0);
        car.Layer = 0;
        car.AddComponent(new BoxCollider { Center = new Vector3(0, 0.3f, 0), Size = new Vector3(1.1f, 0.7f, 0.6f) });
        car.AddComponent(new SceneButton());
        var siren = new MeshBuilder();
        siren.AddBox(new Vector3(-0.05f, 0.52f, 0.09f), new Vector3(0.1f, 0.07f, 0.16f), Color.Parse("#FF6B5E").ToColor32(), 0.02f);
        siren.AddBox(new Vector3(-0.05f, 0.52f, -0.09f), new Vector3(0.1f, 0.07f, 0.16f), Color.Parse("#3D8BFF").ToColor32(), 0.02f);
        var lights = new Node("Siren");
        lights.AddComponent(new MeshRenderer { Mesh = siren.ToMesh("siren") });
        lights.SetParent(car);
        return car;
    }

    sealed class Starter : Component
    {
        public Canvas Canvas = null!;
        public Camera Camera = null!;
        public Node Car = null!;
        public PatrolPanel Panel = null!;

        protected override void OnStart() => StartRoutine(Run());

        IEnumerator Run()
        {
            yield return AssetBundleMgr.Instance.Init();
            yield return ABLoadHelper.ILoadABRes(["uicore", "sounds", "guide"]);
            var guide = GuideManager.Instance;
            guide.SetUpScene(Canvas.Node);
            guide.AddGuidePoint(new Node("Welcome"), new TalkStep { m_GuideGroupType = Group, m_Order = 1, StepID = "cguide_1001" });
            guide.AddGuidePoint(new Node("Build"), new ButtonStep { m_GuideGroupType = Group, m_Order = 2, Button = Panel.Build });
            var car = Car.GetComponent<SceneButton>()!;
            car.m_OnClick.AddListener(Panel.OnCarTapped);
            guide.AddGuidePoint(new Node("Car"), new SceneStep { m_GuideGroupType = Group, m_Order = 3, Camera = Camera, Button = car });
            guide.AddGuidePoint(new Node("Shop"), new GuidePoint_Click { m_GuideGroupType = Group, m_Order = 4, _Button = Panel.Shop });
            guide.AddGuidePoint(new Node("Closing"), new TalkStep { m_GuideGroupType = Group, m_Order = 5, StepID = "cguide_2005" });
            GuideManager.Init(new GuideDataModel([]));
            guide.StartGuide(Group);
        }
    }

    const GuideGroupType Group = GuideGroupType.Guide01;

    sealed class TownView : Game.Shell.ViewBase
    {
        public Camera? Camera;
        public override Camera? GetSceneCamera() => Camera;
    }

    /// <summary>A speaker's lines from a step row.</summary>
    sealed class TalkStep : BaseGuidePoint
    {
        public string StepID = "";

        public override IEnumerator OnStartGuide_Loop()
        {
            yield return IShowCharacterIfNeed(StepID);
            SetNext();
        }
    }

    /// <summary>Tap the lifted button.</summary>
    sealed class ButtonStep : BaseGuidePoint
    {
        public UIButton? Button;

        public override IEnumerator OnStartGuide_Loop()
        {
            yield return IWaitUntilClickButton(Button, "cguide_1004", Vector3.Zero);
            SetNext();
        }
    }

    /// <summary>Tap the lifted scene object.</summary>
    sealed class SceneStep : BaseGuidePoint
    {
        public Camera? Camera;
        public SceneButton? Button;

        public override IEnumerator OnStartGuide_Loop()
        {
            yield return IWaitUntilClickButton(Camera, Button, "cguide_2002", new Vector3(0, 0.4f, 0));
            SetNext();
        }
    }
}
