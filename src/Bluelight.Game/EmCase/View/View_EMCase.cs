using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;

namespace Bluelight.Game.EmCase;

/// <summary>The slots of the inquiry mode's scene.</summary>
public enum ESlotViewEMCase { CityAreaGrid = 0, Character = 2, Vehicle = 3, Case = 4 }

/// <summary>Base of the inquiry scene's slots: all are initialised, then all launched, in the view's order.</summary>
public abstract class Slot_ViewEMCase : Slot_Base<ESlotViewEMCase>
{
    public View_EMCase? m_ViewEMCase;

    public View_EMCase? viewEMCase => m_ViewEMCase;
}

/// <summary>
/// The scene of the timed inquiry: a district of the town of its own with its camera, citizens, cars, the patrol cars
/// of the run and the sites of its cases. Every run opens a fresh one; closing destroys all it made.
/// </summary>
public sealed partial class View_EMCase : ViewBase, ISceneCamView
{
    public CameraCtrl? m_CityCamCtrl;
    public Node? m_RTranGroundPanel;

    public CameraCtrl? cityCamCtrl => m_CityCamCtrl;

    /// <summary>The music of the inquiry scene.</summary>
    public const string Music = "BGM_Wanted";

    // The running launch keeps the open view; one destroyed, or of a world that has quit, answers nothing.
    static View_EMCase? Open => LaunchSlot<View_EMCase>.Value is { } v && v.IsAlive() && v.Node.World == GameWorld.Current ? v : null;

    /// <summary>The slot of that kind of the open view, or null while the view is not open or lacks it.</summary>
    /// <remarks>Asked every frame by the pins over the scene, so it looks by the kind itself, without a query or the
    /// kind's name, each of which would be new on every ask.</remarks>
    public static T? GetSlot<T>(ESlotViewEMCase slotType) where T : Slot_ViewEMCase => Open?.FindSlot<T, ESlotViewEMCase>(slotType);

    /// <summary>The open view's camera controller, or null.</summary>
    public static CameraCtrl? GetCitySceneCam() => Open?.m_CityCamCtrl;

    public override Camera? GetSceneCamera() => m_CityCamCtrl?.targetCam;
    public void OpenSceneCam() => m_CityCamCtrl?.Node.SetActive(true);
    public void CloseSceneCam() => m_CityCamCtrl?.Node.SetActive(false);
    public void DefaultCamFocus() => m_CityCamCtrl?.SceneCamFocusOnlyScaleMax(0, null, null);

    public override void OnOpen()
    {
        base.OnOpen();
        LaunchSlot<View_EMCase>.Value = this;
        m_EGameView = EGameView.View_EMCase;
        RegisterAsScene();
        GameAccelMgr.Instance.CreateViewCaseAccel();
        m_CityCamCtrl?.ChangeBasePanel(m_RTranGroundPanel);
        foreach (var slot in m_AllSlots.OfType<Slot_ViewEMCase>()) slot.m_ViewEMCase = this;
        InitSlots();
        DefaultCamFocus();
        m_CityCamCtrl?.LookAtGround(m_CityCamCtrl.GetMoveAreaCenter());
    }

    public override void OnFocus()
    {
        base.OnFocus();
        MAudioMgr.Instance?.PlayBGM(Music);
        OpenSceneCam();
        GetSlot<Slot_ViewEMCase_CityAreaGrid>(ESlotViewEMCase.CityAreaGrid)?.caRoot?.CASceneDataTakeEffect();
    }

    public override void OnLoseFocus()
    {
        base.OnLoseFocus();
        CloseSceneCam();
    }

    protected override void OnDestroy() => LetGo();

    // An ended world is not destroyed; without this the handles would keep all of it alive until the next launch.
    protected override void OnQuit() => LetGo();

    void LetGo()
    {
        LaunchSlot<View_EMCase>.Clear(this);
        UnregisterAsScene();
    }

    /// <summary>The view's template, which the view manager opens by name.</summary>
    public static readonly Template Template = new(nameof(View_EMCase), Create);

    /// <summary>The camera as the main city's stands (high, looking down at 37 degrees, turned -45), the ground panel
    /// and the four slots in their order.</summary>
    public static Node Create()
    {
        _ = Slot_ViewMain_Character.CharacterLayer;
        var root = new Node(nameof(View_EMCase));
        var view = root.AddComponent(new View_EMCase { m_EGameView = EGameView.View_EMCase });
        // A dusk sky: the inquiry plays against the clock, a little darker than the city by day. The district is
        // built where the main city stands, which stays loaded behind it, so the camera draws this view alone.
        (view.m_CityCamCtrl, view.m_RTranGroundPanel) = AddCityCamera(root, "CaseCamera", CityLight.Dusk.Sky, scope: root);
        view.AddSlot(root, new Slot_ViewEMCase_CityAreaGrid(), ESlotViewEMCase.CityAreaGrid);
        view.AddSlot(root, new Slot_ViewEMCase_Character(), ESlotViewEMCase.Character);
        view.AddSlot(root, new Slot_ViewEMCase_Vehicle(), ESlotViewEMCase.Vehicle);
        view.AddSlot(root, new Slot_ViewEMCase_Case(), ESlotViewEMCase.Case);
        return root;
    }
}
