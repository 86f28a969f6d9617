using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;

namespace Bluelight.Game.UI;

/// <summary>Keeps the label on its node showing one language ID's text, also after the language changes.</summary>
public sealed class LanguageText(string id) : Component
{
    CallBack? _refresh;

    public string TextId { get; set; } = id;

    protected override void OnEnable()
    {
        _refresh ??= Refresh;
        MEventCentre.AddListener(MEventType.OnLanguageChanged_NoArgs, _refresh);
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_refresh is not null) MEventCentre.RemoveListener(MEventType.OnLanguageChanged_NoArgs, _refresh);
    }

    void Refresh()
    {
        if (Node.GetComponent<Label>() is { } label) label.Text = TextId.ToLanguage();
    }
}
