/*
 * Shows the siren's state by swapping the mesh of the node's "Siren" child. LightOn and LightOff
 * set the state and show it at once; while lit, the frame update alternates two meshes.
 */
using Bluelight.Engine;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>The siren light of a patrol car model: off on patrol, flashing red and blue on a task.</summary>
public sealed class Vehicle_PF : GameBase
{
    const float FlashPeriod = 0.25f;
    bool _on;
    float _clock;

    public bool isAlarmLightOn => _on;

    public void LightOn() { _on = true; Show(); }
    public void LightOff() { _on = false; Show(); }

    protected override void OnEnable() => Show();

    protected override void OnUpdate()
    {
        if (!_on) return;
        _clock += World!.Time.DeltaTime;
        if (_clock < FlashPeriod) return;
        // Keeps the remainder: at 0.26 the clock goes on from 0.01, so uneven frames don't slow
        // the flashing.
        _clock -= FlashPeriod;
        if (Siren() is { } r) r.Mesh = r.Mesh == CarModels.SirenMesh("on") ? CarModels.SirenFlash() : CarModels.SirenMesh("on");
    }

    void Show() { if (Siren() is { } r) r.Mesh = _on ? CarModels.SirenMesh("on") : CarModels.SirenMesh("off"); }

    MeshRenderer? Siren() => Node.Find("Siren")?.GetComponent<MeshRenderer>();
}
