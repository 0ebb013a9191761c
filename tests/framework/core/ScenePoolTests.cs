namespace Veloria.Tests.Framework;

public sealed class ScenePoolTests : WorldTest
{
    private readonly Note _template = SceneObject.CreateTemplate("Note").AddComponent<Note>();

    private sealed class Note : Component;

    private sealed class NotePool : BasePool<Note>;

    [Fact]
    public void Parked_copies_are_used_first_and_the_pool_grows_on_demand()
    {
        _template.CreatePool(3);
        var parked = _template.GetPooled();
        Assert.All(parked, note => Assert.False(note.IsRunning));
        parked[0].SceneObject.DestroyNow();

        var parent = new SceneObject("Screen").Transform;
        parent.Position = Vector3.UnitX;
        var notes = Enumerable.Range(0, 3).Select(_ => _template.Spawn(parent, Vector3.UnitY)).ToList();
        Assert.Equal(parked[1..], notes[..2]);
        Assert.All(notes, note => Assert.True(note.IsRunning));
        Assert.All(notes, note => AssertNear(new Vector3(1, 1, 0), note.Transform.Position));

        notes[2].SceneObject.DestroyNow();
        _template.RecycleAll();
        Assert.Equal((2, 0), (_template.CountPooled(), _template.CountSpawned()));

        _template.Spawn();
        _template.DestroyAll();
        Step();
        Assert.Empty(Scenes.FindAll<Note>(includeInactive: true));
    }

    [Fact]
    public void The_copy_of_a_template_without_a_pool_is_destroyed_when_recycled()
    {
        var note = _template.Spawn();
        note.Recycle();
        Step();
        Assert.False(note.Exists());
    }

    [Fact]
    public void A_keyed_pool_hands_out_each_object_once_and_the_longest_free_first()
    {
        var pool = new NotePool();
        var (a, b) = (_template.Instantiate(), _template.Instantiate());
        pool.Retrieve(1, a);
        pool.Retrieve(1, b);
        pool.Retrieve(1, b);
        Assert.Same(a, pool.Acquire(1));
        pool.RetrieveAll();
        Assert.Equal([b, a, null], new[] { pool.Acquire(1), pool.Acquire(1), pool.Acquire(1) });
    }
}
