namespace Veloria.Engine;

/// <summary>Lets the pointer find the widgets at and below its object; without one they are only drawn.</summary>
public sealed class HitTester : Component;

/// <summary>A widget under a point, with the nearest hit tester above it, which tells whose screen it is on.</summary>
public readonly record struct WidgetHit(SceneObject Target, HitTester Tester);
