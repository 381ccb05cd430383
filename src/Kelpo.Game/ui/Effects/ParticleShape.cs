namespace Kelpo.Game.UI.Effects;

/// <summary>The white particle pictures drawn by the art tool, tinted per effect; "effect_" + the name in lower case in the effects atlas.</summary>
public enum ParticleShape
{
    Dot,
    Star,
    Shard,
    Ring,
    Spark,
}
