namespace Desktop;

/// <summary>The few calls into OpenGL that MonoGame does not pass on. They need the window's context.</summary>
internal sealed unsafe class Gl
{
    /// <summary>The number of the window's own frame buffer.</summary>
    public const int Window = 0;

    private const int Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, Renderbuffer = 0x8D41;
    private const int ScissorTest = 0x0C11, Nearest = 0x2600, MaxSamples = 0x8D57;

    private readonly delegate* unmanaged<int, int*, void> _genFramebuffers, _deleteFramebuffers;
    private readonly delegate* unmanaged<int, int*, void> _genRenderbuffers, _deleteRenderbuffers, _getInteger;
    private readonly delegate* unmanaged<int, int, void> _bindFramebuffer, _bindRenderbuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, void> _renderbufferStorage;
    private readonly delegate* unmanaged<int, int, int, int, void> _attach;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> _blit;
    private readonly delegate* unmanaged<int, void> _enable, _disable;
    private readonly delegate* unmanaged<void> _flush;

    public Gl()
    {
        _genFramebuffers = (delegate* unmanaged<int, int*, void>)Find("glGenFramebuffers");
        _deleteFramebuffers = (delegate* unmanaged<int, int*, void>)Find("glDeleteFramebuffers");
        _genRenderbuffers = (delegate* unmanaged<int, int*, void>)Find("glGenRenderbuffers");
        _deleteRenderbuffers = (delegate* unmanaged<int, int*, void>)Find("glDeleteRenderbuffers");
        _getInteger = (delegate* unmanaged<int, int*, void>)Find("glGetIntegerv");
        _bindFramebuffer = (delegate* unmanaged<int, int, void>)Find("glBindFramebuffer");
        _bindRenderbuffer = (delegate* unmanaged<int, int, void>)Find("glBindRenderbuffer");
        _renderbufferStorage = (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample");
        _attach = (delegate* unmanaged<int, int, int, int, void>)Find("glFramebufferRenderbuffer");
        _blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");
        _enable = (delegate* unmanaged<int, void>)Find("glEnable");
        _disable = (delegate* unmanaged<int, void>)Find("glDisable");
        _flush = (delegate* unmanaged<void>)Find("glFlush");
    }

    [Flags]
    public enum Planes { Color = 0x4000, Depth = 0x100 }

    /// <summary>The new frame buffer is the one that is drawn to afterwards.</summary>
    public int CreateFramebuffer()
    {
        const int TopRowFirst = 0x8BBB;

        var framebuffer = Create(_genFramebuffers);
        DrawTo(framebuffer);

        // The software driver's samples and scissors depend on the order of the rows: this makes it the window's.
        if (Sdl.HasGlExtension("GL_MESA_framebuffer_flip_y") != 0)
            ((delegate* unmanaged<int, int, int, void>)Find("glFramebufferParameteri"))(Framebuffer, TopRowFirst, 1);
        return framebuffer;
    }

    public void DeleteFramebuffer(int framebuffer) => _deleteFramebuffers(1, &framebuffer);

    public void DeletePlane(int plane) => _deleteRenderbuffers(1, &plane);

    public void DrawTo(int framebuffer) => _bindFramebuffer(Framebuffer, framebuffer);

    /// <summary>
    /// Gives the frame buffer that is drawn to its colours or its depths, with as many of the samples as can be had.
    /// </summary>
    public int AddPlane(Planes kind, int width, int height, int samples)
    {
        const int Rgba8 = 0x8058, ColorAttachment = 0x8CE0, Depth24 = 0x81A6, DepthAttachment = 0x8D00;

        var (format, attachment) = kind == Planes.Color ? (Rgba8, ColorAttachment) : (Depth24, DepthAttachment);
        var plane = Create(_genRenderbuffers);
        _bindRenderbuffer(Renderbuffer, plane);
        _renderbufferStorage(Renderbuffer, Math.Min(samples, Read(MaxSamples)), format, width, height);
        _attach(Framebuffer, attachment, Renderbuffer, plane);
        return plane;
    }

    /// <summary>Starts the device on what it has been given, without waiting for it.</summary>
    public void Flush() => _flush();

    /// <summary>Samples are averaged where the target has none. The target is the one that is drawn to afterwards.</summary>
    public void Copy(Planes planes, int from, int to, int width, int height)
    {
        // MonoGame remembers how it left the scissors.
        var hadScissors = Read(ScissorTest) != 0;
        _disable(ScissorTest);
        DrawTo(to);
        _bindFramebuffer(ReadFramebuffer, from);
        _blit(0, 0, width, height, 0, 0, width, height, (int)planes, Nearest);
        DrawTo(to);
        if (hadScissors)
            _enable(ScissorTest);
    }

    private static nint Find(string name) => Sdl.GetGlFunction(name) is not 0 and var function
        ? function
        : throw new StartUpException($"The graphics driver is too old: it lacks {name}.");

    private static int Create(delegate* unmanaged<int, int*, void> generate)
    {
        int name;
        generate(1, &name);
        return name;
    }

    private int Read(int setting)
    {
        int value;
        _getInteger(setting, &value);
        return value;
    }
}
