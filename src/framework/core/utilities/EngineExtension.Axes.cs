/*
 * Changes one axis of a transform's position, local position or local scale and keeps the other
 * two. Each setter reads the whole vector, replaces one component and assigns the vector back, and
 * each Add method passes the sum to the setter of its axis. Changing two axes this way therefore
 * assigns the property twice.
 */
namespace Foundation;

public static partial class EngineExtension
{
    public static void SetPositionX(this Transform t, float x) => t.Position = t.Position.WithX(x);
    public static void SetPositionY(this Transform t, float y) => t.Position = t.Position.WithY(y);
    public static void SetPositionZ(this Transform t, float z) => t.Position = t.Position.WithZ(z);
    /// <summary>
    /// Relative to the present value: with X at 2, adding -0.5 assigns 1.5.
    /// </summary>
    public static void AddPositionX(this Transform t, float by) => t.SetPositionX(t.Position.X + by);
    public static void AddPositionY(this Transform t, float by) => t.SetPositionY(t.Position.Y + by);
    public static void AddPositionZ(this Transform t, float by) => t.SetPositionZ(t.Position.Z + by);

    public static void SetLocalPositionX(this Transform t, float x) => t.LocalPosition = t.LocalPosition.WithX(x);
    public static void SetLocalPositionY(this Transform t, float y) => t.LocalPosition = t.LocalPosition.WithY(y);
    public static void SetLocalPositionZ(this Transform t, float z) => t.LocalPosition = t.LocalPosition.WithZ(z);
    public static void AddLocalPositionX(this Transform t, float by) => t.SetLocalPositionX(t.LocalPosition.X + by);
    public static void AddLocalPositionY(this Transform t, float by) => t.SetLocalPositionY(t.LocalPosition.Y + by);
    public static void AddLocalPositionZ(this Transform t, float by) => t.SetLocalPositionZ(t.LocalPosition.Z + by);

    public static void SetLocalScaleX(this Transform t, float x) => t.LocalScale = t.LocalScale.WithX(x);
    public static void SetLocalScaleY(this Transform t, float y) => t.LocalScale = t.LocalScale.WithY(y);
    public static void SetLocalScaleZ(this Transform t, float z) => t.LocalScale = t.LocalScale.WithZ(z);
    /// <summary>
    /// The amount is added and is not a factor: a scale of 2 with 0.5 becomes 2.5, not 3.
    /// </summary>
    public static void AddLocalScaleX(this Transform t, float by) => t.SetLocalScaleX(t.LocalScale.X + by);
    public static void AddLocalScaleY(this Transform t, float by) => t.SetLocalScaleY(t.LocalScale.Y + by);
    public static void AddLocalScaleZ(this Transform t, float by) => t.SetLocalScaleZ(t.LocalScale.Z + by);
}
