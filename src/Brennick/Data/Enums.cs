namespace Brennick;

// The tables and the saves hold these as numbers.

public enum EChapterType { None = 0, Common = 1, Reward = 2 }

public enum EEnemyType { Normal = 1, Boss = 2 }

/// <summary>The currency of a cost. Gold is the coins.</summary>
public enum EResourceType { Gold = 1, Gem = 2 }

public enum ESkillType { Freeze = 1, Bomb = 2 }

/// <summary>What a shop offer grants.</summary>
public enum EShopItemType { Other = 0, Gem = 1, Coin = 2, NoAds = 3 }

/// <summary>The section of the shop that lists an offer.</summary>
public enum EShopUIShowType { None = 0, NoAds = 1, Gem = 2, Coin = 3 }

/// <summary>How a shop offer is paid.</summary>
public enum ECostType { None = 0, Gem = 2, AD = 3, Free = 4, Coin = 5 }

public enum EQuality { Common = 0, Rare = 1, Epic = 2 }
