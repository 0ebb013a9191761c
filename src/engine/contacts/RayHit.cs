namespace Veloria.Engine;

/// <summary>Where a ray meets a volume; the default value stands for no hit.</summary>
public readonly record struct RayHit(BoxVolume? Volume, Vector3 Point, Vector3 Normal, float Distance);
