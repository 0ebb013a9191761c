namespace Veloria.Engine;

/// <summary>A widget whose content has a size of its own.</summary>
public interface IHasPreferredSize
{
    /// <summary>The width that it would like, or the height at the width that it has; negative for no wish.</summary>
    float PreferredSize(Axis axis);
}
