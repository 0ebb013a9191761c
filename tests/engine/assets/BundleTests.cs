/*
 * Packs assets, templates and scenes into bundle bytes, writes them to a temporary file and opens
 * them again to see what survives. A reference to an asset in another bundle is stored by name and
 * tied to the open bundle on loading, so the tests open the one with the shared text first. The
 * rest checks that unloading leaves nothing dead or kept alive, and that damaged bytes or foreign
 * class names are turned away.
 */
using System.IO.Hashing;
using System.Runtime.CompilerServices;

namespace Veloria.Tests.Engine;

public sealed class BundleTests : WorldTest
{
    private readonly TempFolder _folder = new();
    private readonly TextAsset _shared = new("shared words");

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_template_comes_back_whole_and_its_copies_refer_to_their_own_parts()
    {
        var packed = PackTemplate();
        var common = Open(BundleWriter.Pack([("words.txt", _shared)]).Bytes)!;
        // The path differs in letter case from the packed one, and the request is finished by a
        // step of the world, not by the call.
        var request = Open(packed.Bytes)!.LoadAsync("THINGS/Lamp.prefab");
        Assert.False(request.IsDone);
        Step();

        var template = (SceneObject)request.Result!;
        var lamp = template.Instantiate().GetComponent<Lamp>()!;

        Assert.Equal(["words.txt"], packed.Dependencies["things/lamp.prefab"]);
        Assert.Equal(("lamp(Clone)", 7, "inline"), (lamp.Name, lamp.Watts, lamp.Inline!.Text));
        Assert.Same(common.Load("words.txt"), lamp.Shared);
        // Looked up in the copy's own tree: a reference still pointing at the template's bulb
        // would fail here.
        Assert.Same(lamp.Transform.Find("bulb"), lamp.Sockets[0].Bulb);
        Assert.Equal([Color.Red, Color.Blue], lamp.Sockets[0].Tints);
        Assert.Equal((Vector3.Up, false), (lamp.Sockets[0].Bulb!.Position, lamp.Sockets[0].Bulb!.SceneObject.IsActive));
        // A Socket is a plain object and no component, but it has to be copied too, or a change to
        // one lamp would show in the template.
        Assert.NotSame(template.GetComponent<Lamp>()!.Sockets[0], lamp.Sockets[0]);
    }

    [Fact]
    public void A_template_is_not_served_with_references_into_an_unloaded_bundle()
    {
        byte[] commonBytes = BundleWriter.Pack([("words.txt", _shared)]).Bytes;
        var (common, things) = (Open(commonBytes)!, Open(PackTemplate().Bytes)!);
        // Asks the bundle again at each call, so the second use shows whether the template is
        // served with its dead reference or tied to the reopened bundle.
        TextAsset? SharedOfLamp() => ((SceneObject)things.Load("things/lamp.prefab")!).GetComponent<Lamp>()!.Shared;
        var first = SharedOfLamp();

        common.Unload(destroyObjects: true);
        common = Open(commonBytes)!;

        Assert.False(first.Exists());
        Assert.Same(common.Load("words.txt"), SharedOfLamp());
    }

    [Fact]
    public void A_closed_bundle_is_not_kept_alive_by_one_that_it_referred_to()
    {
        // Stays open to the end of the test. If it held on to the bundles that refer to it, the
        // collection below could not free the closed one.
        Open(BundleWriter.Pack([("words.txt", _shared)]).Bytes);

        var closed = UseAndClose();
        GC.Collect();

        Assert.False(closed.IsAlive);

        // Inlined, the local variable could stay alive in the caller's frame through the
        // collection, and the test would fail without a leak.
        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference UseAndClose()
        {
            var things = Open(PackTemplate().Bytes)!;
            things.Load("things/lamp.prefab");
            things.Unload(destroyObjects: true);
            return new(things);
        }
    }

    [Fact]
    public void An_asset_loads_again_after_it_and_what_it_refers_to_were_unloaded()
    {
        var texture = new Texture();
        var bundle = Open(BundleWriter.Pack([("icon", new Sprite(texture)), ("picture", texture)]).Bytes)!;
        // The sprite and the texture that it refers to are both destroyed, so loading the sprite
        // has to bring back a live texture as well.
        bundle.Load("icon")!.DestroyNow();
        bundle.Load("picture")!.DestroyNow();

        Assert.True(Assert.IsType<Sprite>(bundle.Load("icon")).Texture.Exists());
    }

