using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

public enum EGridAreaInfoType { Lock = 10 }

/// <summary>Box areas of a scene tied to the placement grids they cover.</summary>
public sealed class GridAreaEntity : GameBase
{
    public List<BoxCollider?> m_AffectAreaBondsL = new();
    public List<PlacementGrid?>? m_AffectAreaGridL = new();

    /// <summary>True when one of the entity's grids has an ID of the list.</summary>
    public bool HaveGridInTargetGrids(List<string>? targetGridIDL)
    {
        if (targetGridIDL is not { Count: > 0 } || m_AffectAreaGridL is null) return false;
        foreach (var g in m_AffectAreaGridL)
            if (g.IsAlive() && g.gridSetting is { } s && targetGridIDL.Contains(s.m_ID)) return true;
        return false;
    }

    public List<BoxCollider> GetAffectArea() => m_AffectAreaBondsL.Where(c => c.IsAlive()).Select(c => c!).ToList();
}

/// <summary>Entities grouped with the ground materials they mark.</summary>
public sealed class GridAreaInfo
{
    public EGridAreaInfoType m_AreaInfoType = EGridAreaInfoType.Lock;
    public List<Material?>? m_AffectMat = new();
    public List<GridAreaEntity?>? m_GridAreaEntity = new();
}

/// <summary>Draws the locked areas of a scene as white rectangles on black into a square texture, four pixels to a
/// world unit with the world origin in the middle, and hands it and the areas' bounds to the ground materials.</summary>
public sealed class GridAreaUtils : GameBase
{
    public const string TextureProperty = "_RectanglesTexture", OffsetProperty = "_RectanglesVertexOffset", RangeProperty = "_ValidRange";
    public const string CenterProperty = "_Center", SizeProperty = "_Size", CountProperty = "_Num";
    const int PixelsPerUnit = 4;

    public List<GridAreaInfo?> m_AreaInfoL = new();
    public int m_TextureWidthHeight = 512;
    public Texture? m_RectangleTexture;

    /// <summary>The bounds of up to twenty boxes as the shader's arrays take them.</summary>
    public sealed class TempTest
    {
        public readonly List<Vector4> m_Center = new(), m_Size = new(), m_Range = new();
        public int m_Num;
        public int m_MaxNum = 20;

        public void AddInfo(Vector4 center, Vector4 size, Vector4 range)
        {
            if (m_Num >= m_MaxNum) return;
            m_Center.Add(center);
            m_Size.Add(size);
            m_Range.Add(range);
            m_Num++;
        }

        /// <summary>Pads the arrays with zeros to twenty entries.</summary>
        public void Fixed()
        {
            for (var i = m_Num; i < m_MaxNum; i++)
            {
                m_Center.Add(Vector4.Zero);
                m_Size.Add(Vector4.Zero);
                m_Range.Add(Vector4.Zero);
            }
        }
    }

    static TempTest Collect(GridAreaInfo info, List<string> lockGridIDL)
    {
        var set = new TempTest();
        foreach (var entity in info.m_GridAreaEntity ?? [])
        {
            if (!entity.IsAlive() || !entity.HaveGridInTargetGrids(lockGridIDL)) continue;
            foreach (var box in entity.GetAffectArea())
            {
                var b = Bounds.FromCenterSize(box.Center, box.Size).Transform(box.Node.WorldMatrix);
                set.AddInfo(new Vector4(b.Center, 0), new Vector4(b.Size, 0), new Vector4(b.Min.X, b.Max.X, b.Min.Z, b.Max.Z));
            }
        }
        return set;
    }

    /// <summary>Redraws the lock texture for the locked grids and gives it to the materials of the infos of that kind.</summary>
    public void UpdateTargetTypeGridArea(EGridAreaInfoType areaInfoType, List<string>? lockGridIDL)
    {
        if (m_AreaInfoL.Count == 0) return;
        lockGridIDL ??= [];
        var infos = m_AreaInfoL.Where(i => i is not null && i.m_AreaInfoType == areaInfoType).Select(i => i!).ToList();
        if (infos.Count == 0) return;
        var registered = new List<Material>();
        foreach (var info in infos)
        {
            if (info.m_GridAreaEntity is null || info.m_AffectMat is null) continue;
            foreach (var m in info.m_AffectMat) if (m is not null && !registered.Contains(m)) registered.Add(m);
            var set = Collect(info, lockGridIDL);
            set.Fixed();
            foreach (var m in registered)
            {
                m.SetVectorArray(CenterProperty, set.m_Center.ToArray());
                m.SetVectorArray(SizeProperty, set.m_Size.ToArray());
                m.SetVectorArray(RangeProperty, set.m_Range.ToArray());
                m.SetFloat(CountProperty, set.m_Num);
            }
        }
        // Each drawing starts from black, so the texture ends with the last info's rectangles.
        foreach (var info in infos)
            if (info.m_GridAreaEntity is not null && info.m_AffectMat is not null) Draw(Collect(info, lockGridIDL));
        foreach (var m in registered)
        {
            m.SetTexture(TextureProperty, m_RectangleTexture);
            m.SetFloat(OffsetProperty, 1f / m_TextureWidthHeight * PixelsPerUnit);
        }
    }

    void Draw(TempTest set)
    {
        var w = m_TextureWidthHeight;
        m_RectangleTexture ??= new Texture(w, w, "LockAreas") { Filter = TextureFilter.Linear };
        var pixels = new byte[w * w * 4];
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        var origin = (int)MathF.Ceiling(w / 2f);
        for (var k = 0; k < set.m_Num; k++)
        {
            var size = set.m_Size[k];
            var range = set.m_Range[k];
            var bw = (int)MathF.Ceiling(size.X) * PixelsPerUnit;
            var bh = (int)MathF.Ceiling(size.Z) * PixelsPerUnit;
            var x0 = (int)MathF.Ceiling(origin + range.X * PixelsPerUnit);
            var y0 = (int)MathF.Ceiling(origin + range.Z * PixelsPerUnit);
            for (var y = Math.Max(0, y0); y < Math.Min(w, y0 + bh); y++)
            for (var x = Math.Max(0, x0); x < Math.Min(w, x0 + bw); x++)
            {
                var p = (y * w + x) * 4;
                pixels[p] = pixels[p + 1] = pixels[p + 2] = 255;
            }
        }
        m_RectangleTexture.SetPixels(pixels);
    }

    protected override void OnDestroy()
    {
        foreach (var info in m_AreaInfoL)
            foreach (var m in info?.m_AffectMat ?? [])
                m?.SetVectorArray(RangeProperty, new Vector4[20]);
        m_RectangleTexture?.DestroyAsset();
        m_RectangleTexture = null;
    }
}
