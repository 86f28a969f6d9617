using Bluelight.Engine;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Shell;

/// <summary>Base of the views that show a town through a city camera: the main city, the inquiry's district and the
/// event's border town. Holds the camera and the ground panel it moves over, and turns the camera on and off.</summary>
public abstract class CityViewBase : ViewBase, ISceneCamView
{
    public CameraCtrl? m_CityCamCtrl;
    public Node? m_RTranGroundPanel;

    public CameraCtrl? cityCamCtrl => m_CityCamCtrl;

    public override Camera? GetSceneCamera() => m_CityCamCtrl?.targetCam;
    public void OpenSceneCam() => m_CityCamCtrl?.Node.SetActive(true);
    public void CloseSceneCam() => m_CityCamCtrl?.Node.SetActive(false);

    /// <summary>Zooms the camera fully out over where it stands.</summary>
    public void DefaultCamFocus() => m_CityCamCtrl?.SceneCamFocusOnlyScaleMax(0, null, null);

    /// <summary>The music that plays while the view holds the focus.</summary>
    protected abstract string FocusMusic { get; }

    // The camera draws only while its view holds the focus: a town behind another view would cost its frames for nothing.
    public override void OnFocus()
    {
        base.OnFocus();
        MAudioMgr.Instance?.PlayBGM(FocusMusic);
        OpenSceneCam();
    }

    public override void OnLoseFocus()
    {
        base.OnLoseFocus();
        CloseSceneCam();
    }

    /// <summary>The part of the screen that the controls of this view's own window leave open: what the camera keeps
    /// a framed thing in. The main city's screen by default; a view shown under a window of its own says so.</summary>
    public virtual CityOpenPart OpenPart() => CityOpenPart.Find();
}

/// <summary>A city view whose slots are kinds of <typeparamref name="TKind"/>, of which the running launch keeps one
/// open: what moves in its town finds the view, its slots and its camera through the view's class.</summary>
public abstract class CityViewBase<TView, TKind, TSlot> : CityViewBase
    where TView : CityViewBase<TView, TKind, TSlot>
    where TKind : struct, Enum
    where TSlot : Slot_Base<TKind>
{
    // The running launch keeps the open view; one destroyed, or of a world that has quit, answers nothing.
    protected static TView? Open => LaunchSlot<TView>.Value is { } v && v.IsAlive() && v.Node.World == GameWorld.Current ? v : null;

    /// <summary>The slot of that kind of the open view, or null while the view is not open or lacks it.</summary>
    /// <remarks>Asked every frame by what moves in the town, so it looks by the kind itself, without a query or the
    /// kind's name, each of which would be new on every ask.</remarks>
    public static T? GetSlot<T>(TKind slotType) where T : TSlot => Open?.FindSlot<T, TKind>(slotType);

    /// <summary>The open view's camera controller, or null.</summary>
    public static CameraCtrl? GetCitySceneCam() => Open?.m_CityCamCtrl;

    protected override void OnDestroy() => LetGo();

    // An ended world is not destroyed; without this its handles would keep the whole town alive until the next launch.
    protected override void OnQuit() => LetGo();

    /// <summary>Gives up the launch's handles on this view; a view that registered more lets those go too.</summary>
    protected virtual void LetGo() => LaunchSlot<TView>.Clear((TView)this);
}
