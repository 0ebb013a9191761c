/*
 * Plays short clips on the figure from AnimationTest and checks where its limb ends up and which
 * events its Ear has heard. Most tests use Slide, which takes the limb's x from 0 to 10 in one
 * second, so that x is ten times the clip's time. PlayerOf puts the player on the figure without
 * starting it, and time then passes only through Step and RunFor, at 60 frames a second.
 */
namespace Veloria.Tests.Engine;

public sealed class ClipPlayerTests : AnimationTest
{
    [Theory]
    [InlineData(WrapMode.Default, 10, false)]
    [InlineData(WrapMode.Loop, 2.5f, true)]
    [InlineData(WrapMode.PingPong, 7.5f, true)]
    [InlineData(WrapMode.ClampForever, 10, true)]
    public void The_wrap_mode_decides_what_follows_the_end(WrapMode wrap, float x, bool playing)
    {
        ClipPlayer player = PlayerOf(Slide("a"));
        player.Wrap = wrap;
        for (int frame = 0; frame < 30; frame++)
        {
            // Calling Play on a playing clip must not restart it. The 30 frames and the 0.75 s add
            // up to 1.25 s: looped that is 0.25, so x is 2.5, and turned back it is 0.75, so 7.5.
            player.Play();
            Step();
        }

        RunFor(0.75f);

        Assert.Equal(x, Limb.LocalPosition.X, 1e-3f);
        Assert.Equal(playing, player.IsPlaying);
    }

    [Fact]
    public void A_clip_can_be_posed_stopped_and_resumed_from_a_time()
    {
        ClipPlayer player = PlayerOf(Slide("a"));
        ClipState state = player["a"]!;
        (state.Speed, state.NormalizedTime) = (2, 0.4f);
        player.Play("a");
        player.Sample();
        player.Stop();
        Step(5);
        // Stop puts the time back to 0 but leaves the limb where Sample posed it, at 0.4 of the
        // way.
        Assert.Equal((4, 0), (Limb.LocalPosition.X, state.Time));

        state.Time = 0.5f;
        player.Play();
        // Speed 2 makes 0.1 s count as 0.2, so the clip goes from 0.5 to 0.7.
        RunFor(0.1f);
        Assert.Equal(7, Limb.LocalPosition.X, 1e-3f);

        // The second argument is the name it is played by, not the clip's own. Playing it ends "a"
        // and rewinds that clip.
        player.AddClip(Slide("other", -1, -1), "b");
        Assert.False(player.Play("missing"));
        Assert.True(player.Play("b"));
        Step();
        Assert.Equal((-1, 0, false), (Limb.LocalPosition.X, state.Time, player.IsPlayingClip("a")));
    }

    /// <summary>
    /// Speed times seconds gives the distance played. A speed of 132 covers 2.2 rounds in a single
    /// frame and must fire what 2.2 s at normal speed do. Backwards from 0, the clip enters at its
    /// end, so "end" comes first. PingPong covers 2.25 lengths, and its turn at 1 fires "end" once.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1, 3, "start mid end")]
    [InlineData(WrapMode.ClampForever, 500, 1, "start mid end")]
    [InlineData(WrapMode.Loop, 1, 2.2f, "start mid end start mid end start")]
    [InlineData(WrapMode.Loop, 132, 1 / 60f, "start mid end start mid end start")]
    [InlineData(WrapMode.Loop, -1, 1.2f, "end mid start end")]
    [InlineData(WrapMode.PingPong, 5, 0.45f, "start mid end mid start")]
    [InlineData(WrapMode.Loop, 0, 1, "")]
    public void Events_fire_once_and_in_order_at_any_speed(WrapMode wrap, float speed, float seconds, string heard)
    {
        Clip clip = Slide("a", wrap: wrap);
        // Added out of order, so that the order heard must come from their times.
        clip.AddEvent(1, "Hear", "end");
        clip.AddEvent(0, "Hear", "start");
        clip.AddEvent(0.5f, "Hear", "mid");
        ClipPlayer player = PlayerOf(clip);
        player["a"]!.Speed = speed;
        player.Play();

        RunFor(seconds);

        Assert.Equal(heard, string.Join(' ', Heard));
    }

    [Fact]
    public void The_last_event_may_start_the_clip_again()
    {
        Clip clip = Slide("a");
        clip.AddEvent(1, "Hear", "end");
        ClipPlayer player = PlayerOf(clip);
        // Runs inside the event, when the clip is about to finish. The rewind gives ends at 1 s
        // and 2 s; the third would need 3 s.
        Figure.GetComponent<Ear>()!.Then = () => player["a"]!.Time = 0;
        player.Play();

        RunFor(2.5f);

        Assert.Equal(["end", "end"], Heard);
    }

