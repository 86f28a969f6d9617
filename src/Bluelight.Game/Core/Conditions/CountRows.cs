using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

// The formula rows of the missions. The event missions and the training fights answer theirs beside their tables.

public sealed partial class NMCfgsItem : ICountCaluteable
{
    public string GetCountCaluteType() => CountType;
    public string[] GetCountCaluteArgs() => [.. AwardGoodsAmountArgs];

    /// <summary>The mission's display name in the current language.</summary>
    public string GetName() => NameID.ToLanguage();
}
