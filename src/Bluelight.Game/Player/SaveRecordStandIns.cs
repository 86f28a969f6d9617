using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

// Temporary: the save records that the data holder loads, without their contents, until the player-state code
// defines them. Delete each one here as its real class lands.

public sealed partial class GuideUserData : BaseUserData<GuideUserData>;
public sealed class TempUserData : BaseUserData<TempUserData>;
public sealed class RedDotUserData : BaseUserData<RedDotUserData>;
public sealed class InBagItemUserData : BaseUserData<InBagItemUserData>;
public sealed partial class CityUserData : BaseUserData<CityUserData>;
public sealed class PoliceUserData : BaseUserData<PoliceUserData>;
public sealed partial class SystemUnlockUserData : BaseUserData<SystemUnlockUserData>;
public sealed partial class NMUserData : BaseUserData<NMUserData>;
public sealed class GangsMemberUserData : BaseUserData<GangsMemberUserData>;
public sealed class FightUserData : BaseUserData<FightUserData>;
public sealed class ShopUserData : BaseUserData<ShopUserData>;
public sealed partial class TrainUserData : BaseUserData<TrainUserData>;
public sealed partial class DailyUserData : BaseUserData<DailyUserData>;
public sealed class AffectUserData : BaseUserData<AffectUserData>;
public sealed class ShopIAPUserData : BaseUserData<ShopIAPUserData>;
public sealed class CaseUserData : BaseUserData<CaseUserData>;
public sealed class WantedUserData : BaseUserData<WantedUserData>;
public sealed partial class DeDrugUserData : BaseUserData<DeDrugUserData>;
public sealed partial class PFUserData : BaseUserData<PFUserData>;
public sealed partial class SecurityUserData : BaseUserData<SecurityUserData>;
public sealed partial class MayorMissionUserData : BaseUserData<MayorMissionUserData>;
