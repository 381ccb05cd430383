using Kelpo.Game.UI;
using static Kelpo.Game.UI.SoundManager;

namespace Kelpo.Game.Tests.Sound;

/// <summary>Every shipped clip: present where the game looks for it, mono, of a sane length and level, with clean edges.</summary>
public class SoundDataTests
{
    public enum Shape { Effect, Loop, AmbientLoop, TrackOnce }

    // Played once by the result popup; every other track loops.
    private static readonly string[] OnceTracks = [MusicTracks.ResultPopup, MusicTracks.Fail];

    public static TheoryData<string, Shape> Clips()
    {
        var clips = new TheoryData<string, Shape>();
        for (var kind = 0; kind < SoundClips.ClipKindCount; kind++)
            if ((eSoundType)kind is not eSoundType.Fever)
                clips.Add(SoundClips.ClipPath((eSoundType)kind)!, (eSoundType)kind == eSoundType.Use_ColorBombLoop ? Shape.Loop : Shape.Effect);
        foreach (var track in MusicTracks.All)
            clips.Add(SoundClips.MusicPath(track), OnceTracks.Contains(track) ? Shape.TrackOnce : Shape.Loop);
        clips.Add(Kelpo.Game.UI.Lobby.LobbyAmbience.ClipPath, Shape.AmbientLoop);
        return clips;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_is_mono_of_a_sane_length_neither_silent_nor_clipped(string resource, Shape shape)
    {
        var clip = ShippedClip.Load(resource);

        Assert.Equal(1, clip.Channels);
        Assert.Contains(clip.Rate, new[] { 22050, 44100 });
        var (shortest, longest) = shape == Shape.Effect ? (0.08, 1.6)
            : shape == Shape.AmbientLoop ? (4.0, 20.0)
            : resource.StartsWith(SoundClips.MusicRoot, StringComparison.Ordinal) ? (25.0, 65.0) : (0.5, 4.0);
        Assert.InRange(clip.Seconds, shortest, longest);
        Assert.InRange(clip.Peak, 0.2f, 0.99f);
        Assert.True(clip.Rms > 0.01, $"{resource} is nearly silent (rms {clip.Rms:0.0000}).");
        // The length the engine reads from the pages is the length the desktop backend decodes.
        Assert.Equal(clip.Seconds, clip.PageLength, 0.0001);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_starts_and_ends_at_rest_or_runs_round_without_a_jump(string resource, Shape shape)
    {
        var clip = ShippedClip.Load(resource);
        var samples = clip.Samples;

        if (shape is Shape.Loop or Shape.AmbientLoop)
        {
            // The step across the seam is no larger than the steps a loud passage takes inside the clip.
            var steps = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Order().ToArray();
            var large = steps[(int)(steps.Length * 0.999)];
            Assert.True(MathF.Abs(samples[0] - samples[^1]) <= large, $"{resource} jumps by {MathF.Abs(samples[0] - samples[^1]):0.000} at its seam.");
            return;
        }
        Assert.True(clip.EdgePeak(0.00025, atEnd: false) < 0.1 * clip.Peak, $"{resource} starts with a click.");
        Assert.True(clip.EdgePeak(0.002, atEnd: true) < 0.05 * clip.Peak, $"{resource} ends with a click.");
    }

    [Fact]
    public void No_two_clips_are_the_same_sound()
    {
        var files = Clips().Select(row => (string)row[0]).Select(ShippedClip.Load).ToList();

        var repeated = files.GroupBy(c => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(c.File)))
            .Where(g => g.Count() > 1).Select(g => string.Join(", ", g.Select(c => c.Resource)));
        Assert.Empty(repeated);
    }
}
