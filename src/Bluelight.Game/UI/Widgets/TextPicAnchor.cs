namespace Bluelight.Game.UI.Widgets;

/// <summary>How a row of text and pictures is aligned.</summary>
public enum TextPicAnchor { Left = 0, Center = 1, Right = 2 }

/// <summary>A piece of a picture text: a run of text or a sprite name.</summary>
public enum InfoType { Text = 0, IconName = 1 }
