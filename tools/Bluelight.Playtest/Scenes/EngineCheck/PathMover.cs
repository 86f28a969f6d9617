using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Playtest.Scenes.EngineCheck;

/// <summary>Moves its node round a closed path of ground points at a steady speed.</summary>
/// <remarks>A car turns its forward axis along the way; a cut-out figure instead faces left or right and shows its back
/// when it walks away from the camera.</remarks>
sealed class PathMover : Component
{
    public required Vector3[] Points { get; init; }
    public float Speed { get; init; } = 1f;
    public Camera? Camera { get; init; }
    /// <summary>How far along the path it sets out.</summary>
    public float Start { get; init; }
    /// <summary>Seconds it stands at each corner before going on; its animator hears <see cref="Walking"/> turn off and on.</summary>
    public float PauseAtCorners { get; init; }
    public const string Walking = "walking";
    float _travelled, _standing;
    int _leg = -1;

    protected override void OnStart() => _travelled = Start;

    public float Length => LengthOf(Points);

    /// <summary>The length of the closed path through <paramref name="points"/>.</summary>
    public static float LengthOf(Vector3[] points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Length; i++) sum += Vector3.Distance(points[i], points[(i + 1) % points.Length]);
        return sum;
    }

    protected override void OnUpdate()
    {
        if (_standing > 0)
        {
            _standing -= World!.Time.DeltaTime;
            if (_standing <= 0) Node.GetComponent<Animator>()?.SetBool(Walking, true);
            return;
        }
        _travelled = (_travelled + Speed * World!.Time.DeltaTime) % Length;
        var left = _travelled;
        for (var i = 0; i < Points.Length; i++)
        {
            var a = Points[i]; var b = Points[(i + 1) % Points.Length];
            var d = Vector3.Distance(a, b);
            if (left > d) { left -= d; continue; }
            if (PauseAtCorners > 0 && _leg >= 0 && _leg != i)
            {
                // It stops on the corner itself, and sets out from there.
                _travelled -= left;
                left = 0;
                StandAtCorner();
            }
            _leg = i;
            Node.LocalPosition = Vector3.Lerp(a, b, left / d);
            Turn(Vector3.Normalize(b - a));
            return;
        }
    }

    void StandAtCorner()
    {
        _standing = PauseAtCorners;
        Node.GetComponent<Animator>()?.SetBool(Walking, false);
    }

    void Turn(Vector3 heading)
    {
        if (Node.GetComponent<CutoutFigure>() is not { } figure) { Node.SetRightAxis(heading); return; }
        if (Camera is null) return;
        var right = Vector3.Transform(Vector3.UnitX, Camera.Node.Rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, Camera.Node.Rotation);
        figure.Facing = Vector3.Dot(heading, right) > 0 ? FigureFacing.Right : FigureFacing.Left;
        figure.View = Vector3.Dot(heading, forward) > 0.05f ? FigureView.Back : FigureView.Front;
    }
}
