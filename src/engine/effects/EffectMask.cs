namespace Veloria.Engine;

/// <summary>Cuts the particles and trails of its layer to its rectangle, where they sort within its range.</summary>
/// <remarks>For effects on a screen, whose camera is orthographic and looks along +z.</remarks>
public sealed class EffectMask : Widget
{
    /// <summary>The range starts just after this band (see <see cref="SortingLayers"/>) and order.</summary>
    public int BackLayer, BackOrder;

    /// <summary>The range ends with this band and order.</summary>
    public int FrontLayer, FrontOrder;

    /// <summary>The part of the world's x-y plane that an effect is cut to; null where no mask takes it.</summary>
    internal static Rect? WindowFor(Renderer effect)
    {
        var place = (SortingLayers.IndexOf(effect.SortingLayer), effect.SortingOrder);
        foreach (var mask in Rendering.Current.EffectMasks)
        {
            if (mask.SceneObject.Layer == effect.SceneObject.Layer
                && mask.Transform is AnchoredRect window
                && place.CompareTo((mask.BackLayer, mask.BackOrder)) > 0
                && place.CompareTo((mask.FrontLayer, mask.FrontOrder)) <= 0)
            {
                return window.Rect.Transformed(window.ToWorld);
            }
        }

        return null;
    }

    protected override void OnEnable() => Rendering.Current.EffectMasks.Add(this);

    protected override void OnDisable() => Rendering.Current.EffectMasks.Remove(this);
}
