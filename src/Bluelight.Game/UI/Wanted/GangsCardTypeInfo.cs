using Bluelight.Engine;
using Bluelight.Game.Data;

namespace Bluelight.Game.UI.Wanted;

/// <summary>How one suit of the gang cards looks: the colour of its order texts and the pieces shown only for it.</summary>
public sealed class GangsCardTypeInfo
{
    public EGangsCardType m_CardType;
    public Color m_Color;
    public List<Node> m_CardTypeObjL = new();
}
