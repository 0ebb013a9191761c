namespace Foundation;

/// <summary>Something that a sound follows through the world, and falls silent with.</summary>
public interface IHearable
{
    Vector3 Position { get; }
    bool ActiveAndEnabled { get; }
}
