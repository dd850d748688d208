using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;
using EngineTexture2D = Engine.Rendering.Texture2D;
using NativeTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib;

/// <summary>
/// The GPU copies of engine textures, shared by every pass that draws with them: pixel textures are uploaded
/// when first drawn and again when their version changes, render textures get a framebuffer (with a depth buffer
/// when they ask for one). A copy is freed when its texture is disposed, and all of them when the last pass lets
/// go (<see cref="Release"/>), before the window closes.
/// <para>Pixel textures keep their rows from the top (as images are stored); render textures have theirs from the
/// bottom (as cameras draw). <see cref="IsBottomUp"/> tells which, so that drawing code can flip.</para>
/// </summary>
internal sealed class GpuTextures
{
    private static GpuTextures? _shared;
    private static int _users;

    private readonly Dictionary<int, Entry> _entries = new(EntryRoom);
    private readonly Action<EngineTexture> _onDisposed;
    // Entries made ahead and those of disposed textures, used again: a label's new picture is first drawn in a
    // running frame.
    private readonly Stack<Entry> _spare = new(EntryRoom);
    private const int EntryRoom = 512;
    private const int EntriesAhead = 64;

    private GpuTextures()
    {
        _onDisposed = OnTextureDisposed;
        for (var i = 0; i < EntriesAhead; i++) _spare.Push(new Entry());
    }

    private sealed class Entry
    {
        public EngineTexture Source = null!;
        public NativeTexture Texture;
        public RenderTexture2D Target;
        // For a texture that shows its last frame: the copy drawn last frame, which draws sample meanwhile.
        public RenderTexture2D Shown;
        public bool ShownDrawn;
        // The shown copy was drawn in the last frame (not in one before a pause in drawing into the texture).
        public bool ShownLastFrame;
        public bool DrawnThisFrame;
        public bool IsTarget;
        public int Version;
        public int Width;
        public int Height;
        public Engine.Rendering.FilterMode Filter;
        public TextureWrapMode Wrap;
    }

    /// <summary>The one set of GPU textures of the window; pair each call with <see cref="Release"/>.</summary>
    public static GpuTextures Acquire()
    {
        _users++;
        return _shared ??= new GpuTextures();
    }

