/*
 * Drives two kinds of sky backdrop through the module's event system and checks what they show.
 * Both tests start from the launched module and the bare camera transform built in the
 * constructor. One sends a clip-playing sky through save, reset and revive; the other moves the
 * camera and reads a picture's texture offset.
 */
namespace Veloria.Tests.Game;

public sealed class SkyTests : ModuleTest
{
    private readonly Transform _camera;

    public SkyTests()
    {
        Launch();
        _camera = new SceneObject("Camera").Transform;
    }

    [Fact]
    public void An_animated_sky_plays_its_clips_in_turn_and_is_revived_in_the_one_that_was_playing()
    {
        var sky = new SceneObject("Sky").AddComponent<BackgroundElement>();
        var player = sky.SceneObject.AddComponent<ClipPlayer>(player => player.AutoPlay = false);
        foreach (string name in (string[])["dawn", "noon", "dusk"])
            player.AddClip(new() { Name = name, Duration = 5 }, name);
        sky.Initialize(_camera);
        sky.StartPlayAnim();
        Mod.Event.FireNow(this, BackgroundChangeEventArgs.Make());
        RunFor(2);

        byte[]? saved = sky.GetOriginRebirthBsonData(null);
        sky.ResetElement();
        // Restoring brings back the index but leaves the player stopped. Playback resumes at the
        // StartRun call, two seconds into noon, because RunFor(2) had played that much before the
        // save.
        sky.SetOriginRebirthBsonData(saved);
        Assert.Equal((2, false), (sky.GetBackgrondIndex(), player.IsPlaying));
        sky.StartRunByOriginRebirthBsonData(saved);
        Assert.True(player.IsPlayingClip("noon"));
        Assert.Equal(2, player["noon"]!.Time, tolerance: 0.05f);
    }

    [Fact]
    public void The_shown_picture_scrolls_with_the_cameras_pitch_and_height()
    {
        var sky = new SceneObject("Sky").AddComponent<HomelandBack>();
        MeshRenderer[] pictures =
            [.. "012".Select(digit => new SceneObject($"back{digit}", sky.Transform).AddComponent<MeshRenderer>())];
        Array.ForEach(pictures, picture => picture.SharedMaterial = new(Shading.Unlit));
        sky.Initialize(_camera);
        // Index 1 shows the middle picture, and the -1 that follows leaves it showing.
        foreach (int index in (int[])[1, -1])
            Mod.Event.FireNow(this, ShowBackgroundEventArgs.Make(index));
        Assert.Equal([false, true, false], pictures.Select(picture => picture.Enabled));

        // A level camera is 20 degrees above the one that the picture was made for.
        _camera.Position = new(0, 10, 0);
        Step();
        // Height adds 0.05 and pitch takes away about 0.0744, so the expected offset is about
        // -0.0244.
        Assert.Equal(10 * 0.005f - 20 * 0.8f * 0.2f / 43, pictures[1].Material!.MainTextureOffset.Y, tolerance: 1e-5f);
    }
}
