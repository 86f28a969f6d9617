namespace Bluelight.Game.Data;

/// <summary>Whether a placed piece is a ground or a building.</summary>
public enum EPlacementType { Ground = 0, Building = 1 }

/// <summary>Tags a placeable piece may carry.</summary>
public enum EPlaceableTag { UpLvLight = 0, UpLvFX = 1 }

/// <summary>A piece the placement grid can put on a city area.</summary>
public interface IPlaceableData
{
    string GetCfgID();
    string GetName();
    EPlacementType GetPlacementType();
    string GetPrefabRes();
    long GetLv();
    bool IsTargetTag(EPlaceableTag _tag);
}

static class PlaceableTags
{
    // The member's exact name; a value that is no member compares as its decimal text.
    public static bool Has(IEnumerable<string> tags, EPlaceableTag tag)
    {
        var name = Enum.IsDefined(tag) ? tag.ToString() : ((int)tag).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return tags.Any(t => t == name);
    }
}
