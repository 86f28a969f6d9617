using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

// Records not written out in full yet: only what other code already reads of them.

public sealed class ShopIAPUserData : BaseUserData<ShopIAPUserData>;
