using System.Collections;
using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>
/// A developer's check of the scene-object pool: while Q is held, every frame takes an object of the template "Test"
/// from the pool and hands it back two seconds of game time later.
/// </summary>
public sealed class ObjectPoolCallSample : Component
{
    const string Resource = "Test";

    public SimpleObjectPool<Node>? pool;

    protected override void OnStart()
    {
        pool = new SimpleObjectPool<Node>();
        pool.Init(new SceneObjectPoolHelper(), 10);
        pool._PoolCapacity = 50;
        pool._WaitForDestroy = 5;
    }

    protected override void OnUpdate()
    {
        pool?.Update();
        if (pool is null || World?.GetService<InputState>()?.IsKeyDown(Key.Q) != true) return;
        StartRoutine(IDelayUnspawn(pool.Spawn(Resource)));
    }

    IEnumerator IDelayUnspawn(Node instance)
    {
        yield return new WaitSeconds(2);
        pool?.UnSpawn(Resource, instance);
    }

    protected override void OnDisable() => pool?.Dispose();
}
