/*
 * Binds OpenGL functions to typed function pointers that are called like static methods. The first
 * use of a pointer or helper runs the field initialisers from top to bottom: the system's library
 * is loaded, then each pointer is filled by Find, which takes the name to look up from the field
 * being set. The constants are compiled into their callers and trigger no loading. New, Free and
 * Switch are thin helpers over those pointers. Calls act on the context that is current on the
 * calling thread, so binding and drawing belong on the thread that owns it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Orvantis.Desktop.Rendering;

/// <summary>
/// The part of OpenGL 3.3 that the renderer uses. The window library's own layer has no multisampled targets and
/// cannot list a program's uniforms, so the functions are bound here. A window must be open before the first call.
/// </summary>
internal static unsafe class Gl
{
    /// <summary>
    /// Zero and One serve as blend factors as well as plain numbers: One keeps a colour whole and
    /// Zero drops it.
    /// </summary>
    public const uint Zero = 0;
    public const uint One = 1;
    public const uint Triangles = 4;
    /// <summary>
    /// A mask bit, to be joined with ColorBufferBit when both are cleared at once: 0x100 | 0x4000
    /// is 0x4100.
    /// </summary>
    public const uint DepthBufferBit = 0x100;
    /// <summary>
    /// Paired with OneMinusSourceAlpha this gives ordinary transparency: at alpha 0.25 the result
    /// is a quarter of the new colour and three quarters of the old.
    /// </summary>
    public const uint SourceAlpha = 0x302;
    public const uint OneMinusSourceAlpha = 0x303;
    public const uint Front = 0x404;
    public const uint Back = 0x405;
    public const uint Clockwise = 0x900;
    public const uint Anticlockwise = 0x901;
    public const uint Culling = 0xB44;
    public const uint DepthTest = 0xB71;
    public const uint Blending = 0xBE2;
    public const uint ScissorTest = 0xC11;
    /// <summary>
    /// Rows of uploaded pixels are taken to start at multiples of this many bytes, 4 unless set. A
    /// one-byte-per-pixel picture 3 wide has rows of 3 bytes, which would be read askew until this
    /// is set to 1.
    /// </summary>
    public const uint UnpackAlignment = 0xCF5;
    public const uint Texture2D = 0xDE1;
    public const uint UnsignedByte = 0x1401;
    public const uint UnsignedInt = 0x1405;
    public const uint Float = 0x1406;
    public const uint Red = 0x1903;
    public const uint Rgba = 0x1908;
    public const uint Renderer = 0x1F01;
    public const uint Nearest = 0x2600;
    public const uint Linear = 0x2601;
    /// <summary>
    /// The two mipmap filters are valid for MinFilter only. This one samples a single mipmap level,
    /// while LinearMipmapLinear blends two and so costs more per pixel.
    /// </summary>
    public const uint LinearMipmapNearest = 0x2701;
    public const uint LinearMipmapLinear = 0x2703;
    public const uint MagFilter = 0x2800;
    public const uint MinFilter = 0x2801;
    public const uint WrapS = 0x2802;
    public const uint WrapT = 0x2803;
    public const uint Repeat = 0x2901;
    public const uint ColorBufferBit = 0x4000;
    public const uint Rgba8 = 0x8058;
    public const uint ClampToEdge = 0x812F;
    public const uint Depth24 = 0x81A6;
    public const uint R8 = 0x8229;
    /// <summary>
    /// The first of a run of consecutive unit numbers, so unit 2 is Texture0 + 2, or 0x84C2. A
    /// sampler uniform takes the bare 2 instead.
    /// </summary>
    public const uint Texture0 = 0x84C0;
    public const uint ArrayBuffer = 0x8892;
    public const uint ElementArrayBuffer = 0x8893;
    public const uint StreamDraw = 0x88E0;
    public const uint StaticDraw = 0x88E4;
    public const uint FragmentShader = 0x8B30;
    public const uint VertexShader = 0x8B31;
    /// <summary>
    /// The vector and sampler values are the types that GetActiveUniform reports, from which a
    /// caller can tell which Uniform function fits.
    /// </summary>
    public const uint Vec2 = 0x8B50;
    public const uint Vec3 = 0x8B51;
    public const uint Vec4 = 0x8B52;
    public const uint Sampler2D = 0x8B5E;
    public const uint LinkStatus = 0x8B82;
    public const uint ActiveUniforms = 0x8B86;
    /// <summary>
    /// Reading and drawing have separate bindings, which a blit needs for its source and its
    /// destination; binding to Framebuffer sets both.
    /// </summary>
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint ColorAttachment = 0x8CE0;
    public const uint DepthAttachment = 0x8D00;
    public const uint Framebuffer = 0x8D40;
    public const uint Renderbuffer = 0x8D41;
    /// <summary>
    /// Chooses what a shader reads as green. An R8 texture stores red alone and by default reads as
    /// (r, 0, 0, 1); pointing a swizzle at Red repeats the stored value in that channel.
    /// </summary>
    public const uint SwizzleGreen = 0x8E43;
    public const uint SwizzleBlue = 0x8E44;
    public const uint SwizzleAlpha = 0x8E45;

    /// <summary>
    /// Must stay above the function pointers: static fields are set in the order they are written,
    /// and Find reads this one. If the library cannot be loaded, the exception leaves the whole
    /// type unusable for the rest of the process.
    /// </summary>
    static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    /// <summary>
    /// The field's name is the function's name without its "gl", so Enable is bound to glEnable.
    /// Renaming a field changes what is looked up, and its type must match the C signature, since
    /// nothing checks the arguments of an unmanaged call.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find();
    /// <summary>
    /// Like Viewport, takes x, y, width and height in pixels, with y counted up from the bottom
    /// edge.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find();
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor = (delegate* unmanaged<
        float,
        float,
        float,
        float,
        void>)Find();
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find();
    /// <summary>
    /// Takes source and destination factors for colour, then the same two for alpha, so that a
    /// target's alpha can be built up by a different rule from its colour.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> BlendFuncSeparate = (delegate* unmanaged<
        uint,
        uint,
        uint,
        uint,
        void>)Find();
    /// <summary>
    /// OpenGL's boolean is one byte, so pass 0 or 1. While this is 0, clearing the depth buffer has
    /// no effect either.
    /// </summary>
    public static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Find();
    public static readonly delegate* unmanaged<uint, void> CullFace = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, void> FrontFace = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, int, void> PixelStorei = (delegate* unmanaged<
        uint,
        int,
        void>)Find();
    /// <summary>
    /// Waits until the GPU has completed all earlier commands, whereas Flush only sends them off
    /// and returns.
    /// </summary>
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find();
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find();
    /// <summary>
    /// The text is zero-terminated and belongs to the driver, so it must not be freed. GpuCache
    /// asks for Renderer here to learn whether the CPU does the drawing.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*> GetString = (delegate* unmanaged<uint, byte*>)Find();
    public static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    public static readonly delegate* unmanaged<uint, void> ActiveTexture = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, void> BindTexture = (delegate* unmanaged<
        uint,
        uint,
        void>)Find();
    /// <summary>
    /// The last argument is signed in C; as uint it has the same 32 bits and takes the constants
    /// above without a cast.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> TexParameteri = (delegate* unmanaged<
        uint,
        uint,
        uint,
        void>)Find();
    /// <summary>
    /// With a null pointer the storage is made but its contents are undefined, which suits a
    /// texture that will be drawn into. TexSubImage2D can then replace part of that storage without
    /// making it anew.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find();
    public static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer = (delegate* unmanaged<
        uint,
        uint,
        void>)Find();
    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find();
    /// <summary>
    /// Takes the corners of the source rectangle, then those of the destination, then a mask and a
    /// filter. Copying from a multisampled target to a plain one resolves its samples, and then the
    /// two rectangles must be the same size.
    /// </summary>
    public static readonly delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        uint,
        uint,
        void> BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer = (delegate* unmanaged<
        uint,
        uint,
        void>)Find();
    /// <summary>
    /// Takes the sample count as its second argument. The attachments of one framebuffer need
    /// matching sample counts, or it is incomplete and cannot be drawn into.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    /// <summary>
    /// A vertex array remembers its attribute layout and its ElementArrayBuffer binding, but not
    /// the ArrayBuffer binding, so an index buffer bound while another array is current ends up in
    /// that one.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> BindVertexArray = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer = (delegate* unmanaged<
        uint,
        uint,
        void>)Find();
    /// <summary>
    /// Sizes are in bytes and as wide as a pointer. This makes new storage and drops the old, while
    /// BufferSubData writes within what is there and fails if offset plus size runs past its end.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData = (delegate* unmanaged<
        uint,
        nint,
        void*,
        uint,
        void>)Find();
    public static readonly delegate* unmanaged<uint, nint, nint, void*, void> BufferSubData = (delegate* unmanaged<
        uint,
        nint,
        nint,
        void*,
        void>)Find();
    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray = (delegate* unmanaged<
        uint,
        void>)Find();
    /// <summary>
    /// The last argument is a pointer in C, but with a buffer bound it is a byte offset into it,
    /// hence nint. After three floats of position, for example, the next attribute starts at 12.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find();
    /// <summary>
    /// The last argument is likewise a byte offset, here into the bound index buffer: with
    /// UnsignedInt indices, starting at the sixth index means 5 * 4 = 20.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, void> DrawElements = (delegate* unmanaged<
        uint,
        int,
        uint,
        nint,
        void>)Find();
    public static readonly delegate* unmanaged<uint, uint> CreateShader = (delegate* unmanaged<uint, uint>)Find();
    /// <summary>
    /// Takes an array of strings and an array of their lengths; where the lengths are null, each
    /// string must end in a zero byte.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource = (delegate* unmanaged<
        uint,
        int,
        byte**,
        int*,
        void>)Find();
    public static readonly delegate* unmanaged<uint, void> CompileShader = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog = (delegate* unmanaged<
        uint,
        int,
        int*,
        byte*,
        void>)Find();
    /// <summary>
    /// A shader still attached to a program is only marked, and goes when that program does, so it
    /// can be deleted straight after linking.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> DeleteShader = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint> CreateProgram = (delegate* unmanaged<uint>)Find();
    public static readonly delegate* unmanaged<uint, void> DeleteProgram = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, void> AttachShader = (delegate* unmanaged<
        uint,
        uint,
        void>)Find();
    public static readonly delegate* unmanaged<uint, void> LinkProgram = (delegate* unmanaged<uint, void>)Find();
    /// <summary>
    /// Writes one int through the pointer: for LinkStatus 0 means that linking failed, and for
    /// ActiveUniforms it is the count over which GetActiveUniform's index runs.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv = (delegate* unmanaged<
        uint,
        uint,
        int*,
        void>)Find();
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog = (delegate* unmanaged<
        uint,
        int,
        int*,
        byte*,
        void>)Find();
    public static readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void> GetActiveUniform =
        (delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void>)Find();
    /// <summary>
    /// Needs a zero-terminated name and a linked program. The result is -1 for a name that is not
    /// an active uniform, and the Uniform functions quietly ignore that location.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation = (delegate* unmanaged<
        uint,
        byte*,
        int>)Find();
    /// <summary>
    /// Writes as many floats as the uniform holds, with no length to limit it, so the buffer must
    /// have room: 4 for a Vec4, 16 for a 4 by 4 matrix.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, float*, void> GetUniformfv = (delegate* unmanaged<
        uint,
        int,
        float*,
        void>)Find();
    /// <summary>
    /// Like the Uniform functions below, writes to the program made current by UseProgram, so that
    /// call comes first.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, void> Uniform1i = (delegate* unmanaged<int, int, void>)Find();
    public static readonly delegate* unmanaged<int, int, float*, void> Uniform1fv = (delegate* unmanaged<
        int,
        int,
        float*,
        void>)Find();
    public static readonly delegate* unmanaged<int, int, float*, void> Uniform2fv = (delegate* unmanaged<
        int,
        int,
        float*,
        void>)Find();
    /// <summary>
    /// The count is in vectors, not floats: a count of 2 reads 6 floats here, and 8 in Uniform4fv.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, float*, void> Uniform3fv = (delegate* unmanaged<
        int,
        int,
        float*,
        void>)Find();
    public static readonly delegate* unmanaged<int, int, float*, void> Uniform4fv = (delegate* unmanaged<
        int,
        int,
        float*,
        void>)Find();
    /// <summary>
    /// The byte says whether to transpose. With 0, the 16 floats of each matrix are read column by
    /// column.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, byte, float*, void> UniformMatrix4fv = (delegate* unmanaged<
        int,
        int,
        byte,
        float*,
        void>)Find();

    // Declared so that the functions are bound on first use, once there is a context, and no earlier.
    static Gl() { }

    /// <summary>Makes one object with one of the Gen functions.</summary>
    public static uint New(delegate* unmanaged<int, uint*, void> generate)
    {
        // A local lives on the stack, so its address can be passed without pinning.
        uint id;
        generate(1, &id);
        return id;
    }

    /// <summary>
    /// The id is a copy, so the caller's own variable keeps the old number, which OpenGL may hand
    /// out again. An id of 0 is ignored by the Delete functions.
    /// </summary>
    public static void Free(delegate* unmanaged<int, uint*, void> delete, uint id) => delete(1, &id);

    /// <summary>
    /// Both pointers share one signature, so the choice is made first and called once:
    /// Switch(Blending, true) becomes glEnable(0xBE2).
    /// </summary>
    public static void Switch(uint capability, bool on) => (on ? Enable : Disable)(capability);

    /// <summary>
    /// The compiler fills in the name of the field whose initialiser makes the call, so calls are
    /// written without an argument.
    /// </summary>
    static nint Find([CallerMemberName] string name = "")
    {
        // Tried first because it needs no context. On Windows the library exports only the oldest
        // functions, such as glEnable; later ones, such as glCreateShader, come from the lookup
        // below.
        if (NativeLibrary.TryGetExport(Library, "gl" + name, out var address))
            return address;
        // The lookup function is itself fetched by name, and GetExport throws if it is absent. The
        // Windows one answers only while a context is current, which is why a window has to come
        // first.
        var lookUp = NativeLibrary.GetExport(
            Library,
            OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB"
        );
        // C reads up to a zero byte, which GetBytes does not add, so it is written into the
        // string. Pinning keeps the array from being moved by the garbage collector during the
        // call.
        fixed (byte* text = Encoding.ASCII.GetBytes($"gl{name}\0"))
            return ((delegate* unmanaged<byte*, nint>)lookUp)(text);
    }
}
