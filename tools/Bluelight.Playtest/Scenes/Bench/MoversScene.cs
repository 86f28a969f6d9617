using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Playtest.Scenes.Bench;

/// <summary>An idle scene of <paramref name="count"/> nodes that each move a little every frame, with nothing drawn.</summary>
sealed class MoversScene(int count) : IGame
{
    sealed class Drift : Component
    {
        public float Phase;
        protected override void OnUpdate()
        {
            var t = (float)World!.Time.Time + Phase;
            Node.LocalPosition = new Vector3(MathF.Cos(t), 0, MathF.Sin(t)) * 3;
        }
    }

    public void Boot(World world, HostContext host)
    {
        for (var i = 0; i < count; i++)
        {
            var node = new Node($"Mover {i}");
            node.AddComponent(new Drift { Phase = i * 0.1f });
            world.Add(node);
        }
    }
}
