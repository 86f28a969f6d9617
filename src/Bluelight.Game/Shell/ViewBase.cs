namespace Bluelight.Game.Shell;

/// <summary>The kinds of 3D views.</summary>
public enum EGameView { View_Main = 0, View_Fight = 1, View_EntryAnim = 2, View_DeDrug = 3, View_EMCase = 4 }

/// <summary>Base of the game's 3D views; one of them has the focus.</summary>
public abstract class ViewBase : GameBase
{
    /// <summary>The view that has the focus; null before any view got it.</summary>
    public static ViewBase? CurFocusView { get; protected set; }

    public EGameView m_EGameView;

    /// <summary>Gives this view the focus.</summary>
    public void Focus() => CurFocusView = this;
}
