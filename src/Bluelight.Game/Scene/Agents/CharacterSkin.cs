using System.Collections.Immutable;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>One part slot of a figure: its type and the sprite it shows ("None" when bare).</summary>
public class SkinSlotInfo
{
    public string curResName = "None";
    public string name = "";
    public ESkinSlotType type;
    public void ResetCurResName() => curResName = "None";
}

/// <summary>A slot of a scene figure, with the sprite renderer of its part.</summary>
public sealed class SkinSlotInfoScene : SkinSlotInfo { public SpriteRenderer? m_SR; }

/// <summary>A slot of a figure on a screen (an officer's card), with the image of its part.</summary>
public sealed class SkinSlotInfoUI : SkinSlotInfo { public Image? m_Img; }

/// <summary>Dresses a figure from a costume: each part's sprite by resource name, loaded only when it changes. The
/// scene and screen forms differ only in what shows a part, so the same person looks the same on a card and in the
/// street.</summary>
public abstract class CharacterSkin : GameBase
{
    protected const string Tag = "CharacterSkin";

    /// <summary>The art folders piece sprites are looked for in, in order.</summary>
    public static readonly ImmutableArray<string> ArtFolders = ["art/people/", "art/pf/"];

    public Node? m_RootNode;
    public Animator? m_Animator;

    public abstract bool AddSlotInfo(SkinSlotInfo slot);
    public abstract void ClearSlot();
    public abstract void RefreshSlot();
    public abstract void SetSkin(SkinSlotInfo? slot, Sprite? sprite);
    public abstract SkinSlotInfo? GetSlotInfoByType(ESkinSlotType type);
    public abstract SkinSlotInfo? GetSlotInfoByName(string name);
    public abstract void ClearAllSkinInfo();

    public void ChangeSkin(List<CostumeInfo>? costumeInfoL)
    {
        if (costumeInfoL is null) { Log.e(Tag, "换装数据集合为空"); return; }
        foreach (var info in costumeInfoL) ChangeSkinInfo(info);
        RefreshSlot();
    }

    public void ChangeSkinInfo(CostumeInfo? info)
    {
        if (info is null) { Log.e(Tag, "换装数据为空"); return; }
        if (GetSlotInfoByType(info.m_Type) is not { } slot) return;
        if (string.IsNullOrEmpty(info.m_ResName)) { SetSkin(slot, null); return; }
        if (info.m_ResName == slot.curResName) return;
        var sprite = LoadSprite(info.m_ResName);
        SetSkin(slot, sprite);
        if (sprite is not null) slot.curResName = info.m_ResName;
    }

    /// <summary>The piece of that name from the first art folder that has it; null when none has.</summary>
    public Sprite? LoadSprite(string res)
    {
        if (World?.GetService<AssetStore>() is not { } store) return null;
        foreach (var folder in ArtFolders)
            if (store.Exists(folder + res)) return store.Load<Sprite>(folder + res);
        return null;
    }

    /// <summary>The clip the figure plays now, or null when it has no animator (city figures pose in code).</summary>
    public AnimationClip? GetAnimClip() =>
        m_Animator is { } a && a.GetState(a.GetCurrentState(0).Name) is { } state ? state.Clip : null;

    public float GetAnimDur() => GetAnimClip()?.Length ?? 0f;

    /// <summary>Runs the action as the clip passes that fraction of its length; at once without a clip.</summary>
    public void SetAnimEvent(Action? action, float animEventTimer)
    {
        var clip = GetAnimClip();
        if (clip is not null && AnimEventCT.NewCT(m_Animator!.Node, clip) is { } ct) ct.SetAnimEvent(action, animEventTimer);
        else action?.Invoke();
    }

    public void ChangeAnimSpeed(float timeScale) { if (m_Animator is not null) m_Animator.Speed = timeScale; }

    public void ClearInvalidSkinInfo() => ClearSlot();
}

/// <summary>The skin of a figure in a city scene: its parts are sprite renderers.</summary>
public sealed class CharacterSkinScene : CharacterSkin
{
    public readonly List<SkinSlotInfoScene> m_SlotInfoL = new();
    // The figure's parts beyond the costume slots (hands, a cap over the hair), by part name.
    readonly Dictionary<string, SpriteRenderer> m_Layers = new(StringComparer.Ordinal);

    /// <summary>The slots of every part of a figure made by <see cref="CutoutFigure"/>, and the parts over them.</summary>
    public void BindFigure(CutoutFigure figure)
    {
        foreach (var type in Enum.GetValues<ESkinSlotType>())
        {
            var back = type >= ESkinSlotType.BHead;
            var sr = figure.Part(back ? FigureView.Back : FigureView.Front, type.ToString());
            if (sr is not null) AddSlotInfo(new SkinSlotInfoScene { name = type.ToString(), type = type, m_SR = sr });
        }
        foreach (var part in CityFigures.LayerParts)
            if ((figure.Part(FigureView.Front, part) ?? figure.Part(FigureView.Back, part)) is { } sr) m_Layers[part] = sr;
    }

