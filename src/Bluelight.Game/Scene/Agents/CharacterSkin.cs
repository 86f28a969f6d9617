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

    /// <summary>The slots of every part of a figure made by <see cref="CutoutFigure"/>.</summary>
    public void BindFigure(CutoutFigure figure)
    {
        foreach (var type in Enum.GetValues<ESkinSlotType>())
        {
            var back = type >= ESkinSlotType.BHead;
            var sr = figure.Part(back ? FigureView.Back : FigureView.Front, type.ToString());
            if (sr is not null) AddSlotInfo(new SkinSlotInfoScene { name = type.ToString(), type = type, m_SR = sr });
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

/// <summary>The figure every citizen and officer in the street is made of, and the looks of citizens.</summary>
public static class CityFigures
{
    static FigurePart P(string n, float x, float y, int order) => new(n, null, new Vector2(x, y), order);

    /// <summary>Seventeen pieces in two views, about one unit tall, drawn facing left.</summary>
    public static readonly FigureRig Rig = new(
        [P("RArm", 0.13f, 0.62f, 1), P("RLeg", 0.06f, 0.34f, 2), P("LLeg", -0.06f, 0.34f, 2), P("Body", 0f, 0.30f, 3),
         P("LArm", -0.13f, 0.62f, 5), P("Head", 0f, 0.62f, 6), P("Hair", 0f, 0.62f, 7), P("LHold", -0.14f, 0.36f, 8), P("RHold", 0.14f, 0.36f, 0)],
        [P("BLArm", -0.13f, 0.62f, 5), P("BRArm", 0.13f, 0.62f, 5), P("BLLeg", -0.06f, 0.34f, 2), P("BRLeg", 0.06f, 0.34f, 2), P("BBody", 0f, 0.30f, 3),
         P("BHead", 0f, 0.62f, 6), P("BLHold", -0.14f, 0.36f, 1), P("BRHold", 0.14f, 0.36f, 1)]);

    static readonly ImmutableArray<string> Skins = ["1", "2", "3", "4"];
    static readonly ImmutableArray<string> HairStyles = ["short", "long", "bun"];
    static readonly ImmutableArray<string> HairColours = ["brown", "black", "blonde", "red", "grey"];
    static readonly ImmutableArray<string> Shirts = ["red", "blue", "green", "yellow", "violet", "teal", "white"];
    static readonly ImmutableArray<string> Trousers = ["navy", "grey", "brown", "blue"];

    /// <summary>A person's looks: those of their portrait when the people's table names them, else fixed by the ID so
    /// the same person always looks the same; the costume table's pieces, when the role names a costume, go on top.</summary>
    public static List<CostumeInfo> LooksOf(string roleID, RoleCfgsItem? role)
    {
        var h = (uint)StableHash(roleID);
        string Pick(ImmutableArray<string> from, int shift) => from[(int)((h >> shift) % (uint)from.Length)];
        var skin = Pick(Skins, 0); var style = Pick(HairStyles, 3); var hair = Pick(HairColours, 7);
        var shirt = Pick(Shirts, 11); var trousers = Pick(Trousers, 15);
        var named = PeopleLooks.Of(roleID);
        var head = named?.Head ?? "head_skin" + skin;
        var front = named?.Hair ?? $"hair_{style}_{hair}";
        var back = named?.BackHead ?? $"bhair_{style}_{hair}";
        if (named is { Shirt.Length: > 0 }) shirt = named.Shirt;
        var list = new List<CostumeInfo>
        {
            I(ESkinSlotType.Head, head), I(ESkinSlotType.Hair, front),
            I(ESkinSlotType.Body, "body_shirt_" + shirt), I(ESkinSlotType.LArm, "arm_" + shirt), I(ESkinSlotType.RArm, "arm_" + shirt),
            I(ESkinSlotType.LLeg, "leg_" + trousers), I(ESkinSlotType.RLeg, "leg_" + trousers),
            I(ESkinSlotType.BHead, back), I(ESkinSlotType.BBody, "bbody_shirt_" + shirt),
            I(ESkinSlotType.BLArm, "arm_" + shirt), I(ESkinSlotType.BRArm, "arm_" + shirt),
            I(ESkinSlotType.BLLeg, "leg_" + trousers), I(ESkinSlotType.BRLeg, "leg_" + trousers),
            I(ESkinSlotType.LHold, (h >> 19) % 4 == 0 ? "prop_bag" : ""), I(ESkinSlotType.RHold, ""),
        };
        if (role is not null && !string.IsNullOrEmpty(role.CostumeID) && GameDataMgr.CostumeCfgs is { } costumes)
            list.AddRange(costumes.GetCostumeInfo(role.CostumeID).Where(c => !string.IsNullOrEmpty(c.m_ResName)));
        if (named is { Body.Length: > 0 }) WearOwnClothes(list, named);
        return list;
    }

    // A person's own clothes go on last, over the costume's, so each of a gang looks like themselves.
    static void WearOwnClothes(List<CostumeInfo> list, PeopleLooks.Look own)
    {
        var arm = own.Arm.Length > 0 ? own.Arm : null;
        list.RemoveAll(c => c.m_Type is ESkinSlotType.Body or ESkinSlotType.BBody
            || (arm is not null && c.m_Type is ESkinSlotType.LArm or ESkinSlotType.RArm or ESkinSlotType.BLArm or ESkinSlotType.BRArm));
        list.Add(I(ESkinSlotType.Body, own.Body));
        list.Add(I(ESkinSlotType.BBody, own.BackBody.Length > 0 ? own.BackBody : own.Body));
        if (arm is null) return;
        foreach (var slot in new[] { ESkinSlotType.LArm, ESkinSlotType.RArm, ESkinSlotType.BLArm, ESkinSlotType.BRArm }) list.Add(I(slot, arm));
    }

    static CostumeInfo I(ESkinSlotType t, string res) => new() { m_Type = t, m_ResName = res };

    static int StableHash(string s)
    {
        var h = 17;
        foreach (var c in s) h = unchecked(h * 31 + c);
        return h;
    }
}
