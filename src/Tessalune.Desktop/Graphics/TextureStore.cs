using Silk.NET.OpenGL;
using Texture = Varnel.Engine.Texture;

namespace Varnel.Desktop;

/// <summary>The OpenGL texture behind each of the engine's. Pictures are decoded ahead of their use on other threads.</summary>
internal sealed unsafe class TextureStore(GL gl)
{
    /// <summary>Each takes up to 22 MB until the last page is uploaded.</summary>
    private const int DecodedAtOnce = 2;

    /// <summary>
    /// Blending two mipmap levels makes a frame 40% dearer on software OpenGL, so one is used; the bias picks the sharper.
    /// </summary>
    private const float MipBias = -0.45f;

    private readonly Queue<ImageTexture> m_Waiting = [];
    private readonly Dictionary<ImageTexture, Task<MipChain>> m_Decoding = [];
    private readonly Stack<MipChain> m_Spare = [];
    private readonly Dictionary<Texture, uint> m_Handles = [];
    private readonly Dictionary<RenderTexture, uint> m_Framebuffers = [];

    /// <summary>Has the coming frames upload these.</summary>
    public void Preload(IEnumerable<ImageTexture> textures)
    {
        foreach (var texture in textures)
        {
            m_Waiting.Enqueue(texture);
        }
    }

    public void BeginFrame()
    {
        // One page a frame keeps the loading scene moving.
        foreach (var (texture, decoding) in m_Decoding)
        {
            if (decoding.IsCompleted)
            {
                HandleOf(texture);
                break;
            }
        }

        while (m_Decoding.Count < DecodedAtOnce && m_Waiting.TryDequeue(out var next))
        {
            if (!m_Handles.ContainsKey(next))
            {
                m_Decoding.Add(next, DecodeAsync(next));
            }
        }

        while (m_Decoding.Count == 0 && m_Spare.TryPop(out var spare))
        {
            spare.Dispose();
        }

        foreach (var (target, framebuffer) in m_Framebuffers)
        {
            if (target.IsReleased && m_Framebuffers.Remove(target) && m_Handles.Remove(target, out var handle))
            {
                gl.DeleteFramebuffer(framebuffer);
                gl.DeleteTexture(handle);
            }
        }
    }

    /// <summary>Makes the texture now if it is not there yet.</summary>
    public uint HandleOf(Texture texture)
    {
        if (m_Handles.TryGetValue(texture, out var handle))
        {
            return handle;
        }

        m_Handles.Add(texture, handle = gl.GenTexture());
        gl.BindTexture(TextureTarget.Texture2D, handle);
        Set(TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        if (texture is ImageTexture image)
        {
            Upload(image);
        }
        else
        {
            MakeTarget((RenderTexture)texture, handle);
        }

        return handle;
    }

    public uint FramebufferOf(RenderTexture target)
    {
        HandleOf(target);
        return m_Framebuffers[target];
    }

    private Task<MipChain> DecodeAsync(ImageTexture texture)
    {
        var chain = TakeChain();
        return Task.Run(() => chain.Decode(texture));
    }

    private MipChain TakeChain() => m_Spare.TryPop(out var spare) ? spare : new MipChain();

    private void Upload(ImageTexture image)
    {
        var chain = m_Decoding.Remove(image, out var decoding) ? decoding.Result : TakeChain().Decode(image);
        m_Spare.Push(chain);
        var (stored, given) = image.Format == Engine.PixelFormat.Rgba ? (GLEnum.Rgba8, GLEnum.Rgba) : (GLEnum.R8, GLEnum.Red);
        if (chain.Levels.Count > 1)
        {
            Set(TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
            Set(TextureParameterName.TextureMaxLevel, chain.Levels.Count - 1);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, MipBias);
        }

        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        foreach (var (index, (width, height, pixels)) in chain.Levels.Index())
        {
            gl.TexImage2D(GLEnum.Texture2D, index, (int)stored, (uint)width, (uint)height, 0,
                given, GLEnum.UnsignedByte, (void*)pixels);
        }
    }

    private void MakeTarget(RenderTexture target, uint handle)
    {
        var (width, height) = ((uint)target.Width, (uint)target.Height);
        gl.TexImage2D(GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, width, height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);

        // Attached through the read binding, because a pass that samples the target may be under way on the other.
        m_Framebuffers.Add(target, gl.GenFramebuffer());
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, m_Framebuffers[target]);
        gl.FramebufferTexture2D(GLEnum.ReadFramebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, handle, 0);
    }

    private void Set(TextureParameterName name, int value) => gl.TexParameter(TextureTarget.Texture2D, name, value);
}
