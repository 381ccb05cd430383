namespace Kelpo.Engine.MonoGame.Host;

/// <summary>How the desktop host runs: window size and the test hooks of the command line.</summary>
public sealed class HostOptions
{
    /// <summary>The window title.</summary>
    public string Title { get; init; } = "Kelpo";

    /// <summary>Initial client size; null picks a portrait size that fits the screen.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Quit once this many frames have been drawn and as many game frames of 1/60 s run (smoke tests); null runs until closed.</summary>
    public int? QuitAfterFrames { get; init; }

    /// <summary>Where to write a PNG of the last frame before quitting after <see cref="QuitAfterFrames"/>.</summary>
    public string? ScreenshotPath { get; init; }
}
