namespace Bluelight.Game.UI.Kit;

/// <summary>The colours of the kit's buttons: the one main action, a reward, a risky action, and everything else.</summary>
public enum ButtonKind { Confirm, Reward, Danger, Plain }

/// <summary>Which text look a label takes: white outlined in ink on colour, or plain ink on paper.</summary>
public enum TextStyle { OnPaper, OnColor, Muted, Number }

/// <summary>The fill colours of a bar.</summary>
public enum BarColor { Blue, Green, Yellow }
