using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Kelpo.Engine.MonoGame.Rendering;

/// <summary>
/// Collects quads that share a texture and a sampler and sends them to the device in one indexed draw.
/// Vertex positions are window pixels; colours are premultiplied by alpha.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    /// <summary>Quads per draw call; four vertices each must stay within 16-bit indices.</summary>
    public const int Capacity = 4096;

    private readonly GraphicsDevice _device;
    private readonly SpriteEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[Capacity * 4];
    private readonly short[] _indices = new short[Capacity * 6];
    private Texture2D? _texture;
    private SamplerState _sampler = SamplerState.LinearClamp;
    private int _quads;
    private long _driverTicks;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new SpriteEffect(device);
        for (var q = 0; q < Capacity; q++)
        {
            var v = (short)(q * 4);
            var i = q * 6;
            _indices[i] = v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = v;
            _indices[i + 4] = (short)(v + 2);
            _indices[i + 5] = (short)(v + 3);
        }
    }

    /// <summary>Draw calls made since the last <see cref="ResetCounters"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Quads added since the last <see cref="ResetCounters"/>.</summary>
    public int Quads { get; private set; }

    /// <summary>Time inside the device's draw calls since the last <see cref="ResetCounters"/>.</summary>
    public TimeSpan DriverTime => Stopwatch.GetElapsedTime(0, _driverTicks);

    public void ResetCounters()
    {
        DrawCalls = Quads = 0;
        _driverTicks = 0;
    }

    /// <summary>Adds a quad, corners clockwise from the top-left.</summary>
    public void Add(Texture2D texture, SamplerState sampler,
        in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomRight, in VertexPositionColorTexture bottomLeft)
    {
        if (_quads > 0 && (_quads == Capacity || !ReferenceEquals(texture, _texture) || !ReferenceEquals(sampler, _sampler)))
            Flush();
        _texture = texture;
        _sampler = sampler;
        var i = _quads * 4;
        _vertices[i] = topLeft;
        _vertices[i + 1] = topRight;
        _vertices[i + 2] = bottomRight;
        _vertices[i + 3] = bottomLeft;
        _quads++;
        Quads++;
    }

    /// <summary>Draws what was collected.</summary>
    public void Flush()
    {
        if (_quads == 0) return;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.Textures[0] = _texture;
        _device.SamplerStates[0] = _sampler;
        var start = Stopwatch.GetTimestamp();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        _driverTicks += Stopwatch.GetTimestamp() - start;
        _quads = 0;
        DrawCalls++;
    }

    public void Dispose() => _effect.Dispose();
}
