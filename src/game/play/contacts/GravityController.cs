namespace VL2;

/// <summary>A marker that templates may carry; it does nothing.</summary>
public sealed class GravityController : Component;
