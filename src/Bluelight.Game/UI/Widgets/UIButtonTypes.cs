/*
 * Names the effects a UIButton can be given and the keys its tweens are stored under.
 */
namespace Bluelight.Game.UI.Widgets;

public enum UIClickTweenType { None = 0, PressShrink = 1 }

public enum UIStandby { None = 0, Breath = 1, ShakeRotate = 2, LittleBreath = 3 }

public enum UIAppear { None = 0, Expand = 1 }

public enum UIButtonTweenType { OnDown = 0, OnUp = 1, Standby = 2, Appear = 3 }
