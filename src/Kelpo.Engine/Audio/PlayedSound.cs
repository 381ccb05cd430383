namespace Kelpo.Engine.Audio;

/// <summary>What a <see cref="SilentAudioDevice"/> would have played: one start of a source, or one one-shot.</summary>
/// <param name="Clip">The clip's name.</param>
/// <param name="Volume">Loudness 0..1 at the start.</param>
/// <param name="Pitch">Speed multiplier at the start.</param>
/// <param name="Loop">Whether it loops.</param>
/// <param name="Muted">Whether its source was muted at the start.</param>
/// <param name="OneShot">True for a one-shot, false for a source's play.</param>
/// <param name="StartTime">Seconds into the clip it started at.</param>
public readonly record struct PlayedSound(string Clip, float Volume, float Pitch, bool Loop, bool Muted, bool OneShot, float StartTime);
