using Kelpo.Engine;
using Kelpo.Game.Frontend;
using Microsoft.Xna.Framework;

namespace Kelpo.Bench.Startup;

/// <summary>
/// Notes, in milliseconds since the process started, the logo's first drawn frame, the frame in which the logo
/// asks for the title, and the first drawn frame of the title that has run its first frame; then closes the window.
/// </summary>
internal sealed class StartupMeter(Microsoft.Xna.Framework.Game game, World world) : DrawableGameComponent(game)
{
    private double? _logo, _asked;

    /// <summary>The start to the logo, the call for the title to the title, the start to the title, and that less the logo's wait.</summary>
    public double[]? Figures { get; private set; }

    private static double Now => ChildGame.SinceProcessStart();

    public override void Update(GameTime gameTime)
    {
        if (_asked == null && world.Find("UI Root/LogoUI")?.GetComponent<LogoUI>() is { mfElapseTime: > LogoUI.mfDelayTime }) _asked = Now;
    }

    public override void Draw(GameTime gameTime)
    {
        if (_logo == null && world.Find("UI Root/LogoUI") != null) _logo = Now;
        if (_logo is not { } logo || _asked is not { } asked) return;
        if (world.Find("UI Root/TitleUI")?.GetComponent<TitleUI>() is not { TitleLogoObj: not null }) return;
        var title = Now;
        Figures = [logo, title - asked, title, title - (asked - logo)];
        Game.Exit();
    }
}