    /// <summary>Puts on a person whole: the costume's slots, then the parts over them.</summary>
    public void Dress(FigureLooks looks)
    {
        ChangeSkin(looks.Slots);
        SetLayers(looks.Layers);
    }

    /// <summary>Shows each part over the slots with its piece; a part the looks leave out, or whose piece has no art,
    /// is bare.</summary>
    public void SetLayers(IReadOnlyDictionary<string, string> layers)
    {
        foreach (var (part, sr) in m_Layers)
        {
            var res = layers.GetValueOrDefault(part, "");
            var sprite = res.Length > 0 ? LoadSprite(res) : null;
            sr.Sprite = sprite;
            sr.Enabled = sprite is not null;
        }
    }

    public override bool AddSlotInfo(SkinSlotInfo slot)
    {
        if (slot is not SkinSlotInfoScene s || m_SlotInfoL.Contains(s)) return false;
        m_SlotInfoL.Add(s);
        return true;
    }

    public override void SetSkin(SkinSlotInfo? slot, Sprite? sprite)
    {
        if (slot is not SkinSlotInfoScene s || s.m_SR is null) { Log.e(Tag, "想要设置的皮肤信息为空"); return; }
        s.m_SR.Sprite = sprite;
        s.m_SR.Enabled = sprite is not null;
        s.curResName = sprite?.Name ?? "None";
    }

    public override void RefreshSlot() { foreach (var s in m_SlotInfoL) if (s.m_SR is not null) s.m_SR.Enabled = s.curResName != "None"; }
    public List<SkinSlotInfoScene> GetSlotInfo() => m_SlotInfoL;
    public override SkinSlotInfoScene? GetSlotInfoByType(ESkinSlotType type) => m_SlotInfoL.FirstOrDefault(s => s.type == type);
    public override SkinSlotInfoScene? GetSlotInfoByName(string name) => m_SlotInfoL.FirstOrDefault(s => s.name == name);

    public override void ClearAllSkinInfo()
    {
        foreach (var s in m_SlotInfoL) s.ResetCurResName();
        RefreshSlot();
    }

    public override void ClearSlot() => m_SlotInfoL.RemoveAll(s => s is null || s.m_SR is null);
}

/// <summary>The skin of a figure on a screen: its parts are UI images.</summary>
public sealed class CharacterSkinUI : CharacterSkin
{
    public readonly List<SkinSlotInfoUI> m_SlotInfoL = new();

    public override bool AddSlotInfo(SkinSlotInfo slot)
    {
        if (slot is not SkinSlotInfoUI s || m_SlotInfoL.Contains(s)) return false;
        m_SlotInfoL.Add(s);
        return true;
    }

    public override void SetSkin(SkinSlotInfo? slot, Sprite? sprite)
    {
        if (slot is not SkinSlotInfoUI s || s.m_Img is null) { Log.e(Tag, "想要设置的皮肤信息为空"); return; }
        s.m_Img.Node.SetActive(sprite is not null);
        s.m_Img.Sprite = sprite;
        s.curResName = sprite?.Name ?? "None";
    }

    public override void RefreshSlot() { foreach (var s in m_SlotInfoL) s.m_Img?.Node.SetActive(s.curResName != "None"); }
    public List<SkinSlotInfoUI> GetSlotInfo() => m_SlotInfoL;
    public override SkinSlotInfoUI? GetSlotInfoByType(ESkinSlotType type) => m_SlotInfoL.FirstOrDefault(s => s.type == type);
    public override SkinSlotInfoUI? GetSlotInfoByName(string name) => m_SlotInfoL.FirstOrDefault(s => s.name == name);

    public override void ClearAllSkinInfo()
    {
        foreach (var s in m_SlotInfoL) s.ResetCurResName();
        RefreshSlot();
    }

    public override void ClearSlot() => m_SlotInfoL.RemoveAll(s => s is null || s.m_Img is null);
}

/// <summary>Dresses figures placed by hand with a random costume of a list: each time it is enabled, or once.</summary>
public sealed class RandomSetCharacterSkin : GameBase
{
    public enum EChangeSkinMode { EveryEnable = 0, Once = 1 }

    public List<string> m_CostumeIDs = new();
    public List<CharacterSkin?> m_TargetSkins = new();
    public EChangeSkinMode m_ChangeSkinMode = EChangeSkinMode.Once;
    public string m_CurCostumeID = "";

    protected override void OnEnable() { if (m_ChangeSkinMode == EChangeSkinMode.EveryEnable) ChangeSkin(); }
    protected override void OnStart() { if (m_ChangeSkinMode == EChangeSkinMode.Once) ChangeSkin(); }

    public void ChangeSkin()
    {
        if (m_CostumeIDs.Count > 0) m_CurCostumeID = m_CostumeIDs._GetRandElement() ?? "";
        if (string.IsNullOrEmpty(m_CurCostumeID) || GameDataMgr.CostumeCfgs is not { } costumes) return;
        var looks = costumes.GetCostumeInfo(m_CurCostumeID);
        foreach (var skin in m_TargetSkins) if (skin.IsAlive()) skin.ChangeSkin(looks);
    }
}
