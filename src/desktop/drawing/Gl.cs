/*
 * Binds OpenGL entry points to static function pointers and wraps a few of them in small helpers.
 * Load must run first, with a context current: until then the pointers are null and calling one
 * crashes the process. It walks the public static fields by reflection, and Find looks up each
 * function pointer's address by name. The helpers, such as Upload and Attributes, act on OpenGL's
 * own binding state, so what is bound before a call matters as much as its arguments.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace Veloria.Desktop;

/// <summary>
/// The OpenGL 3.3 calls that we draw with, in the window library's context. Its own wrapper of them has no
/// multisampled targets, 32-bit indices or winding control.
/// </summary>
internal static unsafe class Gl
{
    /// <summary>
    /// These constants are public static fields too, but Load passes over them because their type
    /// is no function pointer.
    /// </summary>
    public const int Zero = 0, One = 1, SourceAlpha = 0x302, OneMinusSourceAlpha = 0x303, OneMinusTargetColor = 0x307;
    public const int Triangles = 4, Clockwise = 0x900, CounterClockwise = 0x901, LessOrEqual = 0x203;
    public const int CullFace = 0xB44, DepthTest = 0xB71, Blend = 0xBE2, ScissorTest = 0xC11;
    public const int DepthBit = 0x100, ColorBit = 0x4000;
    public const int UnsignedByte = 0x1401, UnsignedInt = 0x1405, Float = 0x1406;
    public const int Rgba = 0x1908, Rgba8 = 0x8058, Depth24 = 0x81A6;
    public const int Texture2D = 0xDE1, Texture0 = 0x84C0;
    public const int MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803, LodBias = 0x8501;
    public const int Nearest = 0x2600, Linear = 0x2601, LinearMipNearest = 0x2701, LinearMipLinear = 0x2703;
    public const int Repeat = 0x2901, ClampToEdge = 0x812F;
    public const int ArrayBuffer = 0x8892, IndexBuffer = 0x8893, StreamDraw = 0x88E0, StaticDraw = 0x88E4;
    public const int Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    public const int ColorAttachment = 0x8CE0, DepthAttachment = 0x8D00;
    public const int FragmentShader = 0x8B30, VertexShader = 0x8B31, CompileStatus = 0x8B81, LinkStatus = 0x8B82;
    public const int RendererName = 0x1F01;

    /// <summary>
    /// A field's name is part of the lookup: Enable is found as glEnable, so renaming a field makes
    /// Load throw. Nothing checks the signature against the driver's, so a wrong parameter type
    /// corrupts the call instead of failing to compile.
    /// </summary>
    public static delegate* unmanaged<int, void> Enable, Disable, Clear, FrontFace, DepthFunc, ActiveTexture,
        BindVertexArray, EnableVertexAttribArray, CompileShader, LinkProgram, UseProgram, DeleteShader;

    public static delegate* unmanaged<int, int, void> BindTexture, BindBuffer, BindFramebuffer, BindRenderbuffer,
        VertexAttribDivisor, AttachShader, Uniform1i;

    public static delegate* unmanaged<int, int, int, int, void> Viewport, Scissor, BlendFuncSeparate,
        FramebufferRenderbuffer;

    public static delegate* unmanaged<int, int*, void> GenTextures, GenBuffers, GenVertexArrays, GenFramebuffers,
        GenRenderbuffers, DeleteTextures, DeleteBuffers, DeleteVertexArrays, DeleteFramebuffers, DeleteRenderbuffers;

    public static delegate* unmanaged<int, int, int, void> TexParameteri, DrawArrays;
    public static delegate* unmanaged<int, int, float, void> TexParameterf;
    public static delegate* unmanaged<int, int, int, int, int, void> FramebufferTexture2D;
    public static delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample;
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer;
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D, TexSubImage2D;
    public static delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels;
    public static delegate* unmanaged<float, float, float, float, void> ClearColor;
    /// <summary>
    /// OpenGL's booleans are one byte wide, hence byte here and in ColorMask and
    /// VertexAttribPointer.
    /// </summary>
    public static delegate* unmanaged<byte, void> DepthMask;
    public static delegate* unmanaged<byte, byte, byte, byte, void> ColorMask;
    /// <summary>
    /// The size is pointer-wide in OpenGL, so it is nint and not int.
    /// </summary>
    public static delegate* unmanaged<int, nint, void*, int, void> BufferData;
    /// <summary>
    /// The last argument is a pointer in OpenGL's signature, but with a buffer bound it is read as
    /// a byte offset into that buffer.
    /// </summary>
    public static delegate* unmanaged<int, int, int, byte, int, nint, void> VertexAttribPointer;
    public static delegate* unmanaged<int, int, int, nint, int, void> DrawElementsInstanced;
    public static delegate* unmanaged<int, int> CreateShader;
    public static delegate* unmanaged<int> CreateProgram;
    public static delegate* unmanaged<int, int, byte**, int*, void> ShaderSource;
    public static delegate* unmanaged<int, int, int*, void> GetShaderiv, GetProgramiv;
    public static delegate* unmanaged<int, int, int*, byte*, void> GetShaderInfoLog, GetProgramInfoLog;
    public static delegate* unmanaged<int, byte*, int> GetUniformLocation;
    public static delegate* unmanaged<int, int, void*, void> Uniform4fv;
    public static delegate* unmanaged<int, nint> GetString;

    public static string DeviceName { get; private set; } = "";

    /// <summary>The processor does the drawing, so every pixel is dear.</summary>
    public static bool IsSoftware { get; private set; }

    /// <summary>Fills each function field from the entry point of its name. A context must be current.</summary>
    public static void Load()
    {
        // The second name is the platform's function for finding entry points that the library
        // does not export. macOS has none here, so there the exports must suffice.
        var (path, finder) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
            : ("libGL.so.1", "glXGetProcAddressARB");
        nint library = NativeLibrary.Load(path);
        foreach (var field in typeof(Gl).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.FieldType.IsFunctionPointer)
                field.SetValue(null, Find(library, finder, "gl" + field.Name));
        }

        // This has to follow the loop, which fills GetString itself.
        DeviceName = Marshal.PtrToStringUTF8(GetString(RendererName)) ?? "";
        // Decided from the renderer's name alone: "llvmpipe" in exactly that case, or "software"
        // in any. FramePainter then leaves edges unsmoothed unless told otherwise.
        IsSoftware = DeviceName.Contains("llvmpipe")
            || DeviceName.Contains("software", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Takes one of the Gen functions, as in Create(GenVertexArrays), and asks it for a single
    /// name. The name is written to a local on the stack, so nothing needs pinning.
    /// </summary>
    public static int Create(delegate* unmanaged<int, int*, void> generate)
    {
        int id;
        generate(1, &id);
        return id;
    }

    /// <summary>
    /// The address passed is that of this method's own copy of the id; the caller's variable keeps
    /// the old number and must not be used again.
    /// </summary>
    public static void Delete(delegate* unmanaged<int, int*, void> delete, int id) => delete(1, &id);

    public static void Switch(int capability, bool on) => (on ? Enable : Disable)(capability);

    public static void WriteDepth(bool on) => DepthMask(on ? (byte)1 : (byte)0);

    /// <summary>
    /// The unit stays active afterwards, so later calls that bind or set up a texture act on this
    /// unit.
    /// </summary>
    public static void UseTexture(int unit, int texture)
    {
        ActiveTexture(Texture0 + unit);
        BindTexture(Texture2D, texture);
    }

    /// <summary>
    /// Replaces the buffer's whole storage and leaves it bound to the target. OpenGL copies the
    /// data before returning, so the span need be pinned only for the call. An empty span gives a
    /// null pointer and size 0.
    /// </summary>
    public static void Upload<T>(int target, int buffer, ReadOnlySpan<T> data, int usage) where T : unmanaged
    {
        BindBuffer(target, buffer);
        fixed (T* first = data)
            BufferData(target, data.Length * sizeof(T), first, usage);
    }

    /// <summary>
    /// Reads the bound buffer as records of tightly packed floats, one attribute for each size given.
    /// </summary>
    public static void Attributes(int firstLocation, ReadOnlySpan<int> sizes, int firstRecord, bool perInstance)
    {
        // For sizes 3 and 2 the stride is 12 + 8 = 20 bytes. With firstRecord 10 the attributes
        // start at bytes 200 and 212.
        int stride = 0;
        foreach (int size in sizes)
            stride += size * sizeof(float);
        // The cast comes before the multiplication, so a large offset is not cut to 32 bits.
        nint offset = (nint)firstRecord * stride;
        for (int i = 0; i < sizes.Length; i++)
        {
            // These settings are stored in the vertex array bound at the time, and the source is
            // whatever ArrayBuffer holds, so bind both first.
            EnableVertexAttribArray(firstLocation + i);
            VertexAttribPointer(firstLocation + i, sizes[i], Float, 0, stride, offset);
            // A divisor of 1 moves to the next record once per instance, 0 once per vertex. Zero
            // is set explicitly because the vertex array remembers an earlier value.
            VertexAttribDivisor(firstLocation + i, perInstance ? 1 : 0);
            offset += sizes[i] * sizeof(float);
        }
    }

    private static nint Find(nint library, string? finder, string name)
    {
        // Exports are tried first. On Windows, opengl32.dll exports only the old core functions,
        // and the newer ones come from the finder, which needs a current context.
        if (NativeLibrary.TryGetExport(library, name, out nint address))
            return address;
        if (finder is not null)
        {
            // The finder reads a C string, and GetBytes adds no terminator of its own, so the zero
            // is appended by hand.
            fixed (byte* text = Encoding.ASCII.GetBytes(name + '\0'))
                address = ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, finder))(text);
        }

        // A missing function stops Load here, by name, instead of crashing at its first use in a
        // frame.
        return address != 0 ? address : throw new NotSupportedException($"OpenGL lacks {name}.");
    }
}
