using System.Numerics;
using Bluelight.Engine;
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
public sealed partial class View_EMCase : CityViewBase<View_EMCase, ESlotViewEMCase, Slot_ViewEMCase>
{
    /// <summary>The music of the inquiry scene.</summary>
    public const string Music = "BGM_Wanted";

    protected override string FocusMusic => Music;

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
        GetSlot<Slot_ViewEMCase_CityAreaGrid>(ESlotViewEMCase.CityAreaGrid)?.caRoot?.CASceneDataTakeEffect();
    }

    /// <summary>The inquiry's own window, with its board on top and its bar of forces at the bottom, frames the scene:
    /// the main city's bars are hidden under it and lie elsewhere.</summary>
    public override CityOpenPart OpenPart() => CityOpenPart.OfInquiryScreen();

    protected override void LetGo()
    {
        base.LetGo();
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
