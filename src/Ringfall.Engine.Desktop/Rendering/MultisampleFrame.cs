/*
 * Redirects drawing into an off-screen multisampled framebuffer and then copies its colour to the
 * window, calling OpenGL through function pointers read out of the raylib library. Create yields
 * an instance only if those pointers are all present and the driver reports at least two samples.
 * Each frame then needs Begin before the 3D drawing and Resolve after it; Begin rebuilds the
 * buffers through Allocate when the render size differs from the stored one. A framebuffer id of 0
 * means nothing is allocated, so Resolve and Release do nothing and drawing goes straight to the
 * window.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>
/// Smooth edges: the 3D picture is drawn into a 4× multisampled framebuffer and resolved into the
/// window, where the overlay is drawn over it before the frame is read or shown. A multisampled window is not asked for: some drivers grant one and still
/// show and read back a single sample of it (a virtual X server does), so the frame does its own.
/// </summary>
internal sealed unsafe class MultisampleFrame : IDisposable
{
    /// <summary>
    /// An upper limit: Create lowers it to the driver's maximum, so a maximum of 8 gives 4 samples
    /// and a maximum of 2 gives 2.
    /// </summary>
    private const int WantedSamples = 4;
    private const int GlMaxSamples = 0x8D57;
    private const int GlFramebuffer = 0x8D40;
    private const int GlReadFramebuffer = 0x8CA8;
    private const int GlDrawFramebuffer = 0x8CA9;
    private const int GlRenderbuffer = 0x8D41;
    private const int GlColorAttachment0 = 0x8CE0;
    private const int GlDepthAttachment = 0x8D00;
    private const int GlRgba8 = 0x8058;
    private const int GlDepthComponent24 = 0x81A6;
    private const int GlFramebufferComplete = 0x8CD5;
    private const int GlColorBufferBit = 0x4000;
    private const int GlNearest = 0x2600;

    private readonly Gl gl;
    private readonly int samples;
    private uint framebuffer;
    private uint color;
    private uint depth;
    /// <summary>
    /// Size of the current buffers in render pixels, 0 by 0 when there are none, so the first Begin
    /// with a real window size allocates.
    /// </summary>
    private int width;
    private int height;
    /// <summary>
    /// Set once an allocation has failed and not cleared again. Release zeroes the stored size, so
    /// without this flag every Begin would retry and log the warning again.
    /// </summary>
    private bool unavailable;

    private MultisampleFrame(Gl gl, int samples)
    {
        this.gl = gl;
        this.samples = samples;
    }

    /// <summary>The multisampled frame, or null when the driver offers none.</summary>
    public static MultisampleFrame? Create()
    {
        if (!Gl.TryLoad(out var gl))
        {
            return null;
        }

        int max;
        gl.GetIntegerv(GlMaxSamples, &max);
        if (max < 2)
        {
            Log.Warning("the graphics driver offers no multisampling; edges stay unsmoothed");
            return null;
        }

        return new MultisampleFrame(gl, Math.Min(WantedSamples, max));
    }

    /// <summary>Draws what follows into the multisampled framebuffer, remade when the window's size changed.</summary>
    public void Begin()
    {
        var w = Raylib.GetRenderWidth();
        var h = Raylib.GetRenderHeight();
        // The size test comes before Allocate, so an unchanged size costs no GL work. Returning
        // here leaves the window bound, and the frame is drawn without smoothing.
        if (unavailable || ((w != width || h != height) && !Allocate(w, h)))
        {
            return;
        }

        // raylib batches vertices and sends them later to whatever framebuffer is bound then, so
        // pending ones must go out before the target changes.
        Rlgl.DrawRenderBatchActive();
        gl.BindFramebuffer(GlFramebuffer, framebuffer);
    }

    /// <summary>Averages the samples into the window, which is drawn to directly again.</summary>
    public void Resolve()
    {
        if (framebuffer == 0)
        {
            return;
        }

        // Flushes what is still batched into the multisampled buffer; after the rebinding below it
        // would miss the resolve.
        Rlgl.DrawRenderBatchActive();
        gl.BindFramebuffer(GlReadFramebuffer, framebuffer);
        gl.BindFramebuffer(GlDrawFramebuffer, 0);
        // Source and destination rectangles are equal, as OpenGL requires when resolving samples.
        // Only colour is copied, so the window's depth buffer does not receive the scene's depth.
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, GlColorBufferBit, GlNearest);
        // Binds the window for both reading and drawing; until here the read side still points at
        // the multisampled buffer.
        gl.BindFramebuffer(GlFramebuffer, 0);
    }

    public void Dispose() => Release();

    private bool Allocate(int w, int h)
    {
        // Must come before the size is stored, because Release sets width and height back to 0.
        Release();
        width = w;
        height = h;
        uint id;
        gl.GenFramebuffers(1, &id);
        framebuffer = id;
        gl.BindFramebuffer(GlFramebuffer, framebuffer);
        // Both Storage calls rely on the new framebuffer being bound and on width and height being
        // set already.
        color = Storage(GlRgba8, GlColorAttachment0);
        depth = Storage(GlDepthComponent24, GlDepthAttachment);
        var complete = gl.CheckFramebufferStatus(GlFramebuffer) == GlFramebufferComplete;
        gl.BindFramebuffer(GlFramebuffer, 0);
        if (!complete)
        {
            Log.Warning("the multisampled frame is not available; edges stay unsmoothed");
            Release();
            unavailable = true;
            return false;
        }

        return true;
    }

    /// <summary>
    /// Creates a renderbuffer of the current size and attaches it to the bound framebuffer. Colour
    /// and depth share one sample count, since a framebuffer whose attachments differ in it is
    /// incomplete.
    /// </summary>
    private uint Storage(int format, int attachment)
    {
        uint id;
        gl.GenRenderbuffers(1, &id);
        gl.BindRenderbuffer(GlRenderbuffer, id);
        gl.RenderbufferStorageMultisample(GlRenderbuffer, samples, format, width, height);
        gl.FramebufferRenderbuffer(GlFramebuffer, attachment, GlRenderbuffer, id);
        return id;
    }

    private void Release()
    {
        if (framebuffer == 0)
        {
            return;
        }

        var buffers = stackalloc uint[] { color, depth };
        gl.DeleteRenderbuffers(2, buffers);
        var fb = framebuffer;
        gl.DeleteFramebuffers(1, &fb);
        // Zeroing the ids makes a second Release harmless, and zeroing the size forces the next
        // Begin to allocate.
        framebuffer = color = depth = 0;
        width = height = 0;
    }

    /// <summary>The few OpenGL calls raylib does not wrap, through the entry points its loader already resolved.</summary>
    private readonly struct Gl
    {
        /// <summary>
        /// Each signature must match the C function exactly, as nothing checks a call through a raw
        /// pointer: enums and sizes are int, object names uint.
        /// </summary>
        public readonly delegate* unmanaged<int, int*, void> GetIntegerv;
        public readonly delegate* unmanaged<int, uint*, void> GenFramebuffers;
        public readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
        public readonly delegate* unmanaged<int, uint, void> BindFramebuffer;
        public readonly delegate* unmanaged<int, int> CheckFramebufferStatus;
        public readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers;
        public readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
        public readonly delegate* unmanaged<int, uint, void> BindRenderbuffer;
        public readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample;
        public readonly delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer;
        public readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer;

        private Gl(nint library)
        {
            // Entry looks up an exported variable and reads the function address stored in it; a
            // missing export or an unfilled variable gives 0, which becomes a null pointer here.
            GetIntegerv = (delegate* unmanaged<int, int*, void>)Entry(library, "GetIntegerv");
            GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Entry(library, "GenFramebuffers");
            DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Entry(library, "DeleteFramebuffers");
            BindFramebuffer = (delegate* unmanaged<int, uint, void>)Entry(library, "BindFramebuffer");
            CheckFramebufferStatus = (delegate* unmanaged<int, int>)Entry(library, "CheckFramebufferStatus");
            GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Entry(library, "GenRenderbuffers");
            DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Entry(library, "DeleteRenderbuffers");
            BindRenderbuffer = (delegate* unmanaged<int, uint, void>)Entry(library, "BindRenderbuffer");
            RenderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)Entry(library, "RenderbufferStorageMultisample");
            FramebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)Entry(library, "FramebufferRenderbuffer");
            BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Entry(library, "BlitFramebuffer");
        }

        /// <summary>
        /// All or nothing: one missing function rejects the whole table, so the calls above need no
        /// null checks of their own.
        /// </summary>
        private bool Complete =>
            GetIntegerv != null && GenFramebuffers != null && DeleteFramebuffers != null && BindFramebuffer != null
            && CheckFramebufferStatus != null && GenRenderbuffers != null && DeleteRenderbuffers != null && BindRenderbuffer != null
            && RenderbufferStorageMultisample != null && FramebufferRenderbuffer != null && BlitFramebuffer != null;

        public static bool TryLoad(out Gl gl)
        {
            gl = default;
            // Searching on behalf of the Raylib assembly is meant to reach the same library its
            // bindings call, whose variables hold the loaded addresses.
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
            {
                return false;
            }

            gl = new Gl(library);
            // raylib fills those variables when it opens the window, so before that this answers
            // false and Create returns null.
            return gl.Complete;
        }

        // raylib's loader keeps each entry point in a variable named glad_gl and the function's name.
        private static nint Entry(nint library, string name) =>
            NativeLibrary.TryGetExport(library, "glad_gl" + name, out var slot) ? *(nint*)slot : 0;
    }
}
