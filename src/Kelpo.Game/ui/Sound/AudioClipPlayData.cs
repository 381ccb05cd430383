using Kelpo.Engine.Audio;

namespace Kelpo.Game.UI;

/// <summary>One effect waiting in the sound manager's queue for the next frame step.</summary>
public readonly struct AudioClipPlayData(AudioClip clip, float pitch, int volumeIndex)
{
    public readonly AudioClip mAudioClip = clip;
    public readonly float mfPitch = pitch;
    /// <summary>The effect source that plays it.</summary>
    public readonly int miVolumeIndex = volumeIndex;
}
