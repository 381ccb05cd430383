/*
 * Gives tests a texture that has only a size and can be told apart by reference.
 */
using Kelpo.Engine.Rendering;

namespace Kelpo.Engine.Tests.Effects;

internal sealed class FakeTexture(int width, int height) : ITexture
{
    public int Width { get; } = width;
    public int Height { get; } = height;
}
