using Kelpo.Engine.MonoGame.Host;
using Microsoft.Xna.Framework;

namespace Kelpo.Desktop;

/// <summary>
/// Writes a PNG of one frame while the game goes on, for window tests that look at the screen before they act.
/// The file appears whole: it is written beside its path and then moved there.
/// </summary>
internal sealed class FrameScreenshot(Microsoft.Xna.Framework.Game game, int frame, string path) : DrawableGameComponent(game)
{
    private int _frames;

    public override void Draw(GameTime gameTime)
    {
        if (++_frames != frame) return;
        var part = path + ".part";
        Screenshot.Save(GraphicsDevice, part);
        File.Move(part, path, overwrite: true);
    }
}