    [Fact]
    public void Tracks_drive_transforms_flags_and_component_members_without_allocating()
    {
        Lamp lamp = Limb.SceneObject.AddComponent<Lamp>();
        Limb.LocalPosition = new(1, 2, 3);
        ClipTrack lift = Track("position", new(0, 0), new(1, 0, 2, 0));
        ClipTrack glow = Track("glow", new(0, 0), new(1, 8)), tint = Track("tint.a", new(0, 1), new(1, 0));
        (lift.Relative, glow.Component, tint.Component) = (true, "Lamp", "Lamp");
        ClipTrack[] tracks =
        [
            lift, glow, tint, Track("scale", new(0, 1), new(1, 3)), Track("rotation.x", new(0, 0), new(1, 240)),
            Track("active", new(0, 0), new(0.4f, 1)), Track("nonsense", new ClipKey(0, 1)),
        ];
        PlayerOf(new() { Name = "a", Tracks = tracks }).Play();
        RunFor(0.3f);
        // The flag holds its first key until the next one at 0.4; a line between the two would
        // already be at 0.75 here. The player sits on the figure, so it goes on while the limb is
        // inactive.
        Assert.False(Limb.SceneObject.IsActive);
        RunFor(0.15f);

        // These three steps also bring the time from 0.45 to 0.5, for which the values below hold.
        Assert.Equal(0, Garbage.Of(() => Step(3)));

        Assert.True(Limb.SceneObject.IsActive);
        // Relative, so half of the 2 upwards is added to the rest position (1, 2, 3).
        AssertNear(new(1, 3, 3), Limb.LocalPosition);
        AssertNear(new(2), Limb.LocalScale);
        // Half of 240 degrees is 120 about x: -sin 120 is -0.866 and cos 120 is -0.5.
        AssertNear(new(0, -0.866f, -0.5f), Limb.Forward);
        AssertNear(new(4, 1, 0.5f), new(lamp.Glow, lamp.Tint.R, lamp.Tint.A));
        // A track whose property is unknown only logs a warning, and the others still play.
        ExpectLogged("nonsense", LogKind.Warning);
    }

    [Fact]
    public void A_player_prepared_ahead_takes_rest_values_at_its_first_pose()
    {
        ClipTrack lift = Track("position", new(0, 0), new(1, 0, 2, 0));
        lift.Relative = true;
        ClipPlayer player = PlayerOf(new() { Name = "a", Tracks = [lift, Track("scale.y", new(0, 1), new(1, 3))] });
        player.Prepare();
        // Set after Prepare, so the expected values come out only if rest values are read at the
        // first pose. The scale track drives y alone, and x and z keep their 5.
        Limb.LocalPosition = new(1, 2, 3);
        Limb.LocalScale = new(5);

        player.Play();
        RunFor(0.5f);
        AssertNear(new(1, 3, 3), Limb.LocalPosition);
        AssertNear(new(5, 2, 5), Limb.LocalScale);
    }

    [Fact]
    public void A_material_track_leaves_the_shared_material_alone()
    {
        var shared = new Material();
        shared.SetFloat("_Emmission", 0);
        MeshRenderer renderer = Limb.SceneObject.AddComponent<MeshRenderer>(it => it.SharedMaterial = shared);
        ClipTrack[] tracks =
            [Track("material._Emmission", new ClipKey(0, 3)), Track("material._Color.a", new ClipKey(0, 0.5f))];

        PlayerOf(new() { Name = "a", Tracks = tracks }).Sample();

        // The track writes to the renderer's own material, so other users of the shared one see no
        // change.
        Material own = renderer.Material;
        Assert.Equal((3, Color.White.WithAlpha(0.5f)), (own.GetFloat("_Emmission"), own.Color));
        Assert.Equal((0, Color.White), (shared.GetFloat("_Emmission"), shared.Color));
    }

    [Fact]
    public void A_timeline_starts_its_tracks_in_turn_and_can_be_shown_at_a_time()
    {
        Clip clip = Slide("a");
        clip.AddEvent(0, "Hear", "go");
        var track = new TimelineTrack { Name = "figure", Start = 1, Clip = clip };
        TimelinePlayer player = new SceneObject("director").AddComponent<TimelinePlayer>();
        player.Timeline = new() { Tracks = [track] };
        player.Bind(track, Figure);

        player.Time = 1.5f;
        // Shows the timeline at 1.5 without playing it: the track starts at 1, so its clip stands
        // at 0.5 and x at 5. The steps after it neither move the time on nor fire the event at the
        // clip's start.
        player.DeferredEvaluate();
        Step(3);
        Assert.Equal((5, 2), (Limb.LocalPosition.X, player.Duration));
        Assert.Empty(Heard);

        player.Stop();
        player.Play();
        // Longer than the 2 s timeline, to show that it stops at the end with the last pose kept
        // and the event fired once.
        RunFor(3);
        Assert.Equal((10, false), (Limb.LocalPosition.X, player.IsPlaying));
        Assert.Equal(["go"], Heard);
    }

    /// <summary>
    /// AutoPlay is off so that a test can set speed, time or wrap mode before anything moves.
    /// </summary>
    private ClipPlayer PlayerOf(Clip clip) =>
        Figure.AddComponent<ClipPlayer>(player => (player.DefaultClip, player.AutoPlay) = (clip, false));

    /// <summary>
    /// Has a field and a property, since tracks must reach both. A track on the tint's alpha has to
    /// leave its red at 1.
    /// </summary>
    private sealed class Lamp : Component
    {
        public float Glow = 1;

        public Color Tint { get; set; } = Color.Red;
    }
}
