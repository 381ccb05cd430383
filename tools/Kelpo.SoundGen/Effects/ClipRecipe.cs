using Kelpo.SoundGen.Dsp;

namespace Kelpo.SoundGen.Effects;

/// <summary>How to make one clip, and the peak level it is brought to (louder blasts, softer clicks).</summary>
/// <param name="Render">Makes the sound.</param>
/// <param name="Peak">Its peak after normalising, below 1.</param>
/// <param name="Loops">Whether it is played as a loop, so its ends must meet instead of fading to silence.</param>
public sealed record ClipRecipe(Func<Sound> Render, double Peak, bool Loops = false);
