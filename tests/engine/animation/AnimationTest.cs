namespace Veloria.Tests.Engine;

/// <summary>A figure with one limb, an ear for clip events, and short ways to write clips for it.</summary>
public abstract class AnimationTest : WorldTest
{
    protected AnimationTest()
    {
        Figure = new SceneObject("figure");
        Limb = new SceneObject("limb", Figure.Transform).Transform;
        Heard = Figure.AddComponent<Ear>().Heard;
    }

    protected SceneObject Figure { get; }
    protected Transform Limb { get; }
    protected List<string> Heard { get; }

    protected static ClipTrack Track(string property, params ClipKey[] keys) =>
        new() { Path = "limb", Property = property, Keys = keys };

    /// <summary>Moves the limb along x in one second.</summary>
    protected static Clip Slide(string name, float from = 0, float to = 10, WrapMode wrap = WrapMode.Default) =>
        new() { Name = name, Wrap = wrap, Tracks = [Track("position.x", new(0, from), new(1, to))] };

    protected sealed class Ear : Component
    {
        public List<string> Heard { get; } = [];
        public Action? Then { get; set; }

        private void Hear(string text)
        {
            Heard.Add(text);
            Then?.Invoke();
        }
    }
}