    /// <summary>A 1 x 1 white texture for samplers that have nothing to show.</summary>
    public static NativeTexture White => new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };

    private static FramePhases? Phases => EngineRuntime.HasCurrent ? EngineRuntime.Current.Phases : null;

    public static bool IsBottomUp(EngineTexture texture) => texture is Engine.Rendering.RenderTexture;

    /// <summary>The texture to sample for <paramref name="texture"/>, uploaded or made as needed.</summary>
    public NativeTexture Get(EngineTexture texture)
    {
        if (texture.IsDisposed) return White;
        var entry = Sync(texture);
        if (entry is null) return White;
        if (!entry.IsTarget) return entry.Texture;
        // Back to drawing after a pause, this frame's picture is shown: the copy from before the pause is old.
        var stale = !entry.ShownLastFrame && entry.DrawnThisFrame;
        return entry.ShownDrawn && ShowLastFrames && !stale ? entry.Shown.Texture : entry.Target.Texture;
    }

    /// <summary>Off: textures that show their last frame show the copy drawn this frame (for benchmarks).</summary>
    public bool ShowLastFrames { get; set; } = true;

    /// <summary>
    /// At the start of a frame: the textures that show their last frame and were drawn into in the last one swap
    /// their copies, so that this frame draws into the other copy.
    /// </summary>
    public void StartFrame()
    {
        foreach (var entry in _entries.Values)
        {
            entry.ShownLastFrame = entry.DrawnThisFrame;
            if (!entry.DrawnThisFrame) continue;
            entry.DrawnThisFrame = false;
            if (entry.Shown.Id == 0) continue;
            (entry.Target, entry.Shown) = (entry.Shown, entry.Target);
            entry.ShownDrawn = true;
        }
    }

    /// <summary>The framebuffer that cameras draw <paramref name="texture"/> into.</summary>
    public bool TryGetTarget(Engine.Rendering.RenderTexture texture, out RenderTexture2D target)
    {
        target = default;
        if (texture.IsDisposed) return false;
        var entry = Sync(texture);
        if (entry is null || !entry.IsTarget) return false;
        target = entry.Target;
        entry.DrawnThisFrame = true;
        return true;
    }

    public void Release()
    {
        if (--_users > 0) return;
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
        _shared = null;
        _users = 0;
    }

    private Entry? Sync(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version != texture.Version || entry.Width != texture.Width || entry.Height != texture.Height)
            {
                var refreshing = Phases;
                var refreshStart = refreshing?.Begin() ?? 0;
                var refreshed = Refresh(entry);
                refreshing?.End("picture updates", refreshStart);
                if (!refreshed) return null;
            }
            ApplySampling(entry);
            return entry;
        }
        entry = _spare.TryPop(out var spare) ? spare : new Entry();
        entry.Source = texture;
        var phases = Phases;
        var start = phases?.Begin() ?? 0;
        var created = Create(entry);
        phases?.End(texture is EngineTexture2D ? "picture uploads" : "render texture creation", start);
        if (!created)
        {
            Recycle(entry);
            return null;
        }
        _entries[texture.Id] = entry;
        texture.Disposed += _onDisposed;
        ApplySampling(entry);
        return entry;
    }

    private bool Create(Entry entry)
    {
        var texture = entry.Source;
        entry.Version = texture.Version;
        entry.Width = texture.Width;
        entry.Height = texture.Height;
        entry.Filter = (Engine.Rendering.FilterMode)(-1);
        switch (texture)
        {
            case EngineTexture2D pixels:
                entry.Texture = Upload(pixels);
                entry.IsTarget = false;
                return entry.Texture.Id != 0;
            case Engine.Rendering.RenderTexture target:
                entry.IsTarget = true;
                entry.Target = CreateTarget(target);
                if (entry.Target.Id == 0) return false;
                entry.ShownDrawn = false;
                entry.DrawnThisFrame = false;
                // Without its second copy it is simply shown as drawn.
                entry.Shown = target.ShowsLastFrame ? CreateTarget(target) : default;
                target.MarkCreated();
                return true;
            default:
                Log.Warning($"texture '{texture.Name}' of type {texture.GetType().Name} cannot be drawn");
                return false;
        }
    }

    private bool Refresh(Entry entry)
    {
        var texture = entry.Source;
        if (texture is EngineTexture2D pixels && !entry.IsTarget && entry.Width == texture.Width &&
            entry.Height == texture.Height)
        {
            Raylib_cs.Raylib.UpdateTexture<byte>(entry.Texture, pixels.Pixels);
            entry.Version = texture.Version;
            return true;
        }
        // Made again in its new size: the entry still watches for the texture's disposal.
        UnloadNative(entry);
        if (Create(entry)) return true;
        entry.Source.Disposed -= _onDisposed;
        _entries.Remove(texture.Id);
        return false;
    }

    private static unsafe NativeTexture Upload(EngineTexture2D texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
    }

    private static unsafe RenderTexture2D CreateTarget(Engine.Rendering.RenderTexture texture)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
        {
            Log.Error($"render texture '{texture.Name}' could not get a framebuffer");
            return default;
        }
        Rlgl.EnableFramebuffer(framebuffer);
        var color = Rlgl.LoadTexture(null, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D, 0);
        uint depth = 0;
        if (texture.Depth > 0)
        {
            depth = Rlgl.LoadTextureDepth(texture.Width, texture.Height, true);
            Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth,
                FramebufferAttachTextureType.Renderbuffer, 0);
        }
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new NativeTexture
            {
                Id = color, Width = texture.Width, Height = texture.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            },
            Depth = new NativeTexture { Id = depth, Width = texture.Width, Height = texture.Height, Mipmaps = 1 },
        };
        if (!complete)
        {
            Log.Error($"render texture '{texture.Name}' ({texture.Width}x{texture.Height}) is not complete");
            Raylib_cs.Raylib.UnloadRenderTexture(target);
            return default;
        }
        return target;
    }

    private static void ApplySampling(Entry entry)
    {
        var texture = entry.Source;
        if (entry.Filter == texture.FilterMode && entry.Wrap == texture.WrapMode) return;
        entry.Filter = texture.FilterMode;
        entry.Wrap = texture.WrapMode;
        var native = entry.IsTarget ? entry.Target.Texture : entry.Texture;
        ApplySampling(native, texture);
        if (entry.IsTarget && entry.Shown.Id != 0) ApplySampling(entry.Shown.Texture, texture);
    }

    private static void ApplySampling(NativeTexture native, EngineTexture texture)
    {
        Raylib_cs.Raylib.SetTextureFilter(native, texture.FilterMode switch
        {
            Engine.Rendering.FilterMode.Point => TextureFilter.Point,
            Engine.Rendering.FilterMode.Trilinear => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        });
        Raylib_cs.Raylib.SetTextureWrap(native, texture.WrapMode switch
        {
            TextureWrapMode.Repeat => TextureWrap.Repeat,
            TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
            _ => TextureWrap.Clamp,
        });
    }

    private void OnTextureDisposed(EngineTexture texture)
    {
        if (!_entries.Remove(texture.Id, out var entry)) return;
        Unload(entry);
        Recycle(entry);
    }

    // An entry whose texture went, as new for the next texture.
    private void Recycle(Entry entry)
    {
        entry.Source = null!;
        entry.Texture = default;
        entry.Target = entry.Shown = default;
        entry.ShownDrawn = entry.ShownLastFrame = entry.DrawnThisFrame = entry.IsTarget = false;
        entry.Version = entry.Width = entry.Height = 0;
        entry.Filter = default;
        entry.Wrap = default;
        _spare.Push(entry);
    }

    private void Unload(Entry entry)
    {
        entry.Source.Disposed -= _onDisposed;
        UnloadNative(entry);
    }

    private static void UnloadNative(Entry entry)
    {
        if (entry.IsTarget)
        {
            if (entry.Target.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(entry.Target);
            if (entry.Shown.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(entry.Shown);
            entry.Target = default;
            entry.Shown = default;
            if (entry.Source is Engine.Rendering.RenderTexture target) target.MarkReleasedByHost();
        }
        else if (entry.Texture.Id != 0)
        {
            Raylib_cs.Raylib.UnloadTexture(entry.Texture);
            entry.Texture = default;
        }
    }
}