    [Fact]
    public void A_scene_loads_beside_the_others_and_unloads_with_its_objects()
    {
        var contents = SceneObject.CreateTemplate("contents");
        new SceneObject("stage", contents.Transform).AddComponent<HookProbe>();
        Open(BundleWriter.Pack([("scenes/Home.scene", new SceneAsset { Contents = contents })]).Bytes);

        // The scene is asked for without its extension, and the last part of the path becomes its
        // name.
        var load = Scenes.LoadAsync("scenes/Home");
        Step();
        var probe = Scenes.FindFirst<HookProbe>()!;
        Assert.Equal(("Home", load.Result), (load.Result!.Name, probe.SceneObject.Scene));
        Assert.Contains("stage.frame", probe.Journal);

        Scenes.UnloadAsync("Home");
        Step();
        Assert.False(probe.Exists());
        Assert.Null(Scenes.UnloadAsync("Home"));
    }

    [Fact]
    public void Damage_gives_null_even_when_the_check_values_are_made_to_fit()
    {
        var packed = BundleWriter.Pack([("lamp", MakeLamp())]);
        Assert.Null(Open(packed.Bytes, packed.Crc + 1));
        Assert.Null(Open(packed.Bytes[..^1]));
        Assert.Null(Open([]));

        int refused = 0;
        // Bytes 12 to 15 hold the checksum of everything from 16 on. Writing it anew after each
        // flip carries the damage past that check into the reading code, where an exception would
        // fail the test.
        for (int at = 16; at < packed.Bytes.Length; at++)
        {
            byte[] damaged = [.. packed.Bytes];
            damaged[at] ^= 0xFF;
            BitConverter.TryWriteBytes(damaged.AsSpan(12), Crc32.HashToUInt32(damaged.AsSpan(16)));
            refused += Open(damaged)?.Load("lamp") is null ? 1 : 0;
        }

        // A flip may merely alter a stored value and still load, so one refusal is enough. The
        // stronger check is that the loop got here without an exception.
        Assert.InRange(refused, 1, packed.Bytes.Length);
    }

    [Theory]
    [InlineData("System.Diagnostics.Process", "System.Diagnostics.Process")]
    [InlineData("Veloria.Engine", "Veloria.Engine.World")]
    public void A_bundle_can_name_only_our_components_and_assets(string assembly, string name) =>
        Assert.Throws<InvalidDataException>(() => BundleFormat.FindClass(assembly, name));

    /// <summary>
    /// The callback gives an outside name for the shared text and null for the rest, which is then
    /// packed inside.
    /// </summary>
    private PackedBundle PackTemplate() =>
        BundleWriter.Pack([("things/lamp.prefab", MakeLamp())], content => content == _shared ? "words.txt" : null);

    private SceneObject MakeLamp()
    {
        var root = SceneObject.CreateTemplate("lamp");
        var bulb = new SceneObject("bulb", root.Transform);
        bulb.Transform.LocalPosition = Vector3.Up;
        bulb.SetActive(false);
        var lamp = root.AddComponent<Lamp>();
        (lamp.Watts, lamp.Shared, lamp.Inline) = (7, _shared, new TextAsset("inline"));
        lamp.Sockets.Add(new Socket { Bulb = bulb.Transform, Tints = [Color.Red, Color.Blue] });
        return root;
    }

    private BundleFile? Open(byte[] bytes, uint? crc = null)
    {
        // Each call overwrites the same file, so a bundle opened earlier has to go on serving
        // without its bytes on disk.
        File.WriteAllBytes(_folder["bundle.dat"], bytes);
        return BundleFile.Open(_folder["bundle.dat"], crc);
    }

    private sealed class Lamp : Component
    {
        public TextAsset? Shared, Inline;
        public List<Socket> Sockets = [];

        /// <summary>
        /// The attribute goes on the hidden backing field, through which the 7 is saved and
        /// restored.
        /// </summary>
        [field: Serialized] public int Watts { get; set; }
    }

    private sealed class Socket
    {
        public Transform? Bulb;
        public List<Color> Tints = [];
    }
}
