/*
 * Exercises PlaceablePreview by calling Show with a hand-made entry and then looking at the copied
 * object, the RawImage and the logged warnings. The constructor puts the building templates into
 * the prefab cache under their names, so it has to run before Show looks up a prefab. One test
 * follows a picture from Show to Clear; the other takes the path where no prefab is found.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Scene.Placement;

/// <summary>A placeable card's picture: a copy of the object at the entry's level, filmed apart from the town.</summary>
public sealed class PlaceablePreviewTests : IDisposable
{
    readonly GameFixture _game = new();
    readonly RawImage _image = new Node("Preview").AddComponent(new RawImage());

    public PlaceablePreviewTests()
    {
        foreach (var t in DeaBuildingTemplates.All) ABLoadHelper.CacheGo(t.Name, t);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Only the prefab name and the level vary between tests; the other answers are fixed to a
    /// windmill building.
    /// </summary>
    sealed record Entry(string Res, long Lv) : IPlaceableData
    {
        public string GetCfgID() => "Bld_Dea_Windmill";
        public string GetName() => "Windmill";
        public EPlacementType GetPlacementType() => EPlacementType.Building;
        public string GetPrefabRes() => Res;
        public long GetLv() => Lv;
        public bool IsTargetTag(EPlaceableTag _tag) => false;
    }

    [Fact]
    public void The_copy_stands_on_its_own_layer_at_the_entrys_level_and_goes_when_cleared()
    {
        var preview = new PlaceablePreview();
        preview.Show(_game.World, new Entry("Bld_Dea_Windmill_2", 2), null, _image, "Test");
        var copy = preview.placementObjIns!;
        Assert.All(copy.Node.SelfAndDescendants(), n => Assert.Equal(PlaceablePreview.Layer, n.Layer));
        // With an entry of level 2, animation nodes listed under m_Lv 2 are active and those of
        // other levels are off.
        Assert.All(copy.m_LvContainGosL, e => Assert.All(e.m_AnimL, a => Assert.Equal(e.m_Lv == 2, a!.Node.ActiveSelf)));
        Assert.NotNull(_image.Texture);
        Assert.True(_image.Node.ActiveSelf);

        preview.Clear(_image);
        Assert.False(copy.IsAlive());
        Assert.False(_image.Node.ActiveSelf);
    }

    [Fact]
    public void An_entry_without_art_shows_no_picture_and_says_why()
    {
        var preview = new PlaceablePreview();
        // No template is cached under this name, so Show must leave placementObjIns null, hide the
        // image and log a warning.
        preview.Show(_game.World, new Entry("Bld_Nowhere_1", 1), null, _image, "Test");
        Assert.Null(preview.placementObjIns);
        Assert.False(_image.Node.ActiveSelf);
        Assert.Contains(_game.Warnings, w => w.EndsWith("Load placeable prefab failed,Create placement obj ins failed", StringComparison.Ordinal));
    }
}
