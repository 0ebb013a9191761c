/*
 * Builds one program by compiling the same source twice, with VERTEX defined only for the first
 * stage and VARYING turned into out or in. A failed compile or link throws with the driver's log.
 * SetView and SetOwn write to whichever program is in use, so Use has to come before them.
 */
using System.IO;
using System.Text;

namespace Veloria.Desktop;

/// <summary>A linked pair of shaders. Each takes its values as two arrays of vectors: the view's and its own.</summary>
internal sealed unsafe class GpuProgram
{
    private const int LogLength = 4096;

    private readonly int _id, _viewValues, _ownValues;

    /// <param name="file">An embedded source that holds both stages.</param>
    /// <param name="symbols">Defined ahead of the source.</param>
    public GpuProgram(string file, params IEnumerable<string> symbols)
    {
        // Symbols come first so that conditions in both sources see them; BLUR becomes "#define
        // BLUR".
        string source = string.Concat(symbols.Select(symbol => $"#define {symbol}\n")) + Read("common") + Read(file);
        _id = Gl.CreateProgram();
        Attach(Gl.VertexShader, "#define VERTEX\n#define VARYING out\n" + source);
        Attach(Gl.FragmentShader, "#define VARYING in\n" + source);
        Gl.LinkProgram(_id);
        Check(_id, Gl.LinkStatus, Gl.GetProgramiv, Gl.GetProgramInfoLog);
        Use();
        // Samplers start at unit 0, so only the second texture needs its unit set, once, while the
        // program is in use.
        Gl.Uniform1i(Locate("secondTexture"u8), 1);
        (_viewValues, _ownValues) = (Locate("view"u8), Locate("own"u8));
    }

    public void Use() => Gl.UseProgram(_id);

    public void SetView(in ViewValues values)
    {
        // The count is in vectors, so ViewValues must be a whole number of them, laid out as the
        // shader's array.
        fixed (ViewValues* first = &values)
            Gl.Uniform4fv(_viewValues, sizeof(ViewValues) / sizeof(Vector4), first);
    }

    public void SetOwn(params ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Gl.Uniform4fv(_ownValues, values.Length, first);
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(GpuProgram).Assembly.GetManifestResourceStream(file + ".glsl")!);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Serves both compiling and linking, which differ only in the functions passed in. A log
    /// beyond the buffer's length is cut short.
    /// </summary>
    private static void Check(
        int id, int status, delegate* unmanaged<int, int, int*, void> query,
        delegate* unmanaged<int, int, int*, byte*, void> readLog)
    {
        int succeeded, length;
        query(id, status, &succeeded);
        if (succeeded != 0)
            return;
        byte* log = stackalloc byte[LogLength];
        readLog(id, LogLength, &length, log);
        throw new InvalidOperationException($"A shader was refused: {Encoding.UTF8.GetString(log, length)}");
    }

    private int Locate(ReadOnlySpan<byte> name)
    {
        // The call reads up to a zero byte, which u8 literals carry just past their length.
        fixed (byte* text = name)
            return Gl.GetUniformLocation(_id, text);
    }

    private void Attach(int stage, string source)
    {
        int shader = Gl.CreateShader(stage);
        // The version line must precede every define. A null length array makes the driver read up
        // to the appended zero.
        fixed (byte* text = Encoding.UTF8.GetBytes($"#version 330 core\n{source}\0"))
            Gl.ShaderSource(shader, 1, &text, null);
        Gl.CompileShader(shader);
        Check(shader, Gl.CompileStatus, Gl.GetShaderiv, Gl.GetShaderInfoLog);
        Gl.AttachShader(_id, shader);
        // Only marks the shader, which lives on while attached to the program.
        Gl.DeleteShader(shader);
    }
}
