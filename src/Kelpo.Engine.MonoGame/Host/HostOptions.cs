namespace Kelpo.Engine.MonoGame.Host;

/// <summary>How the desktop host runs: window size and the test hooks of the command line.</summary>
public sealed class HostOptions
{
    /// <summary>The window title.</summary>
    public string Title { get; init; } = "Kelpo";

    /// <summary>Initial client size, clamped to the screen; null picks a portrait size that fits the screen.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Quit once this many frames have been drawn and as many game frames of 1/60 s run (smoke tests); null runs until closed.</summary>
    public int? QuitAfterFrames { get; init; }

    /// <summary>Where to write a PNG of the last frame before quitting after <see cref="QuitAfterFrames"/>.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Wake at most at the display's refresh rate and draw only after a game step (the default). Off, the window
    /// runs flat out and draws every turn of its loop, as benches compare against.
    /// </summary>
    public bool CapFrameRate { get; init; } = true;
}
