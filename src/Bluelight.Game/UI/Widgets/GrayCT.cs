using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI.Widgets;

/// <summary>Greys out a graphic or sprite renderer, alone or with everything under it, with one shared grey material.</summary>
public abstract class GrayCT : GameBase
{
    // The launch's one grey material: its gray components share it, so they batch, and each call resets its colour,
    // which two launches side by side would otherwise rewrite under each other.
    sealed class GrayMaterial
    {
        public readonly Material Material = new(Shaders.UI, UIGrayShader);
    }

    static Material m_GrayMat => GameWorld.Launch.Own<GrayMaterial>().Material;
    protected bool m_IsGray;
    protected Material? m_LastMaterial;

    public bool isGray => m_IsGray;

    protected override void OnEnable() => Refresh();

    public void Refresh() => SetGray(m_IsGray, force: true);

    public abstract void SetSelfAndChildrenGray(bool gray);

    public void SetGray(bool gray) => SetGray(gray, force: false);

    protected abstract void SetGray(bool gray, bool force);

    /// <summary>The launch's grey material, its colour reset to white on every call. It draws like any UI graphic; the
    /// greying itself is the renderer's grey override, which each gray component sets beside it.</summary>
    public static Material GetGrayMat()
    {
        var material = m_GrayMat;
        material.Color = Color.Parse("#FFFFFF");
        return material;
    }

    public const string UIGrayShader = "Custom/UIGray";
}

/// <summary>Greys a UI graphic.</summary>
public sealed class UIGrayCT : GrayCT
{
    protected override void SetGray(bool gray, bool force)
    {
        if (Node.GetComponent<Graphic>() is not { } g) return;
        if (gray == m_IsGray) { if (force) g.Grey = gray; return; }
        m_IsGray = gray;
        if (gray)
        {
            m_LastMaterial = g.Material;
            g.Material = GetGrayMat();
        }
        else g.Material = m_LastMaterial;
        g.Grey = gray;
        g.SetVerticesDirty();
    }

    public override void SetSelfAndChildrenGray(bool gray)
    {
        SetGray(gray);
        foreach (var graphic in Node.GetComponentsInChildren<Image>(includeInactive: true))
            graphic.Node.GetOrAddComponent<UIGrayCT>().SetGray(gray);
    }
}

/// <summary>Greys a sprite renderer.</summary>
public sealed class SRGrayCT : GrayCT
{
    protected override void SetGray(bool gray, bool force)
    {
        if (Node.GetComponent<SpriteRenderer>() is not { } r) return;
        if (gray == m_IsGray) { if (force) r.Overrides.Grey = gray ? 1 : 0; return; }
        m_IsGray = gray;
        // Sprites keep their own material (it draws with depth); only the grey override changes.
        m_LastMaterial = r.Material;
        r.Overrides.Grey = gray ? 1 : 0;
    }

    public override void SetSelfAndChildrenGray(bool gray)
    {
        SetGray(gray);
        foreach (var sr in Node.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            sr.Node.GetOrAddComponent<SRGrayCT>().SetGray(gray);
    }
}
