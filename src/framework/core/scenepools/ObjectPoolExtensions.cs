/*
 * Lets callers write pool operations as methods of a scene object or of a component on it. It
 * holds no state: each method ends in a static method of GameObjectPool. Spawn, CreatePool and the
 * counting, listing and destroying methods expect the template, as does RecycleAll, while Recycle
 * expects a copy.
 */
namespace Foundation;

/// <summary>The operations of <see cref="GameObjectPool"/>, written on the template or the copy itself.</summary>
public static class ObjectPoolExtensions
{
    extension(SceneObject self)
    {
        // Size 0 makes no copies but still matters: from then on Spawn records the template's
        // copies, so Recycle parks them instead of destroying them.
        public void CreatePool(int initialPoolSize = 0) => GameObjectPool.CreatePool(self, initialPoolSize);

        public SceneObject Spawn(Transform? parent = null, Vector3 position = default, Quaternion? rotation = null) =>
            GameObjectPool.Spawn(self, parent, position, rotation ?? Quaternion.Identity);

        public SceneObject Spawn(Vector3 position, Quaternion? rotation = null) => self.Spawn(null, position, rotation);

        public void Recycle() => GameObjectPool.Recycle(self);

        public void RecycleAll() => GameObjectPool.RecycleAll(self);

        public int CountPooled() => GameObjectPool.CountPooled(self);

        public int CountSpawned() => GameObjectPool.CountSpawned(self);

        // Without a list each call makes a new one. A list passed in is cleared first unless
        // appendList is true, and is itself returned.
        public List<SceneObject> GetPooled(List<SceneObject>? list = null, bool appendList = false) =>
            GameObjectPool.GetPooled(self, list, appendList);

        public List<SceneObject> GetSpawned(List<SceneObject>? list = null, bool appendList = false) =>
            GameObjectPool.GetSpawned(self, list, appendList);

        // The emptied pool stays registered, so copies spawned later are still recorded and can be
        // parked again.
        public void DestroyPooled() => GameObjectPool.DestroyPooled(self);

        public void DestroyAll() => GameObjectPool.DestroyAll(self);
    }

    extension<T>(T self) where T : Component
    {
        // Works only once for each template: CreatePool(10) after CreatePool() adds no copies,
        // because the pool already exists.
        public void CreatePool(int initialPoolSize = 0) => self.SceneObject.CreatePool(initialPoolSize);

        // Goes to the component form rather than through SceneObject, so that the caller gets the
        // copy's T back.
        public T Spawn(Transform? parent = null, Vector3 position = default, Quaternion? rotation = null) =>
            GameObjectPool.Spawn(self, parent, position, rotation ?? Quaternion.Identity);

        public T Spawn(Vector3 position, Quaternion? rotation = null) => self.Spawn(null, position, rotation);

        // Parks or destroys the whole object that carries the component, along with its other
        // components.
        public void Recycle() => self.SceneObject.Recycle();

        public void RecycleAll() => self.SceneObject.RecycleAll();

        public int CountPooled() => self.SceneObject.CountPooled();

        public int CountSpawned() => self.SceneObject.CountSpawned();

        public List<T> GetPooled(List<T>? list = null, bool appendList = false) =>
            GameObjectPool.GetPooled(self, list, appendList);

        public List<T> GetSpawned(List<T>? list = null, bool appendList = false) =>
            GameObjectPool.GetSpawned(self, list, appendList);

        public void DestroyPooled() => self.SceneObject.DestroyPooled();

        // Also takes back the copies still in use and destroys them with the parked ones.
        public void DestroyAll() => self.SceneObject.DestroyAll();
    }
}
