using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>The slots of the main city view.</summary>
public enum ESlotViewMain { CityAreaGrid = 0, SceneBubble = 1, Character = 2, Vehicle = 3, Case = 4 }

/// <summary>Base of the main view's slots: initialised, then launched, in the view's order.</summary>
public abstract class Slot_ViewMain : GameBase
{
    public ESlotViewMain m_SlotType;
    public View_Main? m_ViewMain;

    public string slotTypeStr => m_SlotType.ToString();
    public abstract void Init();
    public abstract void Launcher();
}

/// <summary>The 3D view of the main city: its camera, city area, citizens, cars and bubbles.</summary>
public sealed class View_Main : CityViewBase
{
    public readonly List<Slot_ViewMain> m_Slots = new();

    // The open view only while it stands in the game's world: a view of a world that has quit answers nothing.
    // The running launch's open city view.
    static View_Main? Open => Core.LaunchSlot<View_Main>.Value is { } v && v.IsAlive() ? v : null;

    /// <summary>The main view's camera controller, or null while the view is not open.</summary>
    public static CameraCtrl? GetCitySceneCam() => Open?.m_CityCamCtrl;

    /// <summary>The slot of that kind, or null while the view is not open or lacks it.</summary>
    /// <remarks>Asked every frame by what moves in the city, so it looks without a query's allocations.</remarks>
    public static T? GetSlot<T>(ESlotViewMain slotType) where T : Slot_ViewMain
    {
        if (Open is not { } view) return null;
        // By the kind itself: its name would be a new string on every ask.
        foreach (var s in view.m_Slots)
            if (s.m_SlotType == slotType) return s as T;
        return null;
    }

    /// <summary>Opens the view: every slot is initialised, then launched; the camera starts fully zoomed out.</summary>
    public override void OnOpen()
    {
        Core.LaunchSlot<View_Main>.Value = this;
        m_EGameView = EGameView.View_Main;
        GameAccelMgr.Instance.CreateViewMainAccel();
        m_CityCamCtrl?.ChangeBasePanel(m_RTranGroundPanel);
        foreach (var s in m_Slots) { s.m_ViewMain = this; s.Init(); }
        foreach (var s in m_Slots) s.Launcher();
        DefaultCamFocus();
        m_CityCamCtrl?.LookAtGround(m_CityCamCtrl.GetMoveAreaCenter());
    }

    public override void OnFocus()
    {
        base.OnFocus();
        GetSlot<Slot_ViewMain_CityAreaGrid>(ESlotViewMain.CityAreaGrid)?.caRoot?.CASceneDataTakeEffect();
    }

    /// <summary>The music that plays while the city holds the focus.</summary>
    public const string CityMusic = "BGM_Main";

    protected override string FocusMusic => CityMusic;

    protected override void OnDestroy() => Core.LaunchSlot<View_Main>.Clear(this);

    /// <summary>The view's template, which the view manager opens by name.</summary>
    public static readonly Template Template = new(nameof(View_Main), Create);

    /// <summary>Builds the view's tree: the city camera (height 37, looking down at 37 degrees, turned -45), the
    /// ground panel and the five slots. Attach the node, then call <see cref="OnOpen"/>.</summary>
    public static Node Create()
    {
        _ = Slot_ViewMain_Character.CharacterLayer;
        var root = new Node("View_Main");
        var view = root.AddComponent(new View_Main());
        (view.m_CityCamCtrl, view.m_RTranGroundPanel) = AddCityCamera(root, "CityCamera", Color.Parse("#9AD67C"));
        void Slot(Slot_ViewMain slot, ESlotViewMain type)
        {
            slot.m_SlotType = type;
            view.m_Slots.Add(AddSlot(root, slot, type.ToString()));
        }
        Slot(new Slot_ViewMain_CityAreaGrid(), ESlotViewMain.CityAreaGrid);
        Slot(new Slot_ViewMain_SceneBubble(), ESlotViewMain.SceneBubble);
        Slot(new Slot_ViewMain_Character(), ESlotViewMain.Character);
        Slot(new Slot_ViewMain_Vehicle(), ESlotViewMain.Vehicle);
        Slot(new Cases.Slot_ViewMain_Case(), ESlotViewMain.Case);
        return root;
    }
}
