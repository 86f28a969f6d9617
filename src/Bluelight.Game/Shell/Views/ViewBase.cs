using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Shell;

/// <summary>The kinds of 3D views; a member's name is the view's class, its template and its key in the view manager.</summary>
public enum EGameView { View_Main = 0, View_Fight = 1, View_EntryAnim = 2, View_DeDrug = 3, View_EMCase = 4 }

/// <summary>Base of the game's 3D views: opened by name, one of them holds the focus, made of slots.</summary>
public abstract class ViewBase : GameBase
{
    /// <summary>The view's kind, set by its template.</summary>
    public EGameView m_EGameView;

    /// <summary>The view's parts, set by its template.</summary>
    public List<Slot_Base> m_AllSlots = new();

    /// <summary>The running launch's view that holds the focus; a closed view counts as none.</summary>
    public static ViewBase? CurFocusView
    {
        get => LaunchSlot<ViewBase>.Value is { } view && view.IsAlive() ? view : null;
        protected set => LaunchSlot<ViewBase>.Value = value;
    }

    public static ViewBase? curFocusView => CurFocusView;

    public EGameView eGameView => m_EGameView;

    public virtual void Init() { }
    public virtual void OnOpen() { }
    public virtual void Close() => ViewMgr.Instance.Close(m_EGameView.ToString());
    public virtual void OnClosed() { }
    public virtual void OnFocus() { }
    public virtual void OnLoseFocus() { }

    /// <summary>The camera that draws this view.</summary>
    public abstract Camera? GetSceneCamera();

    /// <summary>Gives a city view's tree its camera (high over the town, looking down at 37 degrees and turned -45, taps
    /// on the scene picked through it) and the ground panel beside it.</summary>
    /// <param name="scope">The tree the camera draws alone, or null for everything the world shows.</param>
    protected static (Scene.CameraCtrl camera, Node ground) AddCityCamera(Node root, string name, Color sky, Node? scope = null)
    {
        var node = new Node(name) { LocalPosition = new Vector3(-20, Scene.CameraCtrl.CamHeight, -10), LocalEulerAngles = new Vector3(37, -45, 0) };
        node.AddComponent(new Camera { FieldOfView = 30, NearClip = 1f, FarClip = 400f, ClearColor = sky, Scope = scope });
        node.AddComponent(new ScenePicker());
        var camera = node.AddComponent(new Scene.CameraCtrl());
        root.AddChild(node);
        var ground = new Node("GroundPanel");
        root.AddChild(ground);
        return (camera, ground);
    }

    /// <summary>Puts a slot, its kind already set, on a node of its own under the view's root, named after the kind.</summary>
    protected static T AddSlot<T>(Node root, T slot, string kind) where T : Component
    {
        var node = new Node("Slot_" + kind);
        node.AddComponent(slot);
        root.AddChild(node);
        return slot;
    }

    /// <summary>The focused view loses the focus, this one takes it, event 2000 tells the game, then this view hears it.</summary>
    public void Focus()
    {
        CurFocusView?.OnLoseFocus();
        CurFocusView = this;
        MEventCentre.Broadcast(MEventType.OnFocusViewChanged_NoArgs);
        OnFocus();
    }

    public void LoseFocus() => OnLoseFocus();

    /// <summary>The first slot of that kind as <typeparamref name="T"/>, or null.</summary>
    public T? FindSlot<T>(string slotType) where T : Slot_Base =>
        m_AllSlots?.FirstOrDefault(s => s.IsAlive() && s.slotTypeStr == slotType) as T;

    /// <summary>The first live slot of that kind as <typeparamref name="T"/>, or null.</summary>
    /// <remarks>Asked every frame by what moves in a city, so it compares the kind itself, without a query or the
    /// kind's name, each of which would be new on every ask.</remarks>
    public T? FindSlot<T, TKind>(TKind kind) where T : Slot_Base where TKind : struct, Enum
    {
        foreach (var s in m_AllSlots)
            if (s is Slot_Base<TKind> slot && slot.IsAlive() && EqualityComparer<TKind>.Default.Equals(slot.m_SlotType, kind)) return slot as T;
        return null;
    }

    /// <summary>Puts a slot of that kind on its node under the view's root and adds it to the view's slots, in order.</summary>
    protected void AddSlot<TKind>(Node root, Slot_Base<TKind> slot, TKind kind) where TKind : struct, Enum
    {
        slot.m_SlotType = kind;
        m_AllSlots.Add(AddSlot(root, slot, kind.ToString()));
    }

    /// <summary>Runs <see cref="Slot_Base.Init"/> of every slot, then <see cref="Slot_Base.Launcher"/> of every slot.</summary>
    protected void InitSlots()
    {
        foreach (var slot in m_AllSlots) slot.Init();
        foreach (var slot in m_AllSlots) slot.Launcher();
    }
}

/// <summary>A part of a view (grid, bubbles, characters, vehicles ...).</summary>
public abstract class Slot_Base : GameBase
{
    /// <summary>The slot's kind: the name of a member of its view's slot enumeration.</summary>
    public abstract string slotTypeStr { get; }
    public abstract void Init();
    public abstract void Launcher();
}

/// <summary>A slot whose kind is a member of its view's slot enumeration.</summary>
public abstract class Slot_Base<TKind> : Slot_Base where TKind : struct, Enum
{
    public TKind m_SlotType;

    public TKind slotType => m_SlotType;
    public override string slotTypeStr => m_SlotType.ToString();
}
