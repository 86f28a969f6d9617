namespace Bluelight.Game.Data;

/// <summary>The kind of a goods, as its row's ItemType names it.</summary>
public enum EBagItemType { Currency = 0, Materials = 1, Prop = 2 }

/// <summary>The same kinds under the name the bag uses.</summary>
public enum EInBagItemType { Currency = 0, Materials = 1, Prop = 2 }

/// <summary>What using a prop does.</summary>
public enum EBagItemAffectType { MoneyProp = 0, ExpBookProp = 1, RandomGetPolice = 2 }
