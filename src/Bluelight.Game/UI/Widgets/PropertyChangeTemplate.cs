/*
 * Holds the state of one before-and-after cell and draws it on demand. The chained setters store
 * values and return the same cell, so they can come in any order, but a caller has to finish with
 * RefreshUI, which pushes the stored texts, flags, colours and sprites to the elements. Element
 * references may be null, and RefreshUI skips those.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;

namespace Bluelight.Game.UI.Widgets;

/// <summary>A list cell that shows one property before and after a change: title, old value, arrow, new value.</summary>
public sealed class PropertyChangeTemplate : Component
{
    public Image? m_PPImg_Bg, m_PPImg_Dot, m_PPImg_NextIcon;
    public CustomImageText? m_ImgTxt_Title, m_ImgTxt_CurBuff, m_ImgTxt_NextBuff;
    public RectTransform? m_RTran_Self;
    /// <summary>
    /// RefreshUI reads the length of these strings, so they start empty and must not be set to
    /// null.
    /// </summary>
    public string m_Title = "", m_Pre = "", m_Last = "";
    public bool m_IsShowDot, m_IsShowBg, m_IsShowNextIcon;
    public Color m_DotColor = Color.White, m_BgColor = Color.White, m_NextIconColor = Color.White;
    public Sprite? m_DotSprite, m_BgSprite, m_NextIconSprite;

    /// <summary>
    /// Clears the three texts and nothing else: show flags, colours and sprites carry over when a
    /// cell is reused.
    /// </summary>
    public PropertyChangeTemplate Init() { m_Title = m_Pre = m_Last = ""; return this; }
    public PropertyChangeTemplate SetTitle(string _title) { m_Title = _title; return this; }
    public PropertyChangeTemplate SetPre(string _pre) { m_Pre = _pre; return this; }
    public PropertyChangeTemplate SetLast(string _last) { m_Last = _last; return this; }
    public PropertyChangeTemplate SetShowDot(bool v) { m_IsShowDot = v; return this; }
    public PropertyChangeTemplate SetShowBg(bool v) { m_IsShowBg = v; return this; }
    public PropertyChangeTemplate SetShowNextIcon(bool v) { m_IsShowNextIcon = v; return this; }
    public PropertyChangeTemplate SetDotColor(Color c) { m_DotColor = c; return this; }
    public PropertyChangeTemplate SetBgColor(Color c) { m_BgColor = c; return this; }
    public PropertyChangeTemplate SetNextIconColor(Color c) { m_NextIconColor = c; return this; }
    public PropertyChangeTemplate SetDotColor(string hex) => SetDotColor(Color.Parse(hex));
    public PropertyChangeTemplate SetBgColor(string hex) => SetBgColor(Color.Parse(hex));
    public PropertyChangeTemplate SetNextIconColor(string hex) => SetNextIconColor(Color.Parse(hex));
    public PropertyChangeTemplate SetDotSprite(Sprite? sp) { m_DotSprite = sp; return this; }
    public PropertyChangeTemplate SetBgSprite(Sprite? sp) { m_BgSprite = sp; return this; }
    public PropertyChangeTemplate SetNextIconSprite(Sprite? sp) { m_NextIconSprite = sp; return this; }

    // Sprites asked for by bundle arrive later and show at the next refresh.
    public PropertyChangeTemplate SetDotSprite(ABNames ab, string res) { Load(ab, res, s => m_DotSprite = s); return this; }
    public PropertyChangeTemplate SetBgSprite(ABNames ab, string res) { Load(ab, res, s => m_BgSprite = s); return this; }
    public PropertyChangeTemplate SetNextIconSprite(ABNames ab, string res) { Load(ab, res, s => m_NextIconSprite = s); return this; }

    /// <summary>
    /// The enum member's name is passed as the bundle name, and the callback writes the field
    /// without touching the image.
    /// </summary>
    static void Load(ABNames ab, string res, Action<Sprite?> store) => AssetBundleMgr.Instance.LoadSpriteAsync(ab.ToString(), res, store);

    public void RefreshUI()
    {
        Show(m_ImgTxt_Title, m_Title);
        Show(m_ImgTxt_CurBuff, m_Pre);
        Show(m_ImgTxt_NextBuff, m_Last);
        Paint(m_PPImg_Dot, m_IsShowDot, m_DotColor, m_DotSprite);
        Paint(m_PPImg_Bg, m_IsShowBg, m_BgColor, m_BgSprite);
        // The arrow needs both values besides its flag: "10" and "12" show it, "10" and "" hide
        // it.
        Paint(m_PPImg_NextIcon, m_IsShowNextIcon && m_Pre.Length > 0 && m_Last.Length > 0, m_NextIconColor, m_NextIconSprite);
        // Comes after the Show and Paint calls, so the rebuild sees which elements are active.
        if (m_RTran_Self is not null) LayoutRebuilder.ForceRebuild(m_RTran_Self);
        m_ImgTxt_Title?.SetText(m_Title, true);
        m_ImgTxt_CurBuff?.SetText(m_Pre, true);
        m_ImgTxt_NextBuff?.SetText(m_Last, true);
    }

    /// <summary>
    /// An empty value hides the element's whole node, so "" means there is nothing to show.
    /// </summary>
    static void Show(CustomImageText? text, string value) => text?.Node.SetActive(value.Length > 0);

    // A hidden element keeps the colour and sprite it last showed.
    static void Paint(Image? image, bool show, Color color, Sprite? sprite)
    {
        if (image is null) return;
        image.Node.SetActive(show);
        if (!show) return;
        image.Color = color;
        image.Sprite = sprite;
    }
}
