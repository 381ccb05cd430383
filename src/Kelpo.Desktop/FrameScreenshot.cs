using Kelpo.Engine.MonoGame.Host;
using Microsoft.Xna.Framework;

namespace Kelpo.Desktop;

/// <summary>
/// Writes a PNG of the first frame at which the host has reached <paramref name="frame"/> frames, while the game
/// goes on, for window tests that look at the screen before they act. The file appears whole: it is written
/// beside its path and then moved there.
/// </summary>
internal sealed class FrameScreenshot(DesktopHost host, int frame, string path) : DrawableGameComponent(host)
{
    private bool _written;

    public override void Draw(GameTime gameTime)
    {
        if (_written || !host.HasReached(frame)) return;
        _written = true;
        var part = path + ".part";
        Screenshot.Save(GraphicsDevice, part);
        File.Move(part, path, overwrite: true);
    }
}
