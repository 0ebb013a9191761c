/*
 * Checks which effects play on the camera rig after the role touches trigger boxes. The
 * constructor builds a rig with two named effects and two numbered sets, and keeps their emitters
 * in one dictionary so that tests can ask what is playing. Box turns a short text into a
 * configured trigger, and Touch places it and lets the role enter it. Two further tests cover
 * effects that travel with the camera or are attached to it.
 */
using VL2;

namespace Veloria.Tests.Game;

/// <summary>The boxes that play and stop the camera's own effects, and hang effects on the camera.</summary>
public sealed class CameraEffectTriggerTests : BareLevelTest
{
    private readonly Dictionary<string, ParticleEmitter> _effects = [];

    /// <summary>
    /// The quality level is set before the level is entered, and the effect nodes are hung on the
    /// rig before Rig.Initialize runs, so that both are in place when the rig sets itself up.
    /// </summary>
    public CameraEffectTriggerTests()
    {
        // On the low-end levels the numbered sets stay off.
        Mod.Setting.SetInt(SettingKey.QualityLevel, (int)DeviceQuality.NORMAL);
        EnterLevel();
        var named = new SceneObject(CameraController.EffectRootNode, Rig.Transform).Transform;
        var sets = new SceneObject(CameraController.CameraEffectNode, Rig.Transform).Transform;
        foreach (string name in (string[])["rain", "snow"])
            _effects[name] = new SceneObject(name, named).AddComponent<ParticleEmitter>();
        // The emitter sits on a child of the set's node, but the dictionary key is the node's
        // name. Set indexes count from zero, so "set 1" is expected to play effect2.
        foreach (string name in (string[])["effect1", "effect2"])
            _effects[name] = new SceneObject("sparks", new SceneObject(name, sets).Transform).AddComponent<ParticleEmitter>();
        Rig.Initialize();
    }

    /// <param name="contacts">One new box a contact: "set N" plays a numbered set, "stop" stops them all, "name a,-b"
    /// plays a and stops b by name.</param>
    [Theory]
    [InlineData("set 1", "effect2")]
    [InlineData("set 0; set 1", "effect2")]
    [InlineData("name snow", "snow")]
    [InlineData("name snow; name rain,-snow", "rain")]
    [InlineData("set 0; name snow; stop", "")]
    [InlineData("name missing; name", "")]
    public void The_camera_plays_what_the_boxes_ask_for_and_a_stop_ends_its_named_effects_too(string contacts, string playing)
    {
        foreach (string contact in contacts.Split("; "))
        {
            Touch(Box(contact));
            Step();
        }

        // The names are sorted before joining, so the result does not depend on dictionary order.
        // An empty string means that nothing plays.
        Assert.Equal(playing, string.Join(',', _effects.Where(it => it.Value.IsPlaying).Select(it => it.Key).Order()));
    }

    [Fact]
    public void A_box_acts_once_until_it_is_placed_again()
    {
        var first = Box("set 1");
        Touch(first);
        Touch(Box("stop"));
        Step();
        // The first box is spent, so this second entry must not bring back the set that the stop
        // box ended. After ResetElement, Touch initializes the box again and it can act once more.
        first.TriggerEnter(Role);
        Step();
        Assert.False(_effects["effect2"].IsPlaying);

        first.ResetElement();
        Touch(first);
        Step();
        Assert.True(_effects["effect2"].IsPlaying);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(5, 4, true)]
    [InlineData(5, 6, false)]
    public void A_following_effect_rides_with_the_camera_for_its_length_then_stays_where_it_stopped(
        float length, float travelled, bool stillPlaying)
    {
        var follower = new SceneObject("Follower").AddComponent<FollowCameraEffectTrigger>();
        var dust = new SceneObject("dust", follower.Transform).AddComponent<ParticleEmitter>();
        follower.data.ResetDistance = length;
        Touch(follower);

        var camera = Rig.m_Camera;
        camera.Position += new Vector3(0, 0, travelled);
        follower.UpdateElement();
        Assert.Equal(stillPlaying, dust.IsPlaying);

        camera.Position += new Vector3(0, 0, 0.5f);
        follower.UpdateElement();
        // A follower that has stopped keeps the position of the update that stopped it, so it lies
        // 0.5 behind after the second move. With length 5 and 6 travelled it rests at the camera's
        // 6, not at 5.
        Assert.Equal(camera.Position.Z - (stillPlaying ? 0 : 0.5f), follower.Transform.Position.Z, 3);
    }

    [Fact]
    public void Each_touch_of_a_white_screen_hangs_another_screen_effect_on_the_camera()
    {
        BuiltIn.Supply("Prefab/Effect/FlowerCamera", SceneObject.CreateTemplate("FlowerCamera"));
        var box = new SceneObject("White").AddComponent<WhiteScreenTrigger>();
        int before = Rig.m_Camera.ChildCount;
        box.TriggerEnter(Role);
        box.TriggerEnter(Role);

        Assert.Equal(before + 2, Rig.m_Camera.ChildCount);
        // The second effect is the child at before + 1, and it sits exactly at the camera's
        // origin.
        Assert.Equal(Vector3.Zero, Rig.m_Camera.GetChild(before + 1).LocalPosition);
    }

    /// <summary>
    /// Builds one trigger from its text. "name rain,-snow" gives two entries, rain to show and snow
    /// to hide, while a bare "name" gives an empty list. A "stop" becomes a numbered-set trigger
    /// with IfShowEffect off and index 0.
    /// </summary>
    private static BaseElement Box(string contact)
    {
        string[] words = contact.Split(' ');
        if (words[0] == "name")
        {
            var byName = new SceneObject("ByName").AddComponent<ChangeCameraEffectByNameTrigger>();
            byName.data.datas =
            [
                .. words.Skip(1).SelectMany(list => list.Split(','))
                    .Select(name => new ChangeCameraEffectByNameTrigger.ShowData { name = name.TrimStart('-'), isShow = name[0] != '-' }),
            ];
            return byName;
        }

        var set = new SceneObject("Set").AddComponent<ChangeCameraEffectTrigger>();
        set.data = new() { IfShowEffect = words[0] == "set", ParticleIndex = words[0] == "set" ? int.Parse(words[1]) : 0 };
        return set;
    }

    private static void Touch(BaseElement box)
    {
        box.Initialize();
        box.TriggerEnter(Role);
    }
}
