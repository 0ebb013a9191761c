/*
 * Turns an emitter's live particles into quads, anew for each camera. The base class's Submit
 * clears the batch, calls Build and draws what was added, so an emitter without particles costs no
 * draw. Build takes each particle into world space, skips it if out of view, and adds its streak
 * and then its body. The emitter is only read here, so several cameras can show the same step.
 */
namespace Veloria.Engine;

/// <summary>What a particle looks like when its material has no texture.</summary>
public enum ParticleLook { Dot, Square, Sparkle }

/// <summary>Draws the particles of the <see cref="ParticleEmitter"/> on its object.</summary>
public sealed class ParticleRenderer : EffectRenderer
{
    // Widths as shares of the particle's size.
    private const float SparkleArm = 0.22f, SparkleCore = 0.5f, StreakWidth = 0.6f;

    /// <summary>
    /// Dot and Square differ only in the built-in texture, so a textured material makes them alike;
    /// Sparkle changes the geometry with any material.
    /// </summary>
    public ParticleLook Look;

    /// <summary>Particles lie in the object's level plane, like ripples, instead of facing the camera.</summary>
    public bool Flat;

    /// <summary>Particles point along their flight and lengthen by the way they cover in this many seconds.</summary>
    public float Stretch;

    private ParticleEmitter? _emitter;

    private protected override void Build(DynamicBatch batch, DrawView view, bool isTextured)
    {
        if ((_emitter ??= GetComponent<ParticleEmitter>()) is not { Particles.IsEmpty: false } emitter)
            return;

        batch.Texture = isTextured || Look == ParticleLook.Square ? null : Texture.SoftDot;
        Matrix4x4 toWorld = emitter.WorldSpace ? Matrix4x4.Identity : Transform.ToWorld;
        (Vector3 right, Vector3 up) = Flat ? (Transform.Right, Transform.Forward) : (view.Right, view.Up);
        float scale = emitter.Scale;
        foreach (ref readonly Particle particle in emitter.Particles)
        {
            Vector3 center = Vector3.Transform(particle.Position, toWorld);
            Vector3 velocity = Vector3.TransformNormal(particle.Velocity, toWorld);
            // The matrix does not reach the size, so the emitter's scale is applied here.
            float half = emitter.SizeOf(particle) * scale / 2;
            // Twice the half size covers the quad's corners, which lie 1.41 halves out; the rest
            // covers stretch and streak.
            if (!view.Sees(center, 2 * half + velocity.Length() * (Stretch + emitter.TrailTime), SceneObject.Layer))
                continue;

            Color color = emitter.ColorOf(particle);
            bool showsFlight = Stretch > 0 || emitter.HasTrails;
            Vector3 across = showsFlight ? Across(velocity, SightOf(center, view)) * half : default;
            if (emitter.HasTrails)
            {
                // Age keeps a young streak from reaching back past the start: at speed 3,
                // TrailTime 0.5 and age 0.2 it is 0.6 long, not 1.5.
                Vector3 tail = center - velocity * MathF.Min(emitter.TrailTime, particle.Age);
                AddStreak(batch, center, tail, across * StreakWidth, color * emitter.TrailColor);
            }

            (float sin, float cos) = MathF.SinCos(particle.Angle * Scalar.DegreesToRadians);
            // Without a direction across the flight the quad would have no width, so Angle turns
            // the particle instead. With half 0.1, speed 4 and Stretch 0.1, it reaches 0.1 + 0.2
            // each way, 0.6 in all.
            if (Stretch > 0 && across != Vector3.Zero)
                AddParticle(batch, center, across, velocity.Normalized * half + velocity * (Stretch / 2), color);
            else
                AddParticle(batch, center, (right * cos + up * sin) * half, (up * cos - right * sin) * half, color);
        }
    }

    /// <summary>
    /// Both right and up reach from the centre to an edge, so they are half the width and height.
    /// </summary>
    private void AddParticle(DynamicBatch batch, Vector3 center, Vector3 right, Vector3 up, Color color)
    {
        if (Look != ParticleLook.Sparkle)
        {
            AddQuad(batch, center, right, up, color);
            return;
        }

        // Two thin bars cross, with a core of half the size over their middle.
        AddQuad(batch, center, right, up * SparkleArm, color);
        AddQuad(batch, center, right * SparkleArm, up, color);
        AddQuad(batch, center, right * SparkleCore, up * SparkleCore, color);
    }

    private static void AddQuad(DynamicBatch batch, Vector3 center, Vector3 right, Vector3 up, Color color) =>
        batch.AddQuad(
            new(center - right - up, new(0, 0), color), new(center - right + up, new(0, 1), color),
            new(center + right + up, new(1, 1), color), new(center + right - up, new(1, 0), color));

    // The middle row of the texture is drawn out along the streak.
    private static void AddStreak(DynamicBatch batch, Vector3 head, Vector3 tail, Vector3 across, Color color) =>
        batch.AddQuad(
            new(head - across, new(0, 0.5f), color), new(head + across, new(1, 0.5f), color),
            new(tail + across, new(1, 0.5f), color.WithAlpha(0)), new(tail - across, new(0, 0.5f), color.WithAlpha(0)));
}
