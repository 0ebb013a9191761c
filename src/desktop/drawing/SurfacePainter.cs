/*
 * Draws a frame's draw calls in two stages. Upload comes first: it fills one instance buffer and
 * one batch mesh, which the calls address by position, so Draw needs calls from the list uploaded
 * last. For each call, Draw picks a program, sets blending, textures, depth, culling and scissor,
 * then issues the geometry. Programs and meshes are cached across frames; BringsNew checks those
 * caches without filling them.
 */
namespace Veloria.Desktop;

/// <summary>Carries out draw calls: picks the shader for a look, sets the device's state and draws.</summary>
internal sealed unsafe class SurfacePainter(GpuTextures textures)
{
    // Additive light has no glow value of its own: this share of its brightness blooms.
    private const float AdditiveGlow = 0.5f;

    /// <summary>
    /// The same features compile to a different program for a mesh than for a batch, so the key
    /// holds both.
    /// </summary>
    private readonly Dictionary<(ShaderFeatures, bool IsMesh), GpuProgram> _programs = [];
    private readonly GpuCache<Mesh, GpuMesh> _meshes = new(mesh => new GpuMesh(mesh));
    private readonly GpuMesh _batches = new();
    private readonly int _instances = Gl.Create(Gl.GenBuffers);

    /// <summary>Hands the frame's geometry and any new textures to the device, before any target is bound.</summary>
    public void Upload(DrawList list)
    {
        Gl.Upload(Gl.ArrayBuffer, _instances, list.Instances, Gl.StreamDraw);
        _batches.Refill(list.Vertices, list.Indices);
        textures.Prepare(list.Calls);
        foreach (ref readonly var call in list.Calls)
            TextureIds(call.Look);
    }

    /// <param name="depthMatters">False when nothing that could hide these calls has been drawn.</param>
    public void Draw(
        ReadOnlySpan<DrawCall> calls, in DrawPass pass, in ViewValues view, RenderTarget target, bool depthMatters)
    {
        GpuProgram? current = null;
        foreach (ref readonly var call in calls)
        {
            ref readonly var look = ref call.Look;
            var program = ProgramFor(look.Features, call.Mesh is not null);
            if (program != current)
            {
                program.Use();
                program.SetView(view);
                current = program;
            }

            var alphaRecipe = SetBlend(look.Blend, keepsGlow: pass.Bloom is not null);
            var amounts = new Vector4(look.SecondAmount, look.Bend ? 1 : 0, look.Blend == Blend.Additive ? 1 : 0, 0);
            program.SetOwn(look.UvRect, look.Fresnel, look.Effect, look.EffectColor, amounts, alphaRecipe);
            var (main, second) = TextureIds(look);
            Gl.UseTexture(0, main);
            Gl.UseTexture(1, second);

            // Must come before the switch below: OpenGL writes no depth while the depth test is
            // off, so the first call that writes depth needs the test on already. The flag then
            // stays true for later calls.
            depthMatters |= look.DepthWrite;
            Gl.Switch(Gl.DepthTest, look.DepthTest && depthMatters);
            Gl.WriteDepth(look.DepthWrite);
            Gl.Switch(Gl.CullFace, !look.DoubleSided);
            // Mirroring reverses the winding and two mirrorings cancel out: a mirrored call has
            // clockwise fronts in a mirrored pass, counter-clockwise ones in a plain pass.
            Gl.FrontFace(call.Mirrored == pass.Mirrored ? Gl.Clockwise : Gl.CounterClockwise);
            SetScissor(call.Scissor, target);
            DrawGeometry(call);
        }
    }

    /// <summary>Whether drawing these calls would upload a mesh or texture, or compile a shader.</summary>
    public bool BringsNew(ReadOnlySpan<DrawCall> calls)
    {
        foreach (ref readonly var call in calls)
        {
            ref readonly var look = ref call.Look;
            // This key must match the one ProgramFor stores under.
            if ((call.Mesh is not null && !_meshes.Holds(call.Mesh))
                || textures.LacksAny(look.Texture, look.SecondTexture)
                || !_programs.ContainsKey((look.Features, call.Mesh is not null)))
                return true;
        }

        return false;
    }

    public void Sweep() => _meshes.Sweep();

    /// <summary>Sets how colours combine, and returns what the shader is to write as alpha.</summary>
    /// <param name="keepsGlow">The target's alpha gathers glow for the bloom, in place of coverage.</param>
    private static Vector4 SetBlend(Blend blend, bool keepsGlow)
    {
        Gl.Switch(Gl.Blend, blend != Blend.Opaque);
        switch (blend)
        {
            case Blend.Alpha:
                // The source factor of one takes colours as already multiplied by alpha. With
                // source alpha 0.5 over a stored 0.8, coverage becomes 0.5 + 0.8 * 0.5 = 0.9,
                // while glow fades to 0.4.
                Gl.BlendFuncSeparate(
                    Gl.One, Gl.OneMinusSourceAlpha, keepsGlow ? Gl.Zero : Gl.One, Gl.OneMinusSourceAlpha);
                return Vector4.UnitZ;
            case Blend.Additive:
                Gl.BlendFuncSeparate(Gl.One, Gl.One, Gl.One, Gl.One);
                return keepsGlow ? Vector4.UnitW * AdditiveGlow : Vector4.Zero;
            default:
                return keepsGlow ? Vector4.UnitY : Vector4.UnitX;
        }
    }

    private static void SetScissor(Vector4? shares, RenderTarget target)
    {
        Gl.Switch(Gl.ScissorTest, shares is not null);
        if (shares is null)
            return;
        // X, Y and Z, W are opposite corners as shares of the target: 0.25, 0, 0.75, 0.5 of 800 by
        // 600 gives a box at 200, 0, sized 400 by 300. Crossed corners give an empty box, as
        // OpenGL rejects negative sizes.
        var box = Vector4.Round(shares.Value * new Vector4(target.Width, target.Height, target.Width, target.Height));
        Gl.Scissor((int)box.X, (int)box.Y, Math.Max(0, (int)(box.Z - box.X)), Math.Max(0, (int)(box.W - box.Y)));
    }

    /// <summary>
    /// The enum's member names, in capitals, are handed to the shader, so renaming a member changes
    /// what the shader receives.
    /// </summary>
    private static GpuProgram Compile(ShaderFeatures features, bool isMesh) => new(
        "surface",
        Enum.GetValues<ShaderFeatures>()
            .Where(feature => features.HasFlag(feature))
            .Select(feature => feature.ToString().ToUpperInvariant())
            .Append(isMesh ? "MESH" : "BATCH"));

    private (int Main, int Second) TextureIds(in Look look) =>
        (textures.IdOf(look.Texture), textures.IdOf(look.SecondTexture));

    private GpuProgram ProgramFor(ShaderFeatures features, bool isMesh)
    {
        if (!_programs.TryGetValue((features, isMesh), out var program))
            _programs[(features, isMesh)] = program = Compile(features, isMesh);
        return program;
    }

    private void DrawGeometry(in DrawCall call)
    {
        if (call.Mesh is null)
        {
            // For a batch, First and Count are a range in the shared batch geometry; for a mesh,
            // they are the first instance and the number of instances, and the index range comes
            // from the mesh's part.
            _batches.Draw(call.First, call.Count);
            return;
        }

        var mesh = _meshes[call.Mesh];
        var (firstIndex, indexCount) = call.Mesh.Part(call.Part);
        mesh.UseInstances(_instances, call.First);
        mesh.Draw(firstIndex, indexCount, call.Count);
    }
}
