/*
 * Pairs a pooled object with the number of its holders; the pool reads IsInUse to decide what it
 * may hand out or dispose of.
 */
using Zavire.Engine;

namespace Zavire.Framework.Pools;

internal sealed partial class ObjectPool<T>
{
    /// <summary>One pooled object and how many spawns hold it.</summary>
    private sealed class PoolEntry
    {
        public PoolEntry(T obj, bool spawned)
        {
            Object = obj;
            if (spawned)
            {
                // Registering as spawned counts one holder and runs OnSpawn, but leaves
                // LastUseTime as it was.
                SpawnCount = 1;
                obj.OnSpawn();
            }
        }

        public T Object { get; }

        public int SpawnCount { get; private set; }

        public bool IsInUse => SpawnCount > 0;

        public void Spawn()
        {
            SpawnCount++;
            Object.LastUseTime = Time.WallNow;
            Object.OnSpawn();
        }

        public void Unspawn()
        {
            Object.OnUnspawn();
            Object.LastUseTime = Time.WallNow;
            SpawnCount--;
        }
    }
}
