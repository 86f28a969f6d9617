namespace Bluelight.Engine.UI;

/// <summary>Stroke weight of a font, on the usual 100 to 900 scale.</summary>
public enum FontWeight { Regular = 400, Bold = 700, Heavy = 800, Black = 900 }
