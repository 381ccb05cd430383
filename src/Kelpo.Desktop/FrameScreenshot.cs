using Kelpo.Engine;
using Kelpo.Engine.MonoGame.Host;
using Microsoft.Xna.Framework;

namespace Kelpo.Desktop;

/// <summary>
/// Writes a PNG of the first frame that is at least the <paramref name="frame"/>-th drawn and comes after as many
/// game frames, while the game goes on, for window tests that look at the screen before they act. The file
/// appears whole: it is written beside its path and then moved there.
/// </summary>
internal sealed class FrameScreenshot(Microsoft.Xna.Framework.Game game, World world, int frame, string path) : DrawableGameComponent(game)
{
    private int _frames;
    private bool _written;

    public override void Draw(GameTime gameTime)
    {
        if (_written || ++_frames < frame || world.Time.FrameCount < frame) return;
        _written = true;
        var part = path + ".part";
        Screenshot.Save(GraphicsDevice, part);
        File.Move(part, path, overwrite: true);
    }
}
